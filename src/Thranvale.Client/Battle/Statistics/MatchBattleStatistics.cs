namespace Thranvale.Client.Battle;

/// <summary>What the results panel shows of a fight: each hero with a public id, team A being the player's side.</summary>
public sealed class MatchBattleStatistics
{
    public readonly List<(ArenaCharacter Hero, BattleStatistics Totals)> TeamABattleStatistics = [];
    public readonly List<(ArenaCharacter Hero, BattleStatistics Totals)> TeamBBattleStatistics = [];
}
