using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A granted raid. Its two ids are the challenges of the result's proofs of work.</summary>
[MessagePackObject]
public sealed class RaidBattleData
{
    [Key(0)]
    public string BattleId = null!;

    [Key(1)]
    public string BattleIdTwo = null!;

    [Key(2)]
    public int Stage;

    [Key(3)]
    public byte PuzzleDifficulty;

    [Key(4)]
    public ArenaCharacter[] TeamAlpha = null!;

    [IgnoreMember, JsonIgnore]
    public long TimeStamp;
}
