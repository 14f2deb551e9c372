using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.LocalServer.Economy;

/// <summary>Keeps the quest board and the season up to date, at sign-in and as their times run out.</summary>
/// <remarks>
/// The tick looks only at players whose board or season is due, so that it costs nothing for those who sit idle however
/// many they are. Whatever moves a time on is seen when the old time comes, and the player is put down for the new.
/// A season ends for everyone at once, so a tick renews at most <see cref="Batch"/> players and leaves the rest to the
/// next ticks. Until their turn comes, a player who asks sees the old season, ended; points that they earn meanwhile
/// open the new one first (<see cref="Season.Current"/>), so nothing is counted toward a season that is over.
/// </remarks>
internal sealed class QuestFeature : Feature
{
    /// <summary>How many players a tick renews at most: two ticks a second get through 16,000 in about half a minute.</summary>
    public const int Batch = 250;

    /// <summary>Online players by when their board or their season next runs out.</summary>
    private readonly Schedule due = new();

    private readonly int batch;

    public QuestFeature(int batch = Batch) => this.batch = batch;

    public override void OnSignIn(Call call)
    {
        if (call.Account.IsResident)
            return;
        Quests.Current(call);
        Season.Current(call);
        PutDown(call.Account.Id, NextDue(call));
    }

    public override void OnSignOut(Call call) => due.Remove(call.Account.Id);

    /// <summary>
    /// A board or a season that has run out is drawn afresh for whoever is online. Each player looked at is due again a
    /// second later until the tick is committed, so that one that is not saved is tried again.
    /// </summary>
    public override void OnTick(Transaction world)
    {
        var now = world.Now;
        foreach (var id in due.Due(now, batch))
        {
            if (!world.Realm.Online.ContainsKey(id))
            {
                due.Remove(id);
                continue;
            }
            PutDown(id, now + 1);
            var call = world.As(id);
            if (!IsCurrent(call))
            {
                Quests.Current(call);
                Season.Current(call);
                call.Push(DataToUpdate.UserProgress);
            }
            var next = NextDue(call);
            world.Outbox.AfterCommit(() => PutDown(id, next));
        }
    }

    private static bool IsCurrent(Call call)
    {
        var progress = call.Account.Progress.PersistentProgress;
        return progress.QuestProgress.RefreshAt > call.Now && progress.SeasonProgress.EndTS > call.Now;
    }

    private void PutDown(string id, long at) => due.Set(id, at, 0);

    /// <summary>A second on at the least, so that a time that cannot move on is not looked at again in the same tick.</summary>
    private static long NextDue(Call call)
    {
        var progress = call.Account.Progress.PersistentProgress;
        return Math.Max(Math.Min(progress.QuestProgress.RefreshAt, progress.SeasonProgress.EndTS), call.Now + 1);
    }
}
