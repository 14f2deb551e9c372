namespace BrinServer;

/// <summary>The game's fixed texts. Web addresses are paths: the hosts they lie on are settings.</summary>
public static partial class Constants
{
    public static class App
    {
        /// <summary>The game's page, on the app store's host.</summary>
        public const string APP_STORE_PAGE_LINK = "/apps/thranvale";
    }

    public static class Server
    {
        /// <summary>Answers with the address of the game server.</summary>
        public const string IPResolveURL = "/quensip.php";
    }

    public static class Policies
    {
        public const string TermsAndConditionsLink = "/thranvale-tc/";
        public const string PrivacyPolicyLink = "/thranvale-privacy-policy/";
    }

    public static class Endpoint
    {
        public const string NewsEndpoint = "/wp-json/acf/v3/posts";
    }

    public static class AnalyticsEvents
    {
        public const string OpenedArena = "OpenedArena";
        public const string WonArenaBattle = "WonArenaBattle";
        public const string LostArenaBattle = "LostArenaBattle";

        // The trailing blank is part of the name under which the event is recorded.
        public const string JoinedArenaBattle = "JoinedArenaBattle ";
    }

    /// <summary>The ids of rewarded adverts, to be followed by the id of a skill or the index of a quest.</summary>
    public static class IAP
    {
        public const string SynergiesRefundProductIdPrefix = "quen.rewardedad.refundsynergy.";
        public const string QuestRerolProductIdPrefix = "quen.rewardedad.questreroll.";
    }

    /// <summary>Rich-text tags, most of which a label draws as an inline icon.</summary>
    public static class Ingame
    {
        public const string GOLD_ICON = "<sprite=\"quenIconGold\" name=\"quenIconGold\">";
        public const string DIAMOND_ICON = "<sprite=\"quenIconDiamond\" name=\"quenIconDiamond\">";
        public const string XP = DIAMOND_ICON;
        public const string MAP_ICON = "<sprite=\"icon_itemicon_map\" name=\"icon_itemicon_map\">";
        public const string EXPEDITION_ICON = "<sprite=\"btn_icon_map_pin\" name=\"btn_icon_map_pin\">";
        public const string SYNERGYSTONE_ICON = "<sprite=\"SynergyStone\" name=\"SynergyStone\">";
        public const string SEASON_PASS_PURCHASED = "<color=#42DD64>Season Pass Active";
    }

    public static class SceneManagement
    {
        public const string RPG_HUB = "RPGHub";
        public const string CHAR_EDIT_SCREEN = "CharScreen";
        public const string EMPTY_SCENE = "EmptyScene";
        public const string EXPEDITION_MAP_PREFIX = "ExpeditionMap";
        public const string ARENA_DUNGEON_PREFIX = "ArenaDungeon";
        public const string GUILD_HUB = "GuildHub";
        public const string RAIDS = "Raids";
        public const string GUILD_DOMINION = "GuildDominion";
    }
}
