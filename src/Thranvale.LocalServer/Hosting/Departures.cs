using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// Sees out the players whose links have ended, a bounded batch to a turn of the world, so that thousands who hang up
/// at once (a lost network, a router that closes) never stand between a newcomer and the world: what comes meanwhile
/// waits for one batch at most. Each leaver is seen out in a transaction of its own, in the order they left, once the
/// work of its own that waits for the world is done; a sign-in to the same account sees it out first.
/// </summary>
internal sealed class Departures(Realm realm)
{
    /// <summary>A few milliseconds of the world's time, even where each sign-out waits for the disk.</summary>
    public const int MostAtOnce = 32;

    private readonly Lock gate = new();
    private readonly Queue<Session> leaving = [];
    private bool isDraining;

    /// <summary>The connections that have ended and whose players wait to be seen out.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return leaving.Count;
        }
    }

    public void Add(Session leaver)
    {
        lock (gate)
        {
            leaving.Enqueue(leaver);
            if (isDraining)
                return;
            isDraining = true;
        }
        _ = DrainAsync();
    }

    private async Task DrainAsync()
    {
        while (true)
        {
            lock (gate)
            {
                if (leaving.Count == 0)
                {
                    isDraining = false;
                    return;
                }
            }
            try
            {
                await realm.InTurnAsync(SeeOutBatch).ConfigureAwait(false);
            }
            catch (Exception failure)
            {
                realm.Report(failure);
            }
        }
    }

    /// <summary>
    /// A leaver whose own work still waits for the world goes to the back, and comes again once that work, which is
    /// ahead of the next batch, is done.
    /// </summary>
    private void SeeOutBatch(Func<Action<Transaction>, bool> transact)
    {
        List<Session> batch = [];
        lock (gate)
        {
            while (batch.Count < MostAtOnce && leaving.TryDequeue(out var leaver))
                batch.Add(leaver);
        }
        foreach (var leaver in batch)
        {
            if (leaver.HasWorldWork)
            {
                lock (gate)
                    leaving.Enqueue(leaver);
            }
            else
                leaver.SeeOut(transact);
        }
    }
}
