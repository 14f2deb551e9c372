using MessagePack;
using Newtonsoft.Json;
using MobData = BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData.MobData;

namespace BrinServer;

/// <summary>The event in which teams fight a boss that grows by the four modifiers from stage to stage.</summary>
[MessagePackObject]
public sealed class RaidBossEvent : GuildEvent
{
    [Key(6)]
    public MobData BaseBossAttributes = null!;

    [Key(7)]
    public float DamageModifier;

    [Key(8)]
    public float HealthModifier;

    [Key(9)]
    public float ArmorModifier;

    [Key(10)]
    public float MagicResModifier;

    [Key(11)]
    public int TotalStages;

    /// <summary>The stage reached, by public id.</summary>
    [Key(12)]
    public OrderedDictionary<string, int> UserProgress = [];

    [IgnoreMember, JsonIgnore]
    public OrderedDictionary<string, RaidBattleData> SavedBattleData = [];

    public RaidBossEvent()
    {
        Name = "Raid";
        TeamSize = 6;
        Teams = [];
    }
}
