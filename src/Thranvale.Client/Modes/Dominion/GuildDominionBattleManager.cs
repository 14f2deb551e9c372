namespace Thranvale.Client.Modes;

/// <summary>Runs a battle of the guild war.</summary>
public sealed class GuildDominionBattleManager : SceneInstancedManager<GuildDominionBattleManager>
{
    /// <summary>Gives the battle up, which counts as lost.</summary>
    public void ForfeitMatch() { }
}
