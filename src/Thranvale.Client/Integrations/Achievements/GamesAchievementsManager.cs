namespace Thranvale.Client.Integrations;

/// <summary>Reports the player's feats to the games service.</summary>
public sealed partial class GamesAchievementsManager : InstancedManager<GamesAchievementsManager>
{
    public void OnItemUpgraded() { }

    /// <summary>Opens the games service's view of the achievements, when a player is signed in to it.</summary>
    public void ShowAchievements() { }
}
