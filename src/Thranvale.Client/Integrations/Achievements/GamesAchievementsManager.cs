using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.Client.Integrations;

/// <summary>Reports the player's feats to the games service. Nothing is reported while not signed in.</summary>
public sealed partial class GamesAchievementsManager : InstancedManager<GamesAchievementsManager>
{
    public void OnExpeditionCleared(Rewards rewards) { }

    public void OnArenaWon() { }

    public void OnItemUpgraded() { }

    /// <summary>Opens the games service's view of the achievements, when a player is signed in to it.</summary>
    public void ShowAchievements() { }
}
