/*
 * Supplies the fixed strings and numbers of the guild war, together with tables that are read by
 * position. The two environment tables run in parallel: index 3 is Arctic in one and the
 * Berserkers' bonus in the other, so an entry added or moved in one needs the same change in the
 * other.
 */
namespace BrinServer;

public static partial class Constants
{
    /// <summary>The ids and captions of the guild war.</summary>
    public static class GuildDominion
    {
        public const string BANDIT_WARBAND = "warband.bandits";
        /// <summary>
        /// Its prefix is the warband category, although the name after the dot is militia.
        /// </summary>
        public const string MILITIA_WARBAND = "warband.militia";
        public const string WARBAND_UPGRADE_CAT = "warband";
        public const string MILITIA_UPGRADE_CAT = "militia";
        public const float WARBAND_POINT_Y_OFFSET = 6f;

        // The disguise of an enemy on a map that hides the guilds.
        public const string GUILD_DOMINION_HIDDEN_GUILD_NAME = "Bandit Brigade";
        public const string GUILD_DOMINION_HIDDEN_PLAYER_NAMES = "Bandit Leader";
        public const int GUILD_DOMINION_HIDDEN_FG_ID = 0;
        public const int GUILD_DOMINION_HIDDEN_BG_ID = 2;

        /// <summary>
        /// Seven of these ids open with one of the two category names and a dot, but expandWalls
        /// has no dot, so code that splits an id must allow for that. The array is readonly, yet
        /// its elements can still be overwritten.
        /// </summary>
        public static readonly string[] CASTLE_UPGRADE_IDS =
        [
            "warband.knights",
            "warband.berserkers",
            "warband.rangers",
            "militia.knights",
            "militia.berserkers",
            "militia.rangers",
            "expandWalls",
            "warband.expand",
        ];

        /// <summary>By <see cref="CellSpecialType"/>.</summary>
        public static readonly string[] SPECIAL_CELL_TYPES_BONUSES =
        [
            "None",
            "BaseA",
            "BaseB",
            "Bonus squad health",
            "Bonus squad armor",
            "Bonus squad damage",
            "Bonus Hero health",
            "Bonus Hero power",
            "Bonus Gold rewarded",
        ];

        /// <summary>By environment type; two pairs of types share a caption.</summary>
        public static readonly string[] CELL_ENV_TYPE = ["Desert", "Forest", "Forest", "Arctic", "Arctic"];

        /// <summary>By environment type.</summary>
        public static readonly string[] CELL_ENV_BONUS_DESC =
        [
            "Power for Knights",
            "Power for Rangers",
            "Power for Rangers",
            "Power for Berserkers",
            "Power for Berserkers",
        ];
    }
}
