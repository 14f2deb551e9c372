/*
 * Fills the game's list adapters with sample records from Rolls and checks what the rows show,
 * mostly which marks and buttons are active. Show puts an adapter on a canvas, SetItems hands it
 * records and often the screen it serves, a few steps let the rows be built, and Rows reads them
 * in order. Enrol prepares the player's guild, quest rewards and season points in the shared
 * StaticManager state, which rows consult, so it comes after the game starts and before the items
 * are set.
 */
using System.Reflection;
using BrinServer;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Formats;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.Client.Tests.Screens;

public sealed class ListTests
{
    private static StaticManager State => StaticManager.Instance;

    /// <summary>Who may act on whom, as (player's rank, row's rank, promote, demote, kick).</summary>
    [Theory]
    [InlineData(GuildMemberRank.Veteran, GuildMemberRank.Private, false, false, false)]
    [InlineData(GuildMemberRank.Captain, GuildMemberRank.Private, true, false, true)]
    [InlineData(GuildMemberRank.Captain, GuildMemberRank.Veteran, true, true, true)]
    [InlineData(GuildMemberRank.Captain, GuildMemberRank.Captain, false, false, false)]
    [InlineData(GuildMemberRank.Commander, GuildMemberRank.Veteran, true, true, true)]
    [InlineData(GuildMemberRank.Commander, GuildMemberRank.Captain, true, true, true)]
    [InlineData(GuildMemberRank.Commander, GuildMemberRank.Commander, false, false, false)]
    public void AnOfficerManagesThoseBelow(
        GuildMemberRank own,
        GuildMemberRank row,
        bool promote,
        bool demote,
        bool kick
    )
    {
        using var game = Driver.Start();
        var guild = Enrol(own);
        var members = Show(game, new GuildMemberListAdapter());
        members.SetItems(guild.Members, new GuildMembersUI());
        game.Step(2);

        // Takes the first row of the wanted rank. Where both ranks are equal that may be the
        // player's own row, and the expected answer is the same: nothing is offered.
        var views = Rows<GuildMemberViewsHolder>(members).First(views => views.Rank.Text == $"{row}");
        Assert.Equal((promote, demote, kick), (Shown(views.Promote), Shown(views.Demote), Shown(views.Kick)));
    }

    /// <summary>
    /// Shows the same members three ways: as the player's own guild, as copies that stand for
    /// another guild, and with no guild at all.
    /// </summary>
    [Fact]
    public void MembersShowTheirRankPresenceAndTheirOwnGuildOnly()
    {
        using var game = Driver.Start();
        var guild = Enrol(GuildMemberRank.Commander);
        var members = Show(game, new GuildMemberListAdapter());
        members.SetItems(guild.Members, new GuildMembersUI());
        game.Step(2);

        var rows = Rows<GuildMemberViewsHolder>(members);
        // The rows come out by rank from the highest down, whatever the order of the list handed
        // in.
        Assert.Equal(["Commander", "Captain", "Veteran", "Private", "Private"], rows.Select(views => views.Rank.Text));
        Assert.Equal(["Wren", Rolls.Hostile], rows[3..].Select(views => views.Name.Text));
        // The player's row alone is highlighted. Members who are online have no time beside them,
        // and the two who are away show how long in their two largest units.
        Assert.Equal(
            [(true, true, ""), (false, true, ""), (false, true, ""), (false, false, "1d 6h"), (false, false, "1h 30m")],
            rows.Select(views => (Shown(views.Highlight), Shown(views.OnlineIndicator), views.LastActive.Text))
        );

        // Another guild's view of the same members offers nothing, and without a guild nothing tells of presence.
        members.SetItems(guild.Members.Select(member => member.Copy()).ToList(), new GuildMembersUI());
        game.Step(2);
        // The copies carry the same values, but they are not the objects held by the player's
        // guild.
        Assert.All(Rows<GuildMemberViewsHolder>(members), views => Assert.False(Shown(views.Kick)));
        State.Guild.Value = null;
        members.SetItems(guild.Members);
        game.Step(2);
        Assert.All(Rows<GuildMemberViewsHolder>(members), views =>
            Assert.Equal((false, ""), (Shown(views.OnlineIndicator), views.LastActive.Text))
        );
    }

