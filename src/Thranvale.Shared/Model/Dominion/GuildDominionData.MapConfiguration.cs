using MessagePack;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>The cells of the war's map and the rules played on it.</summary>
    [MessagePackObject]
    public sealed class MapConfiguration
    {
        [Key(0)]
        public bool HideGuilds;

        [Key(1)]
        public int CellCountX;

        [Key(2)]
        public int CellCountZ;

        [Key(3)]
        public List<HexCellData> HexCells = null!;

        [Key(4)]
        public int TeamSize;

        /// <summary>The neutral warband that defends unowned cells.</summary>
        [Key(6)]
        public Warband BanditWarband = null!;

        [Key(8)]
        public float LevelUpBonusFactor;

        [Key(9)]
        public float LevelUpCostFactor;

        [Key(10)]
        public int MaxUpgrades;

        /// <summary>How many steps away a warband may stand and still join a fight.</summary>
        [Key(11)]
        public int WarRange;

        /// <summary>The cells of team A's base and of team B's.</summary>
        [Key(12)]
        public int[] BasesCellIndex = new int[2];

        /// <summary>The bonus for each cell held, by <see cref="CellSpecialType"/>.</summary>
        [Key(13)]
        public float[] SpecialCellTypeBonuses = null!;

        [Key(14)]
        public int BattleGoldReward;

        [Key(15)]
        public Warband.MercTeam BaseSquadKnights = null!;

        [Key(16)]
        public Warband.MercTeam BaseSquadBerserkers = null!;

        [Key(17)]
        public Warband.MercTeam BaseSquadRangers = null!;

        [Key(18)]
        public float SquadUpgradeBonusFactor;

        [Key(19)]
        public float SquadCostFactor;

        /// <summary>The battle bonus by the environment type of the contested cell.</summary>
        [Key(20)]
        public float[] EnvironmentBattleBonuses = null!;

        [Key(21)]
        public int WarTeamMaxSize;
    }
}
