/*
 * Drives the guild's events from their cards: the bastion's leaderboard and standing team, the war
 * and the raid. Each test starts as GuildJourneys.Guildsman, opens the guild and scrolls to the
 * events. The bastion tests write scores or a team into the client's guild state before they open
 * the panel that reads them. The other two follow their card until the mode has really begun, and
 * AtTheEvents brings them to that point.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Screens.Guilds;

public sealed class GuildEventTests
{
    private const string Events = "Content/Guild/GuildMain/Scroll View/Viewport/Content/Events";

    private static StaticManager State => StaticManager.Instance;

    /// <summary>
    /// Inactive objects are searched as well, so the board is found whether it is open or closed.
    /// </summary>
    private static GuildLeaderboardBehaviour Leaderboard =>
        Stage.Find<GuildLeaderboardBehaviour>(includeInactive: true)!;

    [Fact]
    public void EachMemberStandsUnderTheHighestMilestoneReachedAndAChestShowsItsReward()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        game.OpenGuild();
        var guild = State.Guild.Value!;
        var bastion = guild.BastionDefence!;
        var ids = guild.Members.ConvertAll(member => member.Details.PublicId);
        var own = State.LoggedUser.Value.PublicDets.PublicId;
        var others = ids.Where(id => id != own).ToList();
        // The expected buckets rest on these three milestones, so a change in the configuration
        // fails here first. The keys are sorted because a dictionary promises no order.
        Assert.Equal([5L, 10, 20], bastion.Rewards.Keys.Order());
        // The scores lie on and between the milestones: 20 reaches the third, 10 and 12 the
        // second, 9 only the first, and 4 none. The id "gone" stands for no member, so its 30 must
        // not give it a row.
        bastion.UserProgress.Clear();
        (bastion.UserProgress[others[0]], bastion.UserProgress[others[1]], bastion.UserProgress[others[2]]) = (
            20,
            9,
            4
        );
        (bastion.UserProgress[others[3]], bastion.UserProgress[own], bastion.UserProgress["gone"]) = (10, 12, 30);

        game.ScrollToEvents();
        game.Click($"{Events}/BastionDefense/Buttons/Info");
        // Bucket 0 is below every milestone; the others go from the lowest milestone up.
        Assert.Equal(
            [
                [others[2]],
                [others[1]],
                [others[3], own],
                [others[0]],
            ],
            Buckets()
        );
        // Chests are numbered from the first milestone, so Milestone2 is the one at 20, while its
        // members stand in bucket 3.
        Assert.Equal(
            "Requires: 20/30",
            game.Text("GuildLeaderboard/Panel/Scroll View/Buckets/Milestone2/Chest/Requirement")
        );
        // The player's 12 lies between 10 and 20, which is bucket 2.
        Assert.Same(Leaderboard.RankingsHolders[2], Leaderboard.UserObject!.Parent);

        game.Click("GuildLeaderboard/Panel/Scroll View/Buckets/Milestone0/Chest");
        game.WaitUntil(() => game.IsShown("ChestRewards/Panel"));
        Assert.Equal(bastion.Rewards[5].Coins.ToMoneyFormat(), Coins());
        game.Click("ChestRewards/Panel/Close");

        // A fill without the player's row scrolls to nothing left from before.
        bastion.UserProgress.Remove(own);
        // The board is filled as it opens, so it must be closed and opened again to show the
        // removal.
        game.Click("GuildLeaderboard/Panel/Close");
        game.Click($"{Events}/BastionDefense/Buttons/Info");
        Assert.Null(Leaderboard.UserObject);
        Assert.Equal(
            [
                [others[2]],
                [others[1]],
                [others[3]],
                [others[0]],
            ],
            Buckets()
        );
    }

    [Fact]
    public void TheStandingTeamCountsEachMemberOnceAndDefendsWithThem()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        game.OpenGuild();
        var own = State.LoggedUser.Value.PublicDets.PublicId;
        var mate = State.Guild.Value!.Members.First(member => member.Details.PublicId != own).Details.PublicId;
        // The mate is listed twice on purpose: the title must count two members, not three.
        State.Guild.Value!.BastionDefence!.Teams[own] = new()
        {
            LeaderPublicUserId = own,
            TeamMembers = [own, mate, mate],
        };

        game.ScrollToEvents();
        game.Click($"{Events}/BastionDefense/Buttons/Team");
        Assert.Equal("Assemble your team: 2/6", game.Text("BastionDefensePanel/Panel/Title"));
        var panel = Stage.Find<BastionDefensePanelBehaviour>()!;
        // A click on the player's own row must not take them out of the team, so the count stays
        // at two.
        panel.OnItemClicked(panel.UserIndex);
        Assert.Equal("Assemble your team: 2/6", game.Text("BastionDefensePanel/Panel/Title"));

        game.Click("BastionDefensePanel/Panel/Defend");
        game.WaitUntil(() => GuildJourneys.Defence is { DungeonBegun: true }, 60);
        var team = Stage.Find<GuildHubManager>()!.LatestBattleData!.TeamAlpha;
        // The battle's team is compared in order: the leader first, then the mate, once only.
        Assert.Equal([own, mate], team.Select(hero => hero.PublicDets.PublicId));
    }

    [Fact]
    public void AGuildsmanGoesToWarFromTheCard()
    {
        using var game = AtTheEvents();
        game.Click($"{Events}/GuildDominion");
        game.ReachWar();
        Assert.NotNull(DominionJourneys.OwnWarband());
    }

    [Fact]
    public void AGuildsmanRaidsWithAGuildmateFromTheCard()
    {
        using var game = AtTheEvents();
        game.Click($"{Events}/RaidBoss/Main");
        game.Click(GuildJourneys.Rows<GuildMemberViewsHolder>("GuildMemberSelect")[0].ElementButton.Widget);
        game.Click("GuildMemberSelect/Panel/Confirm");
        game.WaitUntil(() => RaidsWorldManager.Instance?.ActiveRaid is { State: RaidManager.RaidState.IntroBoss }, 60);
        // The two are the player and the guildmate picked from the first row.
        Assert.Equal(2, RaidsWorldManager.Instance.ActiveRaid!.PlayersTeam.Count);
    }

    /// <summary>
    /// The guild's event cards, in sight of the player that the veteran command leaves to try the fort, the raid and
    /// the war at once.
    /// </summary>
    private static Driver AtTheEvents()
    {
        // The running game is handed over undisposed, and the caller's using ends it.
        var game = Driver.Start(GuildJourneys.Guildsman);
        game.OpenGuild();
        game.ScrollToEvents();
        return game;
    }

    /// <summary>The public ids of each bucket's rows, found by the names that they show.</summary>
    private static List<List<string>> Buckets() =>
        [
            .. Leaderboard.RankingsHolders.Select(holder =>
                holder
                    .Children.Select(row => row.Find("Name")?.Get<Label>()?.Text)
                    .OfType<string>()
                    .Select(name =>
                        State.Guild.Value!.Members.First(member => member.Details.DisplayName == name).Details.PublicId
                    )
                    .ToList()
            ),
        ];

    /// <summary>
    /// Labels without a digit, such as a title, are passed over, and the first with one is taken as
    /// the coins. This holds only while no other number stands before them in the panel.
    /// </summary>
    private static string Coins() =>
        Stage.Find("ChestRewards/Panel")!.GetAllInChildren<Label>().First(label => label.Text.Any(char.IsDigit)).Text;
}
