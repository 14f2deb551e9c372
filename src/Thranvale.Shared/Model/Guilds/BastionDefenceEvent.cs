using MessagePack;
using Newtonsoft.Json;
using ExpeditionDifficulty = BrinServer.ExpeditionDataConfiguration.ExpenditionData.ExpeditionDifficulty;

namespace BrinServer;

/// <summary>The event in which teams hold the guild's bastion against waves of campaign mobs.</summary>
[MessagePackObject]
public sealed class BastionDefenceEvent : GuildEvent
{
    [Key(6)]
    public float ScorePerHP;

    [Key(7)]
    public int ScorePerDeath;

    [Key(8)]
    public int LevelsPerMap;

    /// <summary>A waypoint's batches are this many times larger, and as many times more frequent.</summary>
    [Key(9)]
    public int MobsMultiplier;

    [Key(10)]
    public ExpeditionDifficulty Difficulty;

    /// <summary>The level reached, by public id.</summary>
    [Key(11)]
    public OrderedDictionary<string, int> UserProgress = [];

    [IgnoreMember, JsonIgnore]
    public OrderedDictionary<string, ExpeditionBattleData> SavedBattleData = [];

    public BastionDefenceEvent()
    {
        Name = "Bastion Defence";
        TeamSize = 6;
        Teams = [];
    }
}
