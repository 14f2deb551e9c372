/*
 * Each name here is the key by which GamesAchievementsManager finds the service's id: its Ids
 * start as DefaultIds, which maps each entry of All to itself. The constants take their text from
 * nameof, so renaming one also changes its key and its default id. The rank and map tables are
 * read by position, which makes their order part of the rules.
 */
namespace Thranvale.Client.Integrations;

/// <summary>The names of the achievements, and the games service's id for each, which is the build's to set.</summary>
public static class Achievements
{
    public const string SettingOut = nameof(SettingOut);
    /// <summary>
    /// One legendary item reward unlocks the first of these and adds a step to the other two. The
    /// number of steps that completes them is not held here.
    /// </summary>
    public const string TreasureHunter = nameof(TreasureHunter);
    public const string TreasureKeeper = nameof(TreasureKeeper);
    public const string TreasureHoarder = nameof(TreasureHoarder);
    public const string Battleborn = nameof(Battleborn);
    public const string Battlesworn = nameof(Battlesworn);
    public const string Battleworn = nameof(Battleworn);
    public const string ApprenticeBlacksmith = nameof(ApprenticeBlacksmith);
    public const string NoviceBlacksmith = nameof(NoviceBlacksmith);
    public const string MasterBlacksmith = nameof(MasterBlacksmith);
    /// <summary>
    /// These three go by the number of active quests marked complete, at 1, 5 and 10.
    /// </summary>
    public const string ApprenticeBountyHunter = nameof(ApprenticeBountyHunter);
    public const string NoviceBountyHunter = nameof(NoviceBountyHunter);
    public const string MasterBountyHunter = nameof(MasterBountyHunter);
    public const string ClassMaster = nameof(ClassMaster);
    public const string Paragon = nameof(Paragon);
    public const string NewAllies = nameof(NewAllies);
    public const string ApprenticeDefender = nameof(ApprenticeDefender);
    public const string MasterDefender = nameof(MasterDefender);
    public const string ApprenticeRaider = nameof(ApprenticeRaider);
    public const string MasterRaider = nameof(MasterRaider);

    /// <summary>One for each rank of the arena, from the first.</summary>
    public static readonly string[] AchievementRanks =
    [
        "Scout",
        "ScoutCustodian",
        "ScoutWatcher",
        "ScoutSignifier",
        "Knight",
        "KnightCustodian",
        "KnightWatcher",
        "KnightSignifier",
        "Centurion",
        "CenturionCustodian",
        "CenturionWatcher",
        "CenturionSignifier",
        "IronGuard",
        "IronGuardCustodian",
        "IronGuardWatcher",
        "IronGuardSignifier",
        "Crusader",
        "CrusaderCustodian",
        "CrusaderWatcher",
        "CrusaderSignifier",
    ];

    /// <summary>One for each world of the expeditions, in order.</summary>
    public static readonly string[] AchievementMaps =
    [
        "Map1Conqueror",
        "Map2Conqueror",
        "Map3Conqueror",
        "Map4Conqueror",
        "Map5Conqueror",
        "Map6Conqueror",
    ];

    /// <summary>Those earned by degrees; the others are unlocked at once.</summary>
    public static readonly string[] Incremental =
    [
        TreasureKeeper,
        TreasureHoarder,
        Battlesworn,
        Battleworn,
        NoviceBlacksmith,
        MasterBlacksmith,
    ];

    /// <summary>
    /// A name left out of this list has no default id, so looking it up in DefaultIds fails. Static
    /// fields are initialised in the order they are written, so this one must stay below
    /// AchievementRanks and AchievementMaps; above them it would spread arrays that are still null.
    /// Names must not repeat, as DefaultIds uses them as dictionary keys. The 20 constants, 20
    /// ranks and 6 maps make 46 entries.
    /// </summary>
    public static readonly string[] All =
    [
        SettingOut,
        TreasureHunter,
        TreasureKeeper,
        TreasureHoarder,
        Battleborn,
        Battlesworn,
        Battleworn,
        ApprenticeBlacksmith,
        NoviceBlacksmith,
        MasterBlacksmith,
        ApprenticeBountyHunter,
        NoviceBountyHunter,
        MasterBountyHunter,
        ClassMaster,
        Paragon,
        NewAllies,
        ApprenticeDefender,
        MasterDefender,
        ApprenticeRaider,
        MasterRaider,
        .. AchievementRanks,
        .. AchievementMaps,
    ];

    /// <summary>The desktop's games service is the game's own, so there each id is the name itself.</summary>
    public static OrderedDictionary<string, string> DefaultIds =>
        new(All.Select(name => KeyValuePair.Create(name, name)));
}
