using MessagePack;

namespace BrinServer;

/// <summary>A push of arena data, which the client does not act on.</summary>
[MessagePackObject]
public sealed class ArenaDataUpdate : MessageWrapper
{
    [Key(0)]
    public ArenaDataToUpdate Updated;

    [Key(1)]
    public ArenaUserSavedTeam? ArenaProfile;

    [Key(2)]
    public ArenaCharacter? ArenaChar;

    [Key(3)]
    public ArenaInventory? Inventory;

    [Key(4)]
    public ArenaBattleData? BattleData;

    [Key(5)]
    public ArenaDataConfiguration? ArenaDataConfig;
}
