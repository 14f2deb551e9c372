/*
 * Plays the guild screens, the fort and the bastion defence as an ordered list of stops, with the
 * shared steps kept as Driver extensions in GuildJourneys. A Stop.Then entry carries on from the
 * screen that its predecessor left, so many begin by closing a panel, and moving or removing one
 * breaks those after it. A Stop.InGame entry brings its own way in, and takes the Guildsman
 * account where the script needs a guild from the start. GuildJourneys keeps nothing but that
 * account: the running defence and the list rows are looked up in the live scene at each call.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.Modes.DungeonManager;

namespace Thranvale.Playtest.Tours;

internal static class GuildTour
{
    /// <summary>
    /// Serves both as a prefix for widget paths and, in Details, as the root under which Rows looks
    /// for the list of results.
    /// </summary>
    private const string Search = "Content/Guild/GuildSearch";
    /// <summary>
    /// The content node inside the scroll view. Besides prefixing paths, its being shown is what
    /// tells the guild.main stop that the new guild's page has come up.
    /// </summary>
    private const string Main = "Content/Guild/GuildMain/Scroll View/Viewport/Content";

    /// <summary>
    /// The list is built anew at each read. The guild made in guild.create and guild.main is the
    /// one that the stops up to guild.events look at; guild.fort then starts over with the
    /// Guildsman account.
    /// </summary>
    public static Stop[] Stops =>
        [
            Stop.InGame("guild.search", game => game.OpenGuild()),
            Stop.Then("guild.details", Details),
            Stop.Then("guild.apply", game => Show(game, "DetailsPanel/Panel/Apply")),
            Stop.InGame("guild.create", Create),
            Stop.Then("guild.main", game =>
            {
                // Confirms the form that Create filled in during the stop before, so the name must
                // already be typed.
                game.Click("CreateGuildPanel/Panel/Confirm");
                game.WaitUntil(() => game.IsShown(Main));
                game.Wait(0.5f);
            }),
            Stop.Then("guild.members", game => Show(game, $"{Main}/Panel/Members")),
            Stop.Then("guild.invite", game =>
            {
                // The members panel is still open from the previous stop, and the invitation panel
                // opens from its button.
                game.Click("GuildMembersPanel/Panel/Invite");
                Show(game, "InvitePanel/Panel/Search");
            }),
            Stop.Then("guild.edit", game =>
            {
                // The invitation panel was opened from the members panel, so they are closed in
                // the reverse order before the main page's own button is clicked.
                game.Click("InvitePanel/Panel/Close");
                game.Click("GuildMembersPanel/Panel/Close");
                Show(game, $"{Main}/Panel/EditGuild");
            }),
            Stop.Then("guild.events", Events),
            Stop.InGame("guild.fort", game => game.OpenFort(), Guildsman),
            Stop.Then("guild.fort_panel", game =>
            {
                // From inside the fort the guild screen is reached by the button alone. OpenGuild
                // would not do here, as it goes to the town first.
                game.Click("RPGHUBButtons/Guild");
                game.Wait(1.2f);
            }),
            Stop.Then("bastion.picker", game =>
            {
                game.ScrollToEvents();
                Show(game, $"{Main}/Events/BastionDefense/Main");
            }),
            Stop.Then("bastion.loading", game =>
            {
                // Picks the second and third rows in sight, as Rows counts from zero at the top.
                // The rows are looked up again for the second click rather than kept from before
                // the first.
                game.Click(GuildJourneys.Rows<GuildMemberViewsHolder>("GuildMemberSelect")[1].ElementButton.Widget);
                game.Click(GuildJourneys.Rows<GuildMemberViewsHolder>("GuildMemberSelect")[2].ElementButton.Widget);
                game.Click("GuildMemberSelect/Panel/Confirm");
                game.Wait(1);
            }),
            Stop.Then("bastion.first_second", game =>
            {
                // Defence is null until the dungeon's node is active in the scene. The pattern is
                // simply false for null, so the wait covers both the loading and the start of the
                // fight, for up to 60 seconds.
                game.WaitUntil(() => GuildJourneys.Defence is { DungeonBegun: true }, 60);
                // This 0.3 and the 7.7 of the next stop add up to a wait of 8 seconds from the
                // moment the dungeon has begun.
                game.Wait(0.3f);
            }),
            Stop.Then("bastion.fight", game => game.Wait(7.7f)),
            Stop.Then("bastion.gate_fight", game =>
            {
                // One hero is enough. If Fort.Gate.Y were 10, a hero at Z 10.9 would pass and one
                // at 11 would not. The defence must still be running from the stops before,
                // because its team is read without a null test.
                game.WaitUntil(() =>
                    GuildJourneys.Defence!.PlayersTeam.Exists(hero => HasReachedTheGate(hero.Node.Position))
                );
                game.Wait(0.5f);
            }),
            Stop.Then("bastion.through_the_gate", game =>
            {
                // Both values must hold in the same check: the index alone could also match while
                // the team stands in another state. The extra 0.8 afterwards lets the heroes walk
                // on.
                game.WaitUntil(() =>
                    GuildJourneys.Defence is { WaypointIndex: 2, State: DungeonState.MovingToWaypoint }
                );
                game.Wait(0.8f);
            }),
            Stop.Then("bastion.results", game => game.FinishBastionDefense()),
            Stop.InGame(
                "guild.team_panel",
                game =>
                {
                    // This stop starts afresh, so it opens the guild and scrolls down again before
                    // the card's buttons can be clicked.
                    game.OpenGuild();
                    game.ScrollToEvents();
                    Show(game, $"{Main}/Events/BastionDefense/Buttons/Team");
                },
                Guildsman
            ),
            Stop.Then("guild.leaderboard_bastion", game =>
            {
                // Closes what the Team button opened in the stop before, which leaves the main
                // page still scrolled to its event cards.
                game.Click("BastionDefensePanel/Panel/Close");
                Show(game, $"{Main}/Events/BastionDefense/Buttons/Info");
            }),
            Stop.Then("guild.leaderboard_raid", game =>
            {
                // The Info buttons of the different events lead to the same GuildLeaderboard
                // panel, so it is closed before the next event's button is clicked.
                game.Click("GuildLeaderboard/Panel/Close");
                Show(game, $"{Main}/Events/RaidBoss/Buttons/Info");
            }),
            Stop.Then("guild.leaderboard_dominion", game =>
            {
                game.Click("GuildLeaderboard/Panel/Close");
                Show(game, $"{Main}/Events/GuildDominion/Buttons/Info");
            }),
            Stop.InGame("guild.page_of_another", OtherGuildsPage, Guildsman),
        ];

    /// <summary>
    /// Static fields are initialised in the order of the text, and this one stands below Stops.
    /// That works because Stops has an expression body and reads it on each call; as an initialised
    /// property it would see null.
    /// </summary>
    private static readonly DriverOptions Guildsman = new() { Account = GuildJourneys.Guildsman };

    /// <summary>A step short of the span over the fort's gate, or beyond it on the attackers' side.</summary>
    private static bool HasReachedTheGate(Vector3 at) => at.Z < Fort.Gate.Y + 1;

    private static void Details(Driver game)
    {
        game.Type($"{Search}/Panel/SearchInput", "MIRE");
        game.Click($"{Search}/Panel/Search");
        game.Wait(0.5f);
        // Opens the topmost result. The search must have filled the list within the wait above,
        // since index 0 of an empty array throws.
        Show(game, GuildJourneys.Rows<GuildDataItemViewsHolder>(Search)[0].DetailsButton.Widget);
    }

    /// <summary>A member reads another guild's page from the guild leaderboard.</summary>
    private static void OtherGuildsPage(Driver game)
    {
        // Takes the highest row in sight whose tag is not OAK. First throws if there is no such
        // row.
        game.OpenGuildPage(game.OpenGuildRanking().First(row => row.GuildBadge.GuildTag != "OAK").GuildBadge);
        game.Wait(0.5f);
    }

    /// <summary>
    /// Leaves the form filled in but unsent, so that this stop shows it and the next one confirms
    /// it.
    /// </summary>
    private static void Create(Driver game)
    {
        game.OpenGuild();
        game.Click($"{Search}/Panel/CreateGuild");
        game.Type("CreateGuildPanel/Panel/NameField", "Ember Vale");
        game.Wait(0.5f);
    }

    private static void Events(Driver game)
    {
        game.Click("EditGuild/Panel/Close");
        // Wheel takes no target, so the pointer is first put over the scroll view that is to move.
        game.MoveTo(game.Find("Content/Guild/GuildMain/Scroll View").ScreenRect.Center);
        game.Wheel(-10);
        game.Wait(0.5f);
    }

    private static void Show(Driver game, string path)
    {
        game.Click(path);
        game.Wait(0.5f);
    }

    /// <summary>
    /// For widgets found in code, such as a button in a list row, where the other overload takes a
    /// path.
    /// </summary>
    private static void Show(Driver game, Widget widget)
    {
        game.Click(widget);
        game.Wait(0.5f);
    }
}

/// <summary>The ways into the guild screen, the fort and its defence.</summary>
public static class GuildJourneys
{
    /// <summary>A veteran who serves as a Captain of a guild of residents, as the veteran command leaves one.</summary>
    public static readonly Account Guildsman = Account.Veteran.With(Veteran.Enlist);

    /// <summary>The defence that is being fought, if any.</summary>
    public static Client.Modes.DungeonManager? Defence =>
        Stage.Find<Client.Modes.GuildHubManager>()?.BastionDefenseDungeonManager
            is { Node.IsActiveInHierarchy: true } dungeon
            ? dungeon
            : null;

    /// <summary>Through the guild screen's button, once the fort has loaded and its people are in.</summary>
    public static void OpenFort(this Driver game)
    {
        game.OpenGuild();
        // The button stands on the main page of a guild, so the account must already belong to
        // one.
        game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel/GoToFort");
        // The hub must be in its guild form and the loading panel gone. Testing only the first
        // could end the wait while the panel still covers the fort.
        game.WaitUntil(
            () =>
                Stage.Find<Client.Modes.GuildHubManager>() is { AsGuildHub: true }
                && !Client.Core.StaticManager.Instance.LoadingPanel.IsActiveSelf,
            30
        );
        game.Wait(3);
    }

    /// <summary>Scrolls the guild's main screen down to its event cards.</summary>
    public static void ScrollToEvents(this Driver game)
    {
        game.MoveTo(game.Find("Content/Guild/GuildMain/Scroll View").ScreenRect.Center);
        game.Wheel(-10);
        game.Wait(0.5f);
    }

    /// <summary>
    /// From the bastion's card, with the guildmates in those places of the picker's list, which is scrolled to each one
    /// that is not wholly in sight.
    /// </summary>
    public static void StartBastionDefense(this Driver game, params int[] places)
    {
        game.ScrollToEvents();
        game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Events/BastionDefense/Main");
        // The picker exists only after the click above, so its list is looked up here and then
        // used for each place.
        var list = Stage.Find("GuildMemberSelect")!.GetInChildren<VirtualList>()!;
        foreach (var place in places)
        {
            if (!InSight(list, place))
            {
                list.ScrollTo(place);
                // Holds the click back until the row is among those shown and wholly inside the
                // view. A row that is cut off could have its button's centre out of reach.
                game.WaitUntil(() => InSight(list, place));
            }
            // Shown is keyed by place in the whole list, not by position on the screen. Place 9
            // therefore means the tenth guildmate, however far the list is scrolled.
            game.Click(list.Shown[place].Require<GuildMemberViewsHolder>().ElementButton.Widget);
        }
        game.Click("GuildMemberSelect/Panel/Confirm");
    }

    /// <summary>Whether the row of that place shows whole, to within a pixel.</summary>
    private static bool InSight(VirtualList list, int place) =>
        list.Shown.GetValueOrDefault(place) is { ScreenRect: var row }
        && list.View.Widget.ScreenRect.Inflate(1) is var sight
        && row.Y >= sight.Y
        && row.Max.Y <= sight.Max.Y;

    /// <summary>
    /// Waits for the results panel, by default for up to 300 seconds, then lets it settle. It plays
    /// nothing itself, so a defence must already be under way.
    /// </summary>
    public static void FinishBastionDefense(this Driver game, float seconds = 300)
    {
        game.WaitUntil(() => game.IsShown("BastionDefense/BattleResultsPanel"), seconds);
        game.Wait(2.5f);
    }

    /// <summary>By the town's guild hall, once the camera has flown there and the side panel is in.</summary>
    public static void OpenGuild(this Driver game)
    {
        game.ReachTown();
        game.Click("RPGHUBButtons/Guild");
        game.Wait(1.2f);
    }

    /// <summary>The guilds' ranking on the leaderboards, once it shows more than one guild.</summary>
    public static GuildLeaderboardItemViewsHolder[] OpenGuildRanking(this Driver game)
    {
        game.OpenLeaderboards();
        game.Click("Leaderboards/Guilds");
        // Rows reads only what the list shows at that moment, so it is polled until there are at
        // least two rows and then read afresh for the result.
        game.WaitUntil(() => Rows<GuildLeaderboardItemViewsHolder>("GuildsPvPLeaderboard").Length > 1);
        return Rows<GuildLeaderboardItemViewsHolder>("GuildsPvPLeaderboard");
    }

    /// <summary>The page of the guild that a badge names, over the inspection panel.</summary>
    public static void OpenGuildPage(this Driver game, GuildBadgeBehaviour badge)
    {
        game.Click((Widget)badge.Node.Find("Tap")!);
        // The panel may be open with no guild or with another one selected, so the tag is compared
        // with the badge's as well.
        game.WaitUntil(() =>
            Client.Screens.InspectionManager.Instance is { MainPanelGuild.IsActiveSelf: true } inspection
            && inspection.GuildDetailsPanel.SelectedGuildData?.Tag == badge.GuildTag
        );
    }

    /// <summary>The rows in sight of the first list at or below the path, top first.</summary>
    public static T[] Rows<T>(string path)
        where T : ViewsHolder =>
        [
            .. Stage
                .Find(path)!
                .GetInChildren<VirtualList>()!
                .Shown.OrderBy(row => row.Key)
                .Select(row => row.Value.Require<T>()),
        ];
}
