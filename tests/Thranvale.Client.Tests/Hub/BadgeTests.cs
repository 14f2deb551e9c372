/*
 * Tests which notification badges light up and what puts them out. Each test signs in a veteran,
 * changes the shared StaticManager state in place, and tells the listeners through
 * InformListeners, since an edit inside a value does not announce itself. Assigning a new guild to
 * its Value needs no such call. NotificationBadgesManager then works out its flags, which the
 * tests read through Lit, while Preferences hold what the player has already seen.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Platform;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.Hub.NotificationBadgeType;

namespace Thranvale.Client.Tests.Hub;

public sealed class BadgeTests
{
    private const string Me = "me";

    private static StaticManager State => StaticManager.Instance;
    private static NotificationBadgesManager Badges => NotificationBadgesManager.Instance;

    /// <summary>
    /// All badges share one flags value, so this tests a single bit and ignores the rest.
    /// </summary>
    private static bool Lit(NotificationBadgeType bit) => Badges.ActiveNotificationBadges.Value.HasFlag(bit);

    [Fact]
    public void NewGearIsMarkedUntilSeenAndStillCountsAfterASalvage()
    {
        using var game = Driver.Start(Account.Veteran);
        // Clears whatever the account starts with, looping over a copy because consuming an id
        // takes it out of the list.
        Badges
            .ArenaItemsNotYetShown.ToList()
            .ForEach(id => Badges.ConsumeItemNotYetSeenNotification(id, consume: true));
        Assert.False(Lit(Inventory_NewItems));

        var gear = State.Inventory.Value.Arena.Gear;
        string[] arrived = ["a", "b", "c"];
        // New gear goes in at the front, and the unseen list is expected in the same order.
        gear.InsertRange(0, arrived.Select(id => new ArenaWeaponItem { ItemInstanceId = id }));
        Replace();
        Assert.Equal(arrived, Badges.ArenaItemsNotYetShown);
        Assert.True(Badges.ConsumeItemNotYetSeenNotification("a", consume: true));
        Assert.True(Badges.ConsumeItemNotYetSeenNotification("b", consume: true));
        // An id counts as unseen once; asking again after it was consumed gives false.
        Assert.False(Badges.ConsumeItemNotYetSeenNotification("b", consume: true));
        Assert.True(Lit(Inventory_NewItems));
        // With consume false the call just asks, so "c" is still there for the next line to
        // consume.
        Assert.True(Badges.ConsumeItemNotYetSeenNotification("c", consume: false));
        Badges.ConsumeItemNotYetSeenNotification("c", consume: true);
        Assert.False(Lit(Inventory_NewItems));

        // Takes out the three arrivals and two older items. If the list held n items, it falls to
        // n - 5 and then rises to n - 4 with "d", which must count as new although the total is
        // still below n.
        gear.RemoveRange(0, 5);
        Replace();
        gear.Insert(0, new ArenaWeaponItem { ItemInstanceId = "d" });
        Replace();
        Assert.True(Lit(Inventory_NewItems));
        Assert.Equal(["d"], Badges.ArenaItemsNotYetShown);
        Assert.Equal(gear.Count, Badges.ArenaItemsCount);
    }

    [Fact]
    public void GuildBadgesFollowTheGuildAndGoOutWhenThePlayerLeaves()
    {
        using var game = Driver.Start(Account.Veteran);
        // Membership and raid progress are both looked up by public id, so the player takes the id
        // that the guild below uses.
        State.LoggedUser.Value.PublicDets.PublicId = Me;
        State.Inventory.Value.GuildInvites = [new GuildData.GuildInvite()];
        Replace();
        Assert.True(Lit(Guild_NewInvite));

        var now = Utilities.GetCurrentTS();
        // The three events share a window that is open now, from ten seconds ago to ten ahead. The
        // raid alone carries progress for this player, and it alone stays dark. The invite is
        // still in the inventory but does not show while the player has a guild.
        var guild = new GuildData
        {
            Members =
            [
                new()
                {
                    Details = new() { PublicId = Me },
                    Rank = GuildData.GuildMember.GuildMemberRank.Captain,
                },
            ],
            Applications = [new()],
            BastionDefence = new() { StartTS = now - 10, EndTS = now + 10 },
            Raid = new()
            {
                StartTS = now - 10,
                EndTS = now + 10,
                UserProgress = new() { [Me] = 3 },
            },
            GuildDominion = new() { StartTS = now - 10, EndTS = now + 10 },
        };
        State.Guild.Value = guild;
        Assert.Equal(
            (true, false, true, true, false),
            (
                Lit(GuildEvent_BD),
                Lit(GuildEvent_Raid),
                Lit(GuildEvent_GD),
                Lit(Guild_NewApplication),
                Lit(Guild_NewInvite)
            )
        );

        // The war map stored its next round on the player's visit: that is seen on the way out.
        Preferences.SetInt(Constants.PlayerPrefs.NotificationBadges.GuildDominionLastTS, (int)now + 600);
        // The stored time lies 600 seconds ahead, past the end of the running dominion. Writing a
        // preference tells no listener, so the badge is checked after the change of scene.
        QUENSceneManager.Instance.LoadCharScreen(showLoading: false);
        game.WaitUntil(() => game.IsShown("TabContainer"));
        Assert.False(Lit(GuildEvent_GD));

        // The application is still there, but the player is no longer among the members, so there
        // is nobody to show it to.
        State.Guild.Value = new GuildData { Members = [], Applications = [new()] };
        Assert.False(Lit(Guild_NewApplication));

        // With no guild at all, the invite that was waiting in the inventory lights its badge
        // again.
        State.Guild.Value = null;
        Assert.Equal(0, Badges.BelongsToAGuild);
        Assert.False(Lit(GuildEvent_BD));
        Assert.True(Lit(Guild_NewInvite));
    }

    [Fact]
    public void QuestsAndMapsLightOnlyForWhatIsNewAndStayDismissed()
    {
        using var game = Driver.Start(Account.Veteran);
        var progress = State.Progress.Value;
        progress.PersistentProgress.QuestProgress = new() { RefreshAt = 1_000 };
        Assert.False(Lit(Expeditions_NewMap));
        Inform();
        Assert.True(Lit(Quest_NewQuests));
        // Several badges can be dismissed in one call by combining their flags. For quests this
        // stores the refresh time, here 1000, so the same batch is known as seen.
        Badges.DismissNotification(Quest_NewQuests | UnspentAttrPoint);
        Assert.False(Lit(Quest_NewQuests));
        Assert.Equal(1_000, Preferences.GetInt(Constants.PlayerPrefs.NotificationBadges.SavedQuestResetTS));

        var worlds = State.Configurations.Expendition.Expenditions;
        // One above the highest id makes a map the player cannot have seen; Max needs at least one
        // world to be configured already.
        worlds.Add(new() { WorldId = worlds.Max(world => world.WorldId) + 1 });
        Inform();
        Assert.True(Lit(Expeditions_NewMap));
        Badges.DismissNotification(Expeditions_NewMap);
        Assert.False(Lit(Expeditions_NewMap));

        static void Inform() => State.Progress.InformListeners();
    }

    /// <summary>
    /// The level index is that of the chosen skill, null when none is chosen. Each valid case is
    /// tried with the exact cost and with one token too few.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(null, -1, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, -1, false)]
    [InlineData(-2, 1_000, false)]
    public void SynergyTokensLightTheBadgeWhenTheyPayTheNextLevel(int? levelIndex, int overCost, bool lit)
    {
        using var game = Driver.Start(Account.Veteran);
        var hero = State.Character.Value;
        hero.SynergySkills = new() { ExpiresAt = Utilities.GetCurrentTS() + 600 };
        if (levelIndex is { } chosen)
            hero.SynergySkills._selectedSkills[1] = chosen;
        var costs = State.Configurations.Arena.SynergyCosts;
        // The next level's cost sits one place after the current index: null counts as -1 and
        // reads cost 0, while index 0 reads cost 1. Index -2 would give -1 and is raised to 0, and
        // its badge must stay dark even with 1000 tokens to spare.
        State.Inventory.Value.SynergyTokens = costs[Math.Max((levelIndex ?? -1) + 1, 0)] + overCost;
        Replace();
        Assert.Equal(lit, Lit(CanLevelSynergy));

        // With no costs configured there is no next level to pay for, so the badge goes out and
        // the lookup must not fail.
        costs.Clear();
        Replace();
        Assert.False(Lit(CanLevelSynergy));
    }

    [Fact]
    public void ADamagedListOfUnseenItemsIsSetAside()
    {
        const string key = Constants.PlayerPrefs.NotificationBadges.ArenaItemsNotYetShown;
        // Prepare plants the broken JSON before the game starts, so the badges meet it on their
        // first load.
        using var game = Driver.Start(new DriverOptions { Prepare = _ => Preferences.SetString(key, "[\"a\", oops") });
        // Passes if the key is gone or if it has been overwritten with something else.
        Assert.False(Preferences.Has(key) && Preferences.GetString(key).Contains("oops"));
    }

    /// <summary>
    /// Announces the same inventory object again after an edit in place. It also makes the badges
    /// look again at character and cost changes, which the synergy test relies on.
    /// </summary>
    private static void Replace() => State.Inventory.InformListeners();
}
