/*
 * Pictures shared list panels and small widgets, filled from sample data instead of from a server.
 * Each list stop goes through Show, which has Guild, Rankings or Progress build its columns and
 * then spawns them over a backdrop. Those three call Enrol first, so the shared StaticManager
 * state holds a sample guild, quest rewards and season points even on the empty pages; the filled
 * flag only decides whether the adapters get rows. Helpers stands apart: it lays out reward
 * widgets and a held button without calling Enrol.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Tours;

/// <summary>The shared lists of the guild, the rankings, the mail, the quests and the season, full and empty.</summary>
internal static class ListTour
{
    private static StaticManager State => StaticManager.Instance;

    /// <summary>The gallery stands in front of the town's bar and chat, which would cover its corners.</summary>
    private const int Gallery = SortOrders.Inspection;

    /// <summary>
    /// Nothing is built until a stop's delegate runs with its driver. The filled and the empty stop
    /// of a page share one panel method, so a change to that method alters both pictures.
    /// </summary>
    public static Stop[] Stops =>
        [
            Stop.InGame("lists.guild", game => Show(game, filled: true, Guild)),
            Stop.InGame("lists.rankings", game => Show(game, filled: true, Rankings)),
            Stop.InGame("lists.progress", game => Show(game, filled: true, Progress)),
            Stop.InGame("lists.empty_guild", game => Show(game, filled: false, Guild)),
            Stop.InGame("lists.empty_rankings", game => Show(game, filled: false, Rankings)),
            Stop.InGame("lists.empty_progress", game => Show(game, filled: false, Progress)),
            Stop.InGame("widgets.helpers", Helpers),
        ];

    /// <summary>A reward of many items, the small reward pictures, and a button held half way.</summary>
    private static void Helpers(Driver game)
    {
        IconArt.RegisterInlineSprites();
        var rewards = new Widget[3];
        (long Amount, Icon Picture)[] amounts = [(5000, Icon.Coins), (1, Icon.Diamonds), (12, Icon.SynergyStone)];
        // The loop counts by rewards but reads amounts by the same index, so both need three
        // entries: a fourth amount would be passed over, and a missing one would throw. At i = 1
        // the widget gets the Diamonds picture and an amount of 1.
        for (var i = 0; i < rewards.Length; i++)
        {
            rewards[i] = ArenaRewardBehaviour.Build(out var reward);
            reward.Init(IconArt.Of(amounts[i].Picture), amounts[i].Amount);
        }
        var hold = new LongPressButton();
        var gauge = Kit.Bar("Gauge", out var fill, Theme.Bad.WithAlpha(0.6f)).Fill(0.5f);
        // The button gets the gauge's own fill image and is attached to the pressable around that
        // gauge below, so the bar it drives is the one on show.
        hold.FillImage = fill;
        var side = Kit.Panel(
            "Helpers",
            Kit.Heading("", "Arena rewards"),
            Kit.Row(rewards).Gap(3),
            Kit.Divider(),
            Kit.Heading("", "Hold to confirm"),
            Kit.Pressable("HoldToSalvage", null, gauge, Kit.Value("", "Salvage everything"))
                .Pad(3, 0)
                .Tall(Theme.ControlHeight)
                .With(hold)
        );
        Kit.Canvas("Gallery", Gallery, Kit.Patch("Backdrop", Theme.Sunken).Fill(), RewardBundle(out var bundle).Fill())
            .Spawn();
        // One order above the gallery, as the reward dialog fills that whole canvas and would
        // otherwise compete with this panel for the same layer.
        Kit.Canvas("Beside", Gallery + 1, side.Anchor(0, 1, 3).Wide(560)).Spawn();
        bundle.Node.SetActive(true);
        bundle.Init(
            new RewardBundle
            {
                Items = [.. Rolls.Prizes(9)],
                Materials = new() { [100] = 40, [1202] = 6 },
                Coins = 12_500,
                XPs = 900,
            }
        );
        // The new canvases need a layout before the button's ScreenRect is read for the press
        // below.
        game.Step(2);
        var button = game.Find("HoldToSalvage").Require<Control>();
        // The press is made directly on the control and no release follows, so the button is still
        // held when the wait ends.
        button.OnPress(button.Widget.ScreenRect.Center);
        game.Wait(1);
    }

    /// <summary>
    /// Shares its name with the data type: RewardBundle(out ...) calls this method, while new
    /// RewardBundle makes the data that Init receives.
    /// </summary>
    private static Widget RewardBundle(out RewardBundleBehaviour bundle) =>
        RewardBundleBehaviour.Dialog("Rewards", "Your rewards", out bundle);

    /// <summary>Makes the player the Commander of a guild with invitations, and fills in the quest and season.</summary>
    public static GuildData Enrol()
    {
        // The character, logged user, inventory and progress must already be in the state, since
        // their values are used without a null check. Only the guild is replaced whole; the others
        // are changed inside the objects the state already holds.
        var player = State.Character.Value;
        player.PublicDets = State.LoggedUser.Value.PublicDets;
        var guild = Rolls.Guild(player);
        State.Guild.Value = guild;
        State.Inventory.Value.GuildInvites = Rolls.Invites;
        var progress = State.Progress.Value.PersistentProgress;
        // Progress builds its quest rows from the same Rolls.QuestRewards, so the rows and the
        // state agree.
        progress.QuestProgress.AllRewards = Rolls.QuestRewards;
        progress.SeasonProgress.CurrentPoints = 25;
        return guild;
    }

    /// <summary>
    /// The panels function runs while the canvas is being put together, so Enrol and every SetItems
    /// call are done before anything is spawned.
    /// </summary>
    private static void Show(Driver game, bool filled, Func<bool, Widget[]> panels)
    {
        IconArt.RegisterInlineSprites();
        Kit.Canvas(
                "Gallery",
                Gallery,
                Kit.Patch("Backdrop", Theme.Sunken).Fill(),
                Kit.Row(panels(filled)).Align(vertical: Alignment.Stretch).Gap(3).Fill(3)
            )
            .Spawn();
        game.Wait(1.5f);
    }

    /// <summary>
    /// Rankings and Progress follow the same order: enrol, make the adapters, hand each to
    /// ListRows.List, and only then call SetItems, when the adapter has a list to put rows in.
    /// </summary>
    private static Widget[] Guild(bool filled)
    {
        var guild = Enrol();
        var (members, applications, search, guilds) = (
            new GuildMemberListAdapter(),
            new GuildApplicationsListAdapter(),
            new ArenaCharacterListAdapter(),
            new GuildListAdapter()
        );
        Widget[] panels =
        [
            Column(
                Panel("Members", "Members", ListRows.List("List", members, "Nobody has joined yet.")).Grow(3),
                Panel("Applications", "Applications", ListRows.List("List", applications, "Nobody has asked to join."))
                    .Grow(2)
            ),
            Column(
                Panel("Search", "Players found", ListRows.List("List", search, "Nobody goes by that name.")),
                Panel("Invitations", "Invitations", ListRows.List("List", guilds, "No guild has invited you."))
            ),
        ];
        // Enrol has already put a guild and invitations in the state, so an empty page is empty
        // only because these calls are given empty collections.
        members.SetItems(filled ? guild.Members : [], new GuildMembersUI());
        applications.SetItems(filled ? guild.Applications : []);
        search.SetItems(filled ? Rolls.Searched : []);
        guilds.SetItems(filled ? Rolls.Guilds : [], new GuildDetails(), inviteList: true);
        return panels;
    }

    private static Widget[] Rankings(bool filled)
    {
        var guild = Enrol();
        var (guilds, players, mail) = (
            new GuildLeaderboardListAdapter(),
            new PlayerLeaderboardListAdapter(),
            new QUENMailListAdapter()
        );
        Widget[] panels =
        [
            Column(
                Panel("TopPlayers", "Arena: heroes", ListRows.List("List", players, "No hero has fought yet.")),
                Panel("TopGuilds", "Arena: guilds", ListRows.List("List", guilds, "No guild has fought yet."))
            ),
            Column(Panel("Mail", "Letters", ListRows.List("List", mail, "Your mailbox is empty."))),
        ];
        // The character is read after Enrol has given it the logged user's details, and the same
        // guild goes into both rankings.
        players.SetItems(filled ? Rolls.TopPlayers(State.Character.Value, guild) : []);
        guilds.SetItems(filled ? Rolls.TopGuilds(guild) : []);
        mail.SetItems(filled ? Rolls.Letters : [], new MailBoxUI());
        return panels;
    }

    private static Widget[] Progress(bool filled)
    {
        var guild = Enrol();
        var (quests, steps, pick) = (
            new QuestListAdapter(),
            new SeasonStepsListAdapter(),
            new GuildMemberListAdapter()
        );
        Widget[] panels =
        [
            Column(
                Panel("Quests", "Quests", ListRows.List("List", quests, "New quests arrive at dawn.")),
                Panel("Pick", "Choose two guildmates", ListRows.List("List", pick, "Nobody is free to fight."))
            ),
            Column(Panel("Season", "Season track", ListRows.List("List", steps, "The season has not begun."))),
        ];
        quests.SetItems(filled ? Rolls.Quests(Rolls.QuestRewards) : []);
        steps.SetItems(filled ? Rolls.Steps : []);
        // The same [0, 2] is passed with and without members, so the adapter has to bear it when
        // there are no rows.
        pick.SetItems(filled ? guild.Members : [], new GuildMemberSelectBehaviour(), [0, 2]);
        return panels;
    }

    private static Widget Column(params Widget[] panels) =>
        Kit.Column(panels).Align(horizontal: Alignment.Stretch).Gap(3).Grow();

    /// <summary>
    /// Grow() is only the starting share: Guild calls Grow again on the result to divide its first
    /// column 3 to 2 between members and applications.
    /// </summary>
    private static Widget Panel(string name, string heading, Widget list) =>
        Kit.Panel(name, Kit.Heading("", heading), Kit.Divider(), list).Grow();
}
