using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A granted arena battle. Its two ids are the challenges of the result's proofs of work.</summary>
[MessagePackObject]
public sealed class ArenaBattleData
{
    [Key(0)]
    public string BattleId = null!;

    [Key(1)]
    public string BattleIdTwo = null!;

    [Key(2)]
    public byte PuzzleDifficulty;

    /// <summary>The player's side, their own hero first.</summary>
    [Key(3)]
    public ArenaCharacter[] TeamAlpha = null!;

    [Key(4)]
    public ArenaCharacter[] TeamBravo = null!;

    [Key(5)]
    public int TeamARating;

    [Key(6)]
    public int TeamBRating;

    [IgnoreMember, JsonIgnore]
    public long TimeStamp;

    [IgnoreMember, JsonIgnore]
    public ArenaUserSavedTeam? EnemyTeam;

    [IgnoreMember, JsonIgnore]
    public bool Processed;

    [IgnoreMember, JsonIgnore]
    public bool BoostedMercs;
}
