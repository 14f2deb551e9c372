namespace Thranvale.Client.Integrations;

/// <summary>Reports the player's feats to the games service.</summary>
public sealed partial class GamesAchievementsManager : InstancedManager<GamesAchievementsManager>
{
    public void OnItemUpgraded() { }
}
