using System.Diagnostics;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// Sees out the players whose links have ended, in the order they left: as many in one transaction of a turn of the
/// world as wait, within a budget of the world's time that grows with the turns waiting behind the batch. Players who
/// leave as fast as others sign in, a turn each, are so seen out as fast: those who left while a batch waited for its
/// turn are seen out in it, each for a read and a write, with one commit for all, a fraction of what a sign-in costs.
/// Thousands who hang up at once (a lost network, a router that closes) hold what comes meanwhile for one batch at
/// most. A leaver is seen out once the work of its own that waits for the world is done; a sign-in to the same account
/// sees it out first.
/// </summary>
/// <remarks>
/// A batch whose transaction fails is seen out again one leaver to a transaction, so that the fault of one is logged
/// and the rest go on. The sign-out hooks run again then, so what they keep beside the store changes only once a
/// sign-out is committed, or changes alike when done twice.
/// </remarks>
internal sealed class Departures(Realm realm)
{
    /// <summary>What a batch may take of the world's time when nothing else waits for it, before it commits.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// What it may take besides for each turn that waits behind it, any of which may sign in a player who has left by
    /// the next batch: a fraction of what a sign-in takes, and several times what a sign-out costs in a shared commit.
    /// </summary>
    public static readonly TimeSpan BudgetPerTurnWaiting = TimeSpan.FromMilliseconds(0.5);

    /// <summary>
    /// What a batch takes at most, however many turns wait: time to see out several times as many as may be signing in
    /// at once (<see cref="SessionHost.MaxStrangers"/>).
    /// </summary>
    public static readonly TimeSpan MostBudget = TimeSpan.FromMilliseconds(200);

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
    /// Each leaver that waits as the batch begins is looked at once, and taken from the queue as its sign-out begins;
    /// at least one is seen out, so that the queue moves however slow the machine.
    /// </summary>
    private void SeeOutBatch(Func<Action<Transaction>, bool> transact)
    {
        var began = Stopwatch.GetTimestamp();
        var budget = Budget + realm.Waiting * BudgetPerTurnWaiting;
        budget = budget < MostBudget ? budget : MostBudget;
        List<Session> batch = [];
        var committed = false;
        try
        {
            transact(world =>
            {
                world.Outbox.AfterCommit(() => committed = true);
                var looked = Count;
                while (looked-- > 0 && (batch.Count == 0 || Stopwatch.GetElapsedTime(began) < budget))
                {
                    if (Next() is not { } leaver)
                        continue;
                    batch.Add(leaver);
                    leaver.SignOut(world);
                }
            });
        }
        catch when (!committed)
        {
            // A world that cannot begin a transaction, as a closed one, sees its leavers out one a turn, in vain.
            if (batch.Count == 0 && Next() is { } first)
                batch.Add(first);
            foreach (var leaver in batch)
                leaver.SignOutAlone(transact);
        }
        finally
        {
            foreach (var leaver in batch)
                leaver.EndSignOut();
        }
    }

    /// <summary>
    /// The first leaver, unless its own work still waits for the world: then it goes to the back, and comes again once
    /// that work, which is ahead of the next batch, is done.
    /// </summary>
    private Session? Next()
    {
        lock (gate)
        {
            if (!leaving.TryDequeue(out var leaver) || !leaver.HasWorldWork)
                return leaver;
            leaving.Enqueue(leaver);
            return null;
        }
    }
}
