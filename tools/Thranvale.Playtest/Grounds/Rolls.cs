/*
 * Makes sample guilds, rankings, letters, quests and season steps in memory, for screens that show
 * them. Player is the root of the character data: it derives a public id from the name, and the
 * guild's online list and pending invites refer to people by that same id. Guild builds the
 * player's own guild, which TopGuilds and TopPlayers then take as an argument. The list properties
 * build their contents anew at each read, so a caller that needs the same objects twice must keep
 * the list.
 */
using BrinServer;
using Thranvale.Shared.Catalog;
using static BrinServer.GuildData.GuildMember;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Grounds;

/// <summary>Guilds, rankings, letters, quests and a season, as a player of some months would see them.</summary>
public static class Rolls
{
    /// <summary>
    /// A display name with rich-text tags in it, one of them left open. Player copies it whole into
    /// the public id too.
    /// </summary>
    public const string Hostile = "<color=red><size=300%>Gorm</size>";

    /// <summary>
    /// The length of the name picks the figure: "Wren" has four letters and is male, "Isolde Varr"
    /// counts eleven with its space and is not. Half an hour is added to hoursAway, so 0 means last
    /// active 30 minutes ago and 30 means 109,800 seconds ago.
    /// </summary>
    public static ArenaCharacter Player(string name, Class heroClass, int rating, int hoursAway = 0)
    {
        var hero = Champions.Of(heroClass, male: name.Length % 2 == 0);
        hero.PublicDets = new PublicDetails
        {
            PublicId = $"id-{name}",
            DisplayName = name,
            Rating = rating,
            Class = heroClass,
            LastActiveTS = Utilities.GetCurrentTS() - hoursAway * 3600 - 30 * 60,
        };
        return hero;
    }

    /// <summary>
    /// Takes the details from the hero's own card, so PublicDets must be filled in first, as Player
    /// does.
    /// </summary>
    public static GuildData.GuildMember Member(ArenaCharacter hero, GuildMemberRank rank) =>
        new()
        {
            Character = hero,
            Details = hero.PublicDets,
            Rank = rank,
        };

    /// <summary>A guild in which the player, by that card, is the Commander.</summary>
    public static GuildData Guild(ArenaCharacter player)
    {
        // Members are listed in order of neither rank nor rating, and the player comes third, so a
        // view that needs an order has to sort them itself.
        var guild = new GuildData
        {
            Tag = "LAMP",
            Name = "Lamplighters",
            EmblemFGId = 4,
            EmblemBGId = 1,
            Members =
            [
                Member(Player("Isolde Varr", Class.Priest, 1840), GuildMemberRank.Captain),
                Member(Player("Wren", Class.Ranger, 1210, hoursAway: 30), GuildMemberRank.Private),
                Member(player, GuildMemberRank.Commander),
                Member(Player(Hostile, Class.Warrior, 990, hoursAway: 1), GuildMemberRank.Private),
                Member(Player("Brannoch", Class.Guardian, 1530), GuildMemberRank.Veteran),
            ],
            Applications =
            [
                new()
                {
                    Character = Player("Maelis", Class.Mage, 1120),
                    Text = "Two hours a night, mostly the bastion. I bring my own tea.",
                },
                new()
                {
                    Character = Player("Tam <b>the</b> Bold", Class.Assassin, 870),
                    Text = "<color=red>Let me in</color> or <size=200%>else</size>.",
                },
            ],
        };
        // Details can only be filled in once the initializer has run, because it reads the
        // Character set on the same application.
        foreach (var application in guild.Applications)
            application.Details = application.Character.PublicDets;
        // The ids are spelled out by hand and must match what Player makes of the names above.
        // Wren and the member named Hostile are left out, so the guild has members both online and
        // offline.
        guild.OnlineIds = [player.PublicDets.PublicId, "id-Isolde Varr", "id-Brannoch"];
        // Corvin is also the first player in Searched, so one of the search results already has an
        // invite pending.
        guild.PendingInvites["id-Corvin"] = "";
        return guild;
    }

    public static List<ArenaCharacter> Searched =>
        [
            Player("Corvin", Class.Warlock, 1400),
            Player("Elsbeth", Class.Paladin, 1320),
            Player("Odo", Class.Druid, 760),
        ];

    public static List<GuildData> Guilds =>
        [
            Other("FOX", "Red Fox Company", 13, 4, 14),
            Other("OAK", "Oakheart Wardens", 5, 2, 19),
            Other("MIRE", "The <i>Mire</i> Hounds", 9, 3, 7),
        ];

    /// <summary>
    /// The members are blank objects with no character or details set here; they serve to give the
    /// list its length, such as 14 for FOX.
    /// </summary>
    public static GuildData Other(string tag, string name, int symbol, int field, int members) =>
        new()
        {
            Tag = tag,
            Name = name,
            EmblemFGId = symbol,
            EmblemBGId = field,
            Members = [.. Enumerable.Range(0, members).Select(_ => new GuildData.GuildMember())],
        };

    /// <summary>
    /// Both tags also occur in Guilds, so an invite can be matched to its guild there.
    /// </summary>
    public static List<GuildData.GuildInvite> Invites =>
        [new() { GuildTag = "FOX", GuildName = "Red Fox Company" }, new() { GuildTag = "MIRE", GuildName = "" }];