    /// <summary>
    /// Gives the same members and the same picks to two screens that order their rows differently,
    /// to show that a pick means a place on the screen.
    /// </summary>
    [Fact]
    public void APickLightsTheChosenPositionsAsShown()
    {
        using var game = Driver.Start();
        var guild = Enrol(GuildMemberRank.Private);
        var (bastion, team) = (Show(game, new GuildMemberListAdapter()), Show(game, new GuildMemberListAdapter()));
        // The numbers 0 and 3 are places in the finished order, counted from zero, and not places
        // in guild.Members.
        bastion.SetItems(guild.Members, new BastionDefensePanelBehaviour(), [0, 3]);
        team.SetItems(guild.Members, new GuildMemberSelectBehaviour(), [0, 3]);
        game.Step(2);

        Assert.Equal(
            [("Captain", true), ("Veteran", false), ("Private", false), ("Private", true), ("Private", false)],
            Rows<GuildMemberViewsHolder>(bastion).Select(views => (views.Rank.Text, Shown(views.Highlight)))
        );
        // This screen puts the veteran last, yet the first and fourth rows are lit as in the other
        // list.
        Assert.Equal(
            [("Captain", true), ("Private", false), ("Private", false), ("Private", true), ("Veteran", false)],
            Rows<GuildMemberViewsHolder>(team).Select(views => (views.Rank.Text, Shown(views.Highlight)))
        );
        Assert.All(Rows<GuildMemberViewsHolder>(team), views => Assert.False(Shown(views.Promote)));
    }

    [Fact]
    public void QuestsAndSeasonStepsKnowTheirTierAndTheirShareOfThePoints()
    {
        using var game = Driver.Start();
        Enrol(GuildMemberRank.Private);
        var (quests, steps) = (Show(game, new QuestListAdapter()), Show(game, new SeasonStepsListAdapter()));
        var tiers = Rolls.QuestRewards;
        // A reward of 7 coins matches none of the tiers, so this quest tests the fallback.
        var unmatched = new SimpleQuest
        {
            Target = 1,
            Reward = new RewardBundle { Coins = 7 },
        };
        quests.SetItems([.. Rolls.Quests(tiers), unmatched]);
        steps.SetItems(Rolls.Steps);
        game.Step(2);

        // The last 0 belongs to the unmatched quest, which falls back to the lowest tier.
        Assert.Equal([1, 0, 3, 2, 0], quests.Data.Select(QuestListAdapter.Difficulty));
        // Enrol gives 25 points and each step uses up 10 of them, so the steps see 25, 15, 5 and
        // -5.
        Assert.Equal([25, 15, 5, -5], Enumerable.Range(0, 4).Select(steps.ProgressAt));
        // The first two steps have their 10 points and are ticked. The third has 5 of 10 and shows
        // its progress, and the fourth, at -5, has not begun and shows neither.
        Assert.Equal(
            [(true, false), (true, false), (false, true), (false, false)],
            Rows<SeasonStepViewsHolder>(steps)
                .Select(views => (Shown(views.ItemBehaviour.CheckMark), Shown(views.ItemBehaviour.ProgressText.Widget)))
        );
    }

    /// <summary>
    /// Each kind that the wire can bring has a picture, and so has a plain quest, which names what it counts only in its
    /// words: the board's salvage and market chores have their own, and any other the quest board's.
    /// </summary>
    [Fact]
    public void EveryKindOfQuestHasAPicture()
    {
        using var game = Driver.StartEngine();
        Stage.Active.Add(Kit.Canvas("Test", 0, QuestListItemBehaviour.Build(out var row)));
        // The kinds are read from the attribute on Quest, so a kind added there is tested without
        // a change here. Each needs a constructor without parameters for CreateInstance.
        var kinds = typeof(Quest).GetCustomAttribute<WireUnionAttribute>()!.Members;
        (string Words, Icon Place)[] chores =
        [
            ("Salvage 5 items", Icon.Forge),
            ("Buy 3 products at the market", Icon.Market),
            ("Put on 2 pieces of gear", Icon.Quests),
        ];
        var quests = kinds
            .Select(kind => (Quest)Activator.CreateInstance(kind)!)
            .Concat(chores.Select(chore => new SimpleQuest { Description = chore.Words }));

        foreach (var quest in quests)
        {
            // A quest made blank is given an empty reward before the row reads it.
            quest.Reward = new();
            row.Init(quest, 0, -1);
            Assert.True(Pictures().Length > 0, $"{quest.GetType().Name} \"{quest.Description}\" shows no picture.");
        }
        foreach (var (words, place) in chores)
        {
            // The same row is used again, so this also shows that the picture of the quest before
            // it does not linger in place of the new one.
            row.Init(new SimpleQuest { Description = words, Reward = new() }, 0, -1);
            Assert.Contains(IconArt.Of(place), Pictures());
        }

        // Looks again at each call and counts only active children, because a hidden picture is no
        // use to the player.
        Sprite?[] Pictures() =>
            [.. row.Node.Find("Kind")!.Children.Where(Shown).Select(picture => picture.Require<Image>().Sprite)];
    }

