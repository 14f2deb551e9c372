using MessagePack;
using Newtonsoft.Json;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>A small goal with a reward. Each kind has its own text and its own table of targets.</summary>
[WireUnion(
    typeof(SimpleQuest),
    typeof(ExpeditionClearHardQuest),
    typeof(ExpeditionClearTormentQuest),
    typeof(BastionDefenseLevelQuest),
    typeof(RaidLevelQuest),
    typeof(SeasonStepQuest),
    typeof(EnemiesEliminationQuest),
    typeof(PlayerEliminationQuest),
    typeof(ExpeditionClearNormalQuest),
    typeof(ArmorUpgradeQuest),
    typeof(WeaponUpgradeQuest),
    typeof(PvPWinQuest),
    typeof(ItemMythicQuest),
    typeof(ItemLegendaryQuest),
    typeof(DamagePvPQuest),
    typeof(HealingPvPQuest),
    typeof(DamageExpeditionsQuest),
    typeof(HealingExpeditionsQuest),
    typeof(GuildDominionCaptureQuest)
)]
[MessagePackObject]
public class Quest
{
    [Key(0)]
    public int Target;

    [Key(1)]
    public virtual int CurrentProgress { get; set; }

    /// <summary>The kind's own text; the stored one shows only for a kind that has none.</summary>
    [Key(2)]
    public string Description
    {
        get => OwnDescription ?? field;
        set;
    } = null!;

    [Key(3)]
    public RewardBundle Reward = null!;

    [Key(4)]
    public string QuestInstanceId = Utilities.NewId();

    [IgnoreMember, JsonIgnore]
    public bool Complete => CurrentProgress >= Target;

    protected virtual string? OwnDescription => null;

    /// <summary>The targets a quest of this kind can have, easiest first.</summary>
    protected virtual int[] TargetSelection => [];

    /// <summary>The reward tier of the easiest target; each harder target earns the next.</summary>
    protected virtual int RewardOffset => 0;

    /// <inheritdoc cref="Create(Type, int, RewardBundle[], Random)"/>
    public static List<Quest> Create<T>(int num, RewardBundle[] rewards, Random? random = null)
        where T : Quest, new() => Create(typeof(T), num, rewards, random);

    /// <summary>Up to <paramref name="num"/> quests of one kind, with different targets picked at random.</summary>
    public static List<Quest> Create(Type targetType, int num, RewardBundle[] rewards, Random? random = null)
    {
        var targets = NewQuest().TargetSelection;
        return Utilities
            .GetRandomUniqueElements(targets.Index(), num, random)
            .ConvertAll(pick =>
            {
                var quest = NewQuest();
                quest.Target = pick.Item;
                quest.Reward = rewards[quest.RewardOffset + pick.Index];
                return quest;
            });

        Quest NewQuest() => (Quest)Activator.CreateInstance(targetType)!;
    }
}
