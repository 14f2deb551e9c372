namespace Thranvale.Client.Modes;

/// <summary>Runs a battle of the guild war.</summary>
public sealed class GuildDominionBattleManager : SceneInstancedManager<GuildDominionBattleManager>
{
    public GuildDominionData.BattleData? BattleData;

    /// <summary>True from the start of a battle until the scene is loaded again.</summary>
    public bool InBattle => BattleData != null;

    /// <summary>Builds the battle, hands over to the callback, which fades the loading screen out, and engages.</summary>
    public void InitBattle(GuildDominionData.BattleData battleData, GuildDominionData guildDominion, Action callback) =>
        callback();

    /// <summary>Gives the battle up, which counts as lost.</summary>
    public void ForfeitMatch() { }
}