    /// <summary>
    /// Adds two thin records behind the sample players to check that a row without a hero to draw
    /// still gets its number.
    /// </summary>
    [Fact]
    public void RankingsCountFromOneLightTheOwnAndBearRecordsWithoutAFigure()
    {
        using var game = Driver.Start();
        var guild = Enrol(GuildMemberRank.Private);
        var (players, guilds) = (
            Show(game, new PlayerLeaderboardListAdapter()),
            Show(game, new GuildLeaderboardListAdapter())
        );
        // Has public details but no looks or gear, and the entry made from it also lacks its third
        // value. The entry after it is wholly empty.
        var faceless = new ArenaCharacter
        {
            PublicDets = new() { PublicId = "x", DisplayName = "Nobody" },
        };
        players.SetItems([
            .. Rolls.TopPlayers(State.Character.Value, guild),
            new(faceless, faceless.PublicDets, null),
            new(),
        ]);
        guilds.SetItems(Rolls.TopGuilds(guild));
        game.Wait(1);

        // Five entries give the numbers 1 to 5. The player's own is second, and the two thin
        // records have neither highlight nor badge.
        Assert.Equal(
            [("1", false, true), ("2", true, true), ("3", false, false), ("4", false, false), ("5", false, false)],
            Rows<PlayerLeaderboardItemViewsHolder>(players)
                .Select(views => (views.Ranking.Text, Shown(views.Highlight), Shown(views.GuildBadge)))
        );
        Assert.Equal(
            [false, true, false],
            Rows<GuildLeaderboardItemViewsHolder>(guilds).Select(views => Shown(views.Highlight))
        );
    }

    /// <summary>
    /// Reads four letters that differ in kind, in whether they were read, and in whether their
    /// reward was taken.
    /// </summary>
    [Fact]
    public void ALetterShowsItsKindItsReadStateAndAClaimedReward()
    {
        using var game = Driver.Start();
        var letters = Rolls.Letters;
        var mail = Show(game, new QUENMailListAdapter());
        mail.SetItems(letters, new MailBoxUI());
        // Emptied straight after it was handed over, before any row is checked: the list must hold
        // its own copy, or the rows below would be gone.
        letters.Clear();
        game.Step(2);

        var rows = Rows<QUENMailViewsHolder>(mail);
        // The values stand for news background, system background, read icon, reward picture and
        // the tick on the reward.
        Assert.Equal(
            [
                (false, false, false, true, false),
                (true, false, false, false, false),
                (false, true, true, false, false),
                (false, false, true, true, true),
            ],
            rows.Select(views =>
                (
                    Shown(views.NewsBG),
                    Shown(views.SystemBG),
                    Shown(views.ReadIcon),
                    Shown(views.RewardImage.Widget),
                    Shown(views.RewardImageCheck)
                )
            )
        );
        Assert.Equal(1f, rows[0].RewardImage.Color.A, 0.01f);
        // A claimed reward is faded to 0.2 under its tick, while the unclaimed one above keeps
        // full strength.
        Assert.Equal(0.2f, rows[3].RewardImage.Color.A, 0.01f);
        // The highlight is the reverse of the read icon: the two unread letters have it and the
        // two read ones do not.
        Assert.Equal([true, true, false, false], rows.Select(views => Shown(views.NewsBGHighlight)));
    }

