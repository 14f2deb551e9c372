namespace BrinServer;

/// <summary>The parts that an <see cref="ArenaDataUpdate"/> carries.</summary>
[Flags]
public enum ArenaDataToUpdate
{
    None = 0,
    Profile = 1,
    Character = 2,
    Inventory = 4,
    BattleData = 8,
    ArenaConfiguration = 16,
    ArenaForgingData = 32,
    ArenaSeasonData = 64,
}
