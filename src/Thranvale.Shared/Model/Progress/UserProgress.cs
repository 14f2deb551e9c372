using MessagePack;

namespace BrinServer;

/// <summary>The player's progress, as the server pushes it.</summary>
[MessagePackObject]
public sealed class UserProgress
{
    [Key(0)]
    public PersistentProgressData PersistentProgress = null!;

    [Key(1)]
    public VolatileProgressData? VolatileProgress;

    [MessagePackObject]
    public sealed class PersistentProgressData
    {
        [Key(0)]
        public ExpeditionUserProgress Expendition = null!;

        [Key(1)]
        public ArenaUserSavedTeam? ArenaSavedTeam;

        [Key(2)]
        public UserSeasonProgress SeasonProgress = null!;

        [Key(3)]
        public UserQuestProgress QuestProgress = null!;
    }

    /// <summary>The battles granted and not yet finished, and the rewards of the last ones.</summary>
    [MessagePackObject]
    public sealed class VolatileProgressData
    {
        [Key(0)]
        public ArenaBattleData? ArenaBattle;

        [Key(1)]
        public ArenaRewardsProgress? ArenaRewards;

        [Key(2)]
        public ExpeditionBattleData? ExpeditionBattle;

        [Key(3)]
        public ExpeditionRewardsProgress? ExpeditionRewards;

        [MessagePackObject]
        public sealed class ArenaRewardsProgress
        {
            /// <summary>The rating after the battle.</summary>
            [Key(0)]
            public int Rating;
        }

        [MessagePackObject]
        public sealed class ExpeditionRewardsProgress
        {
            [Key(0)]
            public int XPReward;

            [Key(1)]
            public int GoldReward;

            [Key(2)]
            public OrderedDictionary<int, int>? UpgradeMaterialsReward;

            [Key(3)]
            public ArenaEquipmentItem? ItemReward;

            /// <summary>What the player's salvage choices turned dropped items into.</summary>
            [Key(4)]
            public OrderedDictionary<int, int>? SalvagedMaterials;
        }
    }
}