    /// <summary>
    /// Clicks an invite button and a decline button and checks that the lists change by themselves,
    /// without SetItems being called again.
    /// </summary>
    [Fact]
    public void AnInvitationSentOrDeclinedRedrawsTheRows()
    {
        using var game = Driver.Start(ScriptedServer.Options);
        var server = ScriptedServer.Current;
        var guild = Rolls.Guild(Rolls.Player("Halvard", ArenaCharacter.CharacterClasses.Warrior, 1200));
        (State.Guild.Value, State.Inventory.Value) = (guild, new UserInventory { GuildInvites = Rolls.Invites });
        State.LoadingPanel.SetActive(false);
        // Answers with a copy that has one more pending invitation. The guild in the state stays
        // as it was, so the row can change only once the answer has been taken in.
        server.Answers["InviteUserToGuildAsync"] = () =>
        {
            var invited = guild.Copy();
            invited.PendingInvites["id-Elsbeth"] = "";
            return invited;
        };
        var (search, guilds) = (Show(game, new ArenaCharacterListAdapter()), Show(game, new GuildListAdapter()));
        search.SetItems(Rolls.Searched);
        guilds.SetItems(Rolls.Guilds, null, inviteList: true);
        game.Step(2);

        Assert.Equal([false, true, true], Rows<ArenaCharacterViewsHolder>(search).Select(views => Shown(views.Invite)));
        game.Click(Rows<ArenaCharacterViewsHolder>(search)[1].Invite.Widget);
        game.Wait(0.5f);
        // The first player was already invited, the second has just changed from invite to cancel,
        // and the third is still open. Rows is called again to read the redrawn list.
        Assert.Equal(
            [(false, true), (false, true), (true, false)],
            Rows<ArenaCharacterViewsHolder>(search).Select(views => (Shown(views.Invite), Shown(views.Cancel)))
        );

        // Only invitations can be declined; one that is answered with no guild is gone, and the rest keep their order.
        var rows = Rows<GuildDataItemViewsHolder>(guilds);
        Assert.Equal([true, false, true], rows.Select(views => Shown(views.DeclineButton)));
        game.Click(rows[0].DeclineButton.Widget);
        game.Wait(0.5f);
        // The declined invitation was the first of three, so the two behind it move up.
        Assert.Equal(["OAK", "MIRE"], guilds.Data.Select(guild => guild.Tag));
    }

    /// <summary>
    /// Puts the player into a sample guild at the given rank. The public details are taken from the
    /// logged-in user before the guild is built, so the member can be found by that id. The rank is
    /// set before the guild goes into the state, and the 25 season points are what the expected
    /// shares of the steps are worked out from.
    /// </summary>
    private static GuildData Enrol(GuildMemberRank own)
    {
        var player = State.Character.Value;
        player.PublicDets = State.LoggedUser.Value.PublicDets;
        var guild = Rolls.Guild(player);
        guild.GetMemberByPublicId(player.PublicDets.PublicId)!.Rank = own;
        State.Guild.Value = guild;
        var progress = State.Progress.Value.PersistentProgress;
        progress.QuestProgress.AllRewards = Rolls.QuestRewards;
        progress.SeasonProgress.CurrentPoints = 25;
        return guild;
    }

    /// <summary>Shows a list on the left, or a second one on the right.</summary>
    private static T Show<T>(Driver game, T adapter)
        where T : Component
    {
        // Looks for an earlier list by the name of its canvas, so the name given below must stay
        // the same. It has to run before the new canvas is spawned, or the first list would find
        // itself and go to the right.
        var side = Stage.FindAll<VirtualList>().Any(list => list.Node.GetInParents<Canvas>()?.Node.Name == "Lists");
        Kit.Canvas(
                "Lists",
                50,
                ListRows.List("List", adapter, "Nothing here.").Sized(940, 1000).Anchor(side ? 1 : 0, 0.5f)
            )
            .Spawn();
        game.Step();
        return adapter;
    }

    /// <summary>
    /// Returns the rows on view, sorted by key so that array places match places on the screen.
    /// Records scrolled out of view are not included, which the short sample lists avoid.
    /// </summary>
    private static T[] Rows<T>(Component adapter)
        where T : ViewsHolder =>
        [
            .. adapter
                .Node.GetInChildren<VirtualList>()!
                .Shown.OrderBy(row => row.Key)
                .Select(row => row.Value.Require<T>()),
        ];

    private static bool Shown(Component component) => Shown(component.Node);

    /// <summary>
    /// Reads the node's own switch and not those of its parents, so a mark inside a hidden holder
    /// still counts as shown.
    /// </summary>
    private static bool Shown(Node node) => node.IsActiveSelf;
}
