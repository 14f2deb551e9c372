using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>Keeps the quest board and the season up to date, at sign-in and as their times run out.</summary>
/// <remarks>
/// The tick looks only at players whose board or season is due, so that it costs nothing for those who sit idle however
/// many they are. Whatever moves a time on is seen when the old time comes, and the player is put down for the new.
/// </remarks>
internal sealed class QuestFeature : Feature
{
    /// <summary>Online players by when their board or their season next runs out.</summary>
    private readonly PriorityQueue<string, long> due = new();

    public override void OnSignIn(Call call)
    {
        if (call.Account.IsResident)
            return;
        Quests.Current(call);
        Season.Current(call);
        due.Remove(call.Account.Id, out _, out _);
        PutDown(call);
    }

    public override void OnSignOut(Call call) => due.Remove(call.Account.Id, out _, out _);

    /// <summary>
    /// A board or a season that has run out is drawn afresh for whoever is online. Each player looked at is due again a
    /// second later until the tick is committed, so that one that is not saved is tried again.
    /// </summary>
    public override void OnTick(Transaction world)
    {
        var now = world.Now;
        while (due.TryPeek(out var id, out var at) && at <= now)
        {
            due.Dequeue();
            if (!world.Realm.Online.ContainsKey(id))
                continue;
            due.Enqueue(id, now + 1);
            var call = world.As(id);
            if (!IsCurrent(call))
            {
                Quests.Current(call);
                Season.Current(call);
                call.Push(DataToUpdate.UserProgress);
            }
            var next = NextDue(call);
            world.Outbox.AfterCommit(() =>
            {
                due.Remove(id, out _, out _);
                due.Enqueue(id, next);
            });
        }
    }

    private static bool IsCurrent(Call call)
    {
        var progress = call.Account.Progress.PersistentProgress;
        return progress.QuestProgress.RefreshAt > call.Now && progress.SeasonProgress.EndTS > call.Now;
    }

    private void PutDown(Call call) => due.Enqueue(call.Account.Id, NextDue(call));

    /// <summary>A second on at the least, so that a time that cannot move on is not looked at again in the same tick.</summary>
    private static long NextDue(Call call)
    {
        var progress = call.Account.Progress.PersistentProgress;
        return Math.Max(Math.Min(progress.QuestProgress.RefreshAt, progress.SeasonProgress.EndTS), call.Now + 1);
    }
}
