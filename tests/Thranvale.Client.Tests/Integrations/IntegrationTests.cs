/*
 * Checks the game's dealings with the world around it: links, achievements, reminders, news and
 * the rating request. Each test that needs a game starts its own Driver, changes the shared state
 * in StaticManager or clicks through the screens, and reads the result where it is kept: the
 * mailbox, the achievements file, the scheduled notifications or the preferences. Letters, Kept
 * and Scheduled read afresh on each call, so they can be polled in a wait. Where the order of
 * unlocks matters, a Recorder replaces the achievements service.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Desktop;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;
using static BrinServer.Constants.PlayerPrefs;
using static Thranvale.Client.Integrations.Achievements;

namespace Thranvale.Client.Tests.Integrations;

public sealed class IntegrationTests
{
    private static StaticManager State => StaticManager.Instance;

    /// <summary>
    /// Values stay raw: "A,B" is one entry and "C%20D" is not decoded. The name must match in case,
    /// a value ends at a second "=", so "A=B" gives "A", and a second "?" starts no new parameter,
    /// so D is not found.
    /// </summary>
    [Theory]
    [InlineData("thranvale://gift", new string[0])]
    [InlineData("thranvale://gift?redeemCodes=A,B", new[] { "A,B" })]
    [InlineData("x?from=mail&redeemCodes=A,&redeemCodes=C%20D", new[] { "A,", "C%20D" })]
    [InlineData("x?redeemCodes=A=B&redeemcodes=C?redeemCodes=D", new[] { "A" })]
    public void ALinkIsReadAsItStands(string link, string[] codes) =>
        Assert.Equal(codes, DeepLinkManager.CodesIn(link));

    [Fact]
    public void TheCodesOfTheLinkThatStartedTheGameAreRedeemedInTheTown()
    {
        using var game = Driver.Start(
            new DriverOptions { Launch = new LaunchOptions { Link = "thranvale://gift?redeemCodes=WELCOME,FORGEFIRE" } }
        );
        game.ReachTown();
        game.WaitUntil(() => Letters().Count(title => title.StartsWith("Gift code")) == 2);

        // The link is cleared once used, so the same codes are not taken from it again.
        Assert.Null(DeepLinkManager.Instance.DeepLinkURL);
        // Sorted, because the order in which the two letters arrive is not part of the check.
        Assert.Equal(
            ["Gift code FORGEFIRE", "Gift code WELCOME"],
            Letters().Where(title => title.StartsWith("Gift")).Order()
        );
    }

    [Fact]
    public void AchievementsAreKeptForTheFeatsOfPlay()
    {
        using var game = Driver.Start(Account.Veteran.With(call => call.Account.Card.Rating = 1900));
        game.ReachTown();
        game.Click("RPGHUBButtons/Forge");
        game.Click("Scroll View/Content/BasicListAdapterItem(Clone)/DetailedItemCard/Select");
        game.Click("ItemDetails/Upgrade");
        game.WaitUntil(() => Kept().Contains("ApprenticeBlacksmith unlocked"));

        // Ranks count from 1 while the array counts from 0, hence the minus one.
        var rank = AchievementRanks[Utilities.GetRankByRating(1900) - 1];
        Assert.Contains($"{rank} unlocked", Kept());
        // The number is the steps added: one upgrade unlocks the apprentice's achievement and adds
        // 1 to the novice's.
        Assert.Contains("NoviceBlacksmith 1", Kept());
        // The veteran has cleared expeditions on Normal only, and has not touched the later worlds.
        Assert.DoesNotContain(Kept(), line => line.Contains("Conqueror"));

        game.Click("RPGHUBButtons/Quests");
        game.Click("Achievements");
        game.WaitUntil(() => game.IsShown("TutorialPopUp(Clone)/Speech"));
        Assert.Contains("Apprentice Blacksmith", game.Text("Speech"));
    }

    [Fact]
    public void OnlyTheLastLevelsAndWholeWorldsOnTormentEarnAnything()
    {
        var told = new Recorder();
        // The recorder is put in place during preparation, so the game reports to it from the
        // start. What arriving in the town earns is cleared below, before the feats under test.
        using var game = Driver.Start(new DriverOptions { Prepare = _ => GamesServices.Achievements = told });
        game.ReachTown();
        var (arena, expeditions) = (State.Configurations.Arena, State.Configurations.Expendition.Expenditions);
        told.Names.Clear();
        arena.MaxParagonLevels = arena.MaxNormalLevels + 10;

        // Both assignments reach the last normal level and report ClassMaster, hence its two
        // entries. Only the second also reaches the paragon limit, which lies 10 above
        // MaxNormalLevels.
        State.LevelDetails.Value = new() { Level = arena.MaxNormalLevels, ParagonLevel = arena.MaxNormalLevels };
        State.LevelDetails.Value = new() { Level = arena.MaxNormalLevels, ParagonLevel = arena.MaxParagonLevels };
        var progress = State.Progress.Value.PersistentProgress.Expendition.MapProgress;
        // The first expedition is left out, so the world is still incomplete when listeners are
        // first told. Entries are written into the dictionary in place, which notifies nobody, so
        // InformListeners has to follow.
        foreach (var expedition in expeditions.Where(e => e.WorldId == expeditions[0].WorldId).Skip(1))
            progress[expedition.ExpenditionId] = 2;
        State.Progress.InformListeners();
        progress[expeditions[0].ExpenditionId] = 2;
        State.Progress.InformListeners();

        // The world appears once, which shows that the incomplete round earned nothing. Names
        // ending in BountyHunter are left out of the comparison.
        Assert.Equal(
            [ClassMaster, ClassMaster, Paragon, AchievementMaps[0]],
            told.Names.Where(name => !name.EndsWith("BountyHunter"))
        );
    }

    [Fact]
    public void TheDeviceIsGivenTheRemindersWhileTheGameIsAwayAndEachGuildEventItsOwn()
    {
        using var game = Driver.Start();
        game.ReachTown();
        var now = Utilities.GetCurrentTS();
        Preferences.SetInt(NotificationBadges.GuildDominionLastTS, (int)now + 600);
        // Times are in seconds: the raid starts an hour ahead and the dominion began a minute ago.
        // A reminder is expected for each.
        State.Guild.Value = new GuildData
        {
            Raid = new RaidBossEvent { StartTS = now + 3600 },
            GuildDominion = new GuildDominionEvent { StartTS = now - 60 },
        };
        State.Inventory.InformListeners();

        // Reminders are handed over when focus is lost, and the step lets that happen before they
        // are read.
        game.Application.SetFocus(false);
        game.Step();
        // Copied into a list, because the schedule is emptied below and the count is needed again
        // afterwards.
        var titles = Scheduled().Select(entry => entry.Notification.Title).ToList();
        Assert.Equal(
            [
                "Guild Raid",
                "Guild Dominion",
                .. Enumerable.Repeat("Daily bundle is ready!", 3),
                "Your guild needs you!",
            ],
            titles
        );
        // Index 2 is the first of the three daily reminders, after the raid and the dominion. It
        // is due one day from now, give or take a second.
        Assert.Equal(Time.Calendar.GetLocalNow().DateTime.AddDays(1), Scheduled()[2].At, TimeSpan.FromSeconds(1));

        game.Application.SetFocus(true);
        game.Step();
        // Coming back withdraws the reminders. Leaving again must give the same number, neither
        // doubled nor missing.
        Assert.Empty(Scheduled());
        game.Application.SetFocus(false);
        game.Step();
        Assert.Equal(titles.Count, Scheduled().Count);
    }

    [Fact]
    public void TheNewsPostIsShownOnceAndCountsAsSeenOnlyOnceShown()
    {
        using var game = Driver.Start(new DriverOptions { ShowsNews = true });
        game.WaitUntil(() => game.IsShown("NewsPanel/Panel/Title"));
        Assert.Equal("The gates of Thranvale are open", game.Text("NewsPanel/Panel/Title"));
        Assert.Equal(1, Preferences.GetInt(News.LastNewsId));
        game.Click("NewsPanel/Panel/Close");
        Assert.False(NewsManager.Instance.IsNewsPanelOpen());

        // The picture of this second post cannot be loaded, so the panel stays closed and the
        // stored id remains 1. Had it become 2, the post would count as seen without having been
        // shown.
        NewsManager.Instance.ReceiveNewsData(
            new() { OMXNewsId = 2, OMXNewsImageURL = "http://127.0.0.1:9/nothing.png" }
        );
        game.Wait(2);
        Assert.False(NewsManager.Instance.IsNewsPanelOpen());
        Assert.Equal(1, Preferences.GetInt(News.LastNewsId));
    }

    [Fact]
    public void TheNewsOfAFirstRunCanBeClosedWhileTheAdvisorWaitsBehindIt()
    {
        using var game = Driver.Start(new DriverOptions { Account = Account.New, ShowsNews = true });
        // Waits until both are open at once, since the click has to reach the news and leave the
        // tutorial playing.
        game.WaitUntil(() => NewsManager.Instance.IsNewsPanelOpen() && TutorialManager.Instance.TutorialPlaying);
        game.Click("NewsPanel/Panel/Close");
        Assert.True(TutorialManager.Instance.TutorialPlaying);
    }

    /// <summary>
    /// Either star answer stores -1, but only four stars open the store page. "Remind me later"
    /// stores 22, ten above the account's level of 12.
    /// </summary>
    [Theory]
    [InlineData("Stars/Star4", -1, true)]
    [InlineData("Stars/Star3", -1, false)]
    [InlineData("RemindMeLater", 22, false)]
    public void TheRatingIsAskedForAtItsLevel(string answer, int askedAt, bool opensTheStore)
    {
        using var game = Driver.Start(Account.Veteran.With(call => LocalServer.Content.Levels.Set(call.Account, 12)));
        game.ReachTown();
        game.WaitUntil(() => game.IsShown("RateUsPanel/Panel/Stars"));
        game.Click($"RateUsPanel/Panel/{answer}");
        game.Wait(1);

        Assert.False(game.IsShown("RateUsPanel"));
        Assert.Equal(askedAt, Preferences.GetInt(RateUs.ShowAtLevel));
        // A page counts as opened only if its address carries a query.
        Assert.Equal(opensTheStore, Application.Service<SystemShell>().LastOpenedPage is { Query.Length: > 0 });
    }

    private static IEnumerable<string> Letters() => State.MailBox.Value.Mails.Select(mail => mail.Title);

    private static string[] Kept() =>
        File.ReadAllLines(DataFolder.PathOf("achievements.txt")).Where(line => line.Length > 0).ToArray();

    private static IReadOnlyList<(DateTime At, LocalNotification Notification)> Scheduled() =>
        Desktop.Services.NotificationsFile.Scheduled();

    /// <summary>
    /// Puts unlocks and increments into one list in the order of the calls and drops the step
    /// counts, so a test can compare the whole sequence of names.
    /// </summary>
    private sealed class Recorder : IAchievementsService
    {
        public List<string> Names { get; } = [];

        public bool IsSignedIn => true;

        public void Unlock(string id) => Names.Add(id);

        public void Increment(string id, int steps) => Names.Add(id);

        public void ShowAll() { }
    }
}
