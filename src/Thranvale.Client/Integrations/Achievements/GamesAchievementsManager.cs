using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.Client.Integrations;

/// <summary>Reports what the player achieved to the games service. Nothing is reported while not signed in.</summary>
public sealed class GamesAchievementsManager : InstancedManager<GamesAchievementsManager>
{
    public void OnExpeditionCleared(Rewards rewards) { }

    public void OnArenaWon() { }
}
