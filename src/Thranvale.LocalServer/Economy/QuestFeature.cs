using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>Keeps the quest board and the season up to date, at sign-in and as their times run out.</summary>
internal sealed class QuestFeature : Feature
{
    public override void OnSignIn(Call call)
    {
        if (call.Account.IsResident)
            return;
        Quests.Current(call);
        Season.Current(call);
    }

    /// <summary>A board or a season that has run out is drawn afresh for whoever is online.</summary>
    public override void OnTick(Transaction world)
    {
        foreach (var id in world.OnlineIds)
        {
            var call = world.As(id);
            var progress = call.Account.Progress.PersistentProgress;
            if (progress.QuestProgress.RefreshAt > call.Now && progress.SeasonProgress.EndTS > call.Now)
                continue;
            Quests.Current(call);
            Season.Current(call);
            call.Push(DataToUpdate.UserProgress);
        }
    }
}
