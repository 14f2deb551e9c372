using MessagePack;
using Newtonsoft.Json;
using ExpeditionDifficulty = BrinServer.ExpeditionDataConfiguration.ExpenditionData.ExpeditionDifficulty;

namespace BrinServer;

/// <summary>
/// A granted expedition or bastion defence. Its two ids are the challenges of the proofs of work.
/// </summary>
[MessagePackObject]
public sealed class ExpeditionBattleData
{
    [Key(0)]
    public string BattleId = null!;

    [Key(1)]
    public string BattleIdTwo = null!;

    [Key(2)]
    public int MapId;

    [Key(3)]
    public int ExpenditionId;

    [Key(4)]
    public byte PuzzleDifficulty;

    [Key(5)]
    public ExpeditionDifficulty Difficulty;

    [Key(6)]
    public ArenaCharacter[] TeamAlpha = null!;

    [IgnoreMember, JsonIgnore]
    public long TimeStamp;
}