    /// <summary>
    /// Entries are written in falling order of rating and nothing sorts them, so the player's guild
    /// is second only while 41,905 lies between its neighbours.
    /// </summary>
    public static List<LeaderboardTopGuildsPvP.Entry> TopGuilds(GuildData own) =>
        [
            new() { Guild = Other("OAK", "Oakheart Wardens", 5, 2, 19), GuildRating = 48_210 },
            new() { Guild = own, GuildRating = 41_905 },
            new() { Guild = Other("FOX", "Red Fox Company", 13, 4, 14), GuildRating = 39_770 },
        ];

    /// <summary>
    /// Nothing sorts these either: the list falls in rating only if the player's own lies between
    /// 2210 and 2840. The last entry has no guild, which a reader of the list must allow for.
    /// </summary>
    public static List<LeaderboardTopPlayersPvP.Entry> TopPlayers(ArenaCharacter player, GuildData own) =>
        [
            Ranked(Player("Isolde Varr", Class.Priest, 2840), own),
            Ranked(player, own),
            Ranked(Player("Solitary Odo", Class.Druid, 2210), null),
        ];

    /// <summary>
    /// Copy is called for each entry, so two entries for one guild do not share a single result; a
    /// null guild stays null.
    /// </summary>
    private static LeaderboardTopPlayersPvP.Entry Ranked(ArenaCharacter hero, GuildData? guild) =>
        new(hero, hero.PublicDets, guild?.Copy());

    /// <summary>
    /// The first two letters leave Read unset and the last two set it. Only the first carries a
    /// reward bundle, and the last is a RewardMail whose Reward is null.
    /// </summary>
    public static List<QUENMail> Letters =>
        [
            new RewardMail
            {
                Title = "Your arena winnings for the week",
                Body = "",
                Reward = new RewardBundle { Coins = 5000, Diamonds = 20 },
            },
            new NewsMail { Title = "The forge now melts old gear into ore", Body = "" },
            new SystemMail
            {
                Title = "Welcome to the vale",
                Body = "",
                Read = true,
            },
            new RewardMail
            {
                Title = "A gift from the <b>Lamplighters</b>",
                Body = "",
                Read = true,
                Reward = null!,
            },
        ];

    public static RewardBundle[] QuestRewards =>
        [
            new()
            {
                Coins = 1000,
                Diamonds = 0,
                BattlePoints = 10,
            },
            new()
            {
                Coins = 2500,
                Diamonds = 5,
                BattlePoints = 20,
            },
            new()
            {
                Coins = 5000,
                Diamonds = 10,
                BattlePoints = 35,
            },
            new()
            {
                Coins = 9000,
                Diamonds = 25,
                BattlePoints = 50,
            },
        ];

    /// <summary>
    /// Needs at least four tiers, since it reads indexes 0 to 3; QuestRewards has exactly that
    /// many. The quests cover progress part way (9 of 15), complete (200 of 200) and not begun (0
    /// of 2).
    /// </summary>
    public static List<Quest> Quests(RewardBundle[] tiers) =>
        [
            new PvPWinQuest
            {
                Target = 15,
                CurrentProgress = 9,
                Reward = tiers[1],
            },
            new EnemiesEliminationQuest
            {
                Target = 200,
                CurrentProgress = 200,
                Reward = tiers[0],
            },
            new WeaponUpgradeQuest
            {
                Target = 3,
                CurrentProgress = 1,
                Reward = tiers[3],
            },
            new SeasonStepQuest
            {
                Target = 2,
                CurrentProgress = 0,
                Reward = tiers[2],
            },
        ];

    public static List<UserSeasonProgress.SeasonStep> Steps =>
        [
            Step(new() { Coins = 2000 }, new() { Diamonds = 40 }),
            Step(
                new()
                {
                    Materials = new() { [100] = 6, [1202] = 2 },
                },
                new() { SynergyTokens = 3 }
            ),
            Step(new() { XPs = 1500 }, new() { Items = [Prize()] }),
            Step(new() { AutobattleTokens = 5 }, new() { Coins = 10000 }),
        ];

    /// <summary>
    /// Index 0 is the special case in Prizes, so this is an Epic staff.
    /// </summary>
    private static ArenaEquipmentItem Prize() => Prizes(1).Single();

    /// <summary>Weapons of each kind in turn, of rising rarity.</summary>
    public static IEnumerable<ArenaEquipmentItem> Prizes(int count) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
            {
                // The cast takes the enum's values to run from 0 without gaps, and the remainder
                // starts the kinds again when count exceeds them.
                var type = (WeaponType)(i % Enum.GetValues<WeaponType>().Length);
                // The first prize is a staff whatever the enum begins with. Rarity after it goes
                // by i % 5: prize 4 is four steps above Common, and prize 5 is Common again.
                var weapon = Champions.Weapon(i == 0 ? WeaponType.Staff : type, grade: 2);
                (weapon.ItemInstanceId, weapon.ArchetypeId, weapon.Rarity, weapon.Tier) = (
                    $"prize-{i}",
                    weapon.PrefabId,
                    i == 0 ? ItemRarity.Epic : ItemRarity.Common + i % 5,
                    3
                );
                // The sequence is lazy: each enumeration runs this again and gives out the same
                // prize ids, so callers that need stable objects should store a list.
                return weapon;
            });

    private static UserSeasonProgress.SeasonStep Step(RewardBundle free, RewardBundle premium) =>
        new()
        {
            PointsNeeded = 10,
            NormalReward = free,
            PremiumReward = premium,
        };
}
