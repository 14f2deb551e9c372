/*
 * Loads the game's data files once and holds them as static properties for the whole process.
 * Configuration gathers the arena data, the campaign and the economy's settings into one object,
 * with the arena data passing through ReadArena on the way. Static initializers run in the order
 * they are written, so SkillFiles and Titles must stay above Configuration, which reads both.
 */
using BrinServer;

namespace Thranvale.LocalServer.Content;

/// <summary>The game's data. It is shared by every server in the process, so edit only copies of it.</summary>
public static class GameContent
{
    // csharpier-ignore
    private static readonly string[] SkillFiles =
    [
        "Mage", "Warlock", "Priest", "Assassin", "Ranger", "Druid", "Warrior", "Guardian", "Paladin",
        "CasterPassives", "FighterPassives", "AssassinPassives", "Synergies", "Bosses", "Trials",
    ];

    public static SharedSettings Settings { get; } = DataFile.Read<SharedSettings>("Settings");
    public static RemoteConfigData RemoteConfig { get; } = DataFile.Read<RemoteConfigData>("RemoteConfig");
    public static IReadOnlyList<LevelTitle> Titles { get; } = DataFile.Read<LevelTitle[]>("Titles");
    public static IReadOnlyList<Resident> Residents { get; } = DataFile.Read<Resident[]>("Residents");
    public static IReadOnlyList<ResidentGuild> Guilds { get; } = DataFile.Read<ResidentGuild[]>("Guilds");

    public static ImmutableConfigurations Configuration { get; } =
        new()
        {
            Arena = ReadArena(),
            Expendition = Campaign.Build(),
            Titles = [.. Titles.Select(title => new TitleData { TitleId = title.TitleId, Title = title.Title })],
            Ranks = DataFile.Read<List<RankData>>("Ranks"),
            Store = Economy.Store.Data,
            HubDecorations = new() { Christmas = new() },
            ReferalReward = Economy.Referrals.Reward,
            ReferralRequiredLevel = Economy.Referrals.RequiredLevel,
            HUBWarpDistance = 8,
        };

    private static ArenaDataConfiguration ReadArena()
    {
        var arena = DataFile.Read<ArenaDataConfiguration>("Arena");
        // The skill rows are joined in the order of SkillFiles, and HeroMaker falls back on that
        // order when skills tie for the next point.
        arena.ArenaSkillData = [.. SkillFiles.SelectMany(DataFile.Read<ArenaSkillServerData[]>)];
        foreach (var skill in arena.ArenaSkillData)
        {
            // A row may leave these lists out of its file, and an empty list then stands in for
            // null.
            skill.ExcludedSkillIds ??= [];
            skill.ReplacedSkillIds ??= [];
        }
        return arena;
    }
}
