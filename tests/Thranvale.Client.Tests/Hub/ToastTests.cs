/*
 * Puts new readings into StaticManager's state and checks which toasts come up, what they show and
 * what is saved for the next comparison. A toast comes from the difference between the saved
 * reading and the new one, so the order of the assignments in a test matters. Listeners hear of a
 * change when Value is assigned, or through InformListeners after the held object was edited in
 * place, and they answer at once, without a step of the game. The four-second waits let a toast
 * end before the next reading.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Input;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class ToastTests
{
    private static StaticManager State => StaticManager.Instance;
    private static StaticManagerOverlayProgressionUI Toasts => StaticManagerOverlayProgressionUI.Instance;

    [Fact]
    public void ALevelToastShowsOnceForEachChange()
    {
        using var game = Driver.Start(Account.Veteran);
        var held = State.LevelDetails.Value;
        Assert.False(Toasts.LevelProgressionHolder.Node.IsActiveSelf);

        var gained = Details(held.Level + 1, 40, 900);
        State.LevelDetails.Value = gained;
        Assert.True(Toasts.LevelProgressionHolder.Node.IsActiveSelf);
        // The holder is hidden again by then, but the widget keeps the last numbers it was given,
        // which the next check reads.
        game.Wait(4);
        Assert.False(Toasts.LevelProgressionHolder.Node.IsActiveSelf);
        Assert.Equal(
            (40, 900),
            (Toasts.LevelProgression.InitedExperience, Toasts.LevelProgression.InitedExperienceTotal)
        );

        // The same reading again, as any later push of the level brings, is no change.
        State.LevelDetails.Value = Details(held.Level + 1, 40, 900);
        // The reading was a new object with equal numbers, so the comparison has to go by content
        // and not by reference.
        Assert.False(Toasts.LevelProgressionHolder.Node.IsActiveSelf);

        // The ordinary fields hold 0 and -1 here, while the paragon level rises from 1 to 2. The
        // widget must therefore show 75 of 300 from the paragon fields, with the icon.
        var paragon = Details(held.Level + 1, 0, -1);
        (paragon.ParagonLevel, paragon.ParagonExperienceInLevel, paragon.ParagonExperienceNeeded) = (2, 75, 300);
        State.LevelDetails.Value = paragon;
        game.Wait(4);
        Assert.Equal(
            (75, 300, true),
            (
                Toasts.LevelProgression.InitedExperience,
                Toasts.LevelProgression.InitedExperienceTotal,
                Toasts.LevelProgression.ParagonIcon.IsActiveSelf
            )
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLevelWidgetTakesTestValuesOnlyForADeveloperWhoIsNotTyping(bool development)
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = development ? null : Account.Veteran,
                Launch = new() { Development = development },
            }
        );
        // A development launch starts without an account, so the veteran is prepared on the server
        // and the login is clicked through by hand.
        if (development)
        {
            game.OnServer(Veteran.Prepare);
            game.Click("ServerSelectPanel/SmallPanel/Content/Connect");
            game.Click("Profile Login");
            game.WaitForScene();
        }
        var shown = Toasts.LevelProgression.InitedExperience;
        // Brings the toast up. Half a second later the widget still holds the old experience, so
        // shown remains the expected value below.
        State.LevelDetails.Value = Details(State.LevelDetails.Value.Level + 1, 40, 900);
        game.Wait(0.5f);

        // With the chat input focused, L is typed text and must not touch the widget, even for a
        // developer.
        game.Click("Chat/Panel/HiddenInput");
        game.PressKeys(Key.L);
        Assert.Equal(shown, Toasts.LevelProgression.InitedExperience);
        // Clicking elsewhere in the chat takes the focus from the input, so the second L can reach
        // the widget. It sets 600 in development and nothing otherwise.
        game.Click("Chat/Panel/Guild");
        game.PressKeys(Key.L);
        Assert.Equal(development ? 600 : shown, Toasts.LevelProgression.InitedExperience);
    }

    [Fact]
    public void OnlyAProgressPushMovesTheRating()
    {
        using var game = Driver.Start(Account.Veteran);
        // A rating that comes with the user is ignored: the saved one stays at the account's 1,200
        // and not 5.
        State.LoggedUser.Value = new User { PublicDets = new() { Rating = 5 } };
        Assert.Equal(1_200, Toasts.SavedRating);

        State.Progress.Value = WithRating(1_180);
        Assert.True(Toasts.RankProgressionHolder.Node.IsActiveSelf);
        // The new rating is saved at once, while the widget starts from the old one, 1,200, to
        // move to 1,180.
        Assert.Equal((1_180, 1_200), (Toasts.SavedRating, Toasts.RankProgression.InitedRating));
    }

    [Fact]
    public void ASeasonToastFillsTheOldStepAndNoneComesOnceEveryStepIsDone()
    {
        using var game = Driver.Start(Account.Veteran);
        var progress = State.Progress.Value;
        var season = progress.PersistentProgress.SeasonProgress;
        season.Steps =
        [
            .. Enumerable.Range(0, 3).Select(_ => new UserSeasonProgress.SeasonStep { PointsNeeded = 100 }),
        ];
        season.CurrentPoints = 150;
        // The season was edited in place, so no assignment tells the listeners; they have to be
        // informed by hand.
        State.Progress.InformListeners();
        Assert.Equal(
            (150, 0, 100),
            (
                Toasts.SavedSeasonPoints,
                Toasts.SeasonProgression.CurrentPoints,
                Toasts.SeasonProgression.SeasonStep.PointsNeeded
            )
        );
        game.Wait(1.5f);
        game.Wait(1);
        // 150 points pass the first step of 100, but the toast fills that old step only and stops
        // at 100/100, without the 50 beyond it.
        Assert.Equal("100/100", Toasts.SeasonProgression.Score.Text);
        game.Wait(3);

        // Three steps of 100 make 300, so this completes the last one. The 20 points after that
        // are saved but bring no toast.
        season.CurrentPoints = 300;
        State.Progress.InformListeners();
        game.Wait(4);
        season.CurrentPoints = 320;
        State.Progress.InformListeners();
        Assert.False(Toasts.SeasonProgressionHolder.Node.IsActiveSelf);
        Assert.Equal(320, Toasts.SavedSeasonPoints);
    }

    [Fact]
    public void AGuildUpdateToastsTheBastionBeforeTheRaidAndNeverAnEventWithoutMilestones()
    {
        using var game = Driver.Start(Account.Veteran);
        var me = State.LoggedUser.Value.PublicDets.PublicId;
        State.Guild.Value = Guild(me, bastion: 10, raid: 2, new() { [50] = new() });
        // Only the bastion was taken from this update; the raid stays at -1, not yet read.
        Assert.Equal((10, -1), (Toasts.SavedBastionDefenseProgression, Toasts.SavedRaidProgression));

        State.Guild.Value = Guild(me, bastion: 20, raid: 2, new() { [50] = new() });
        Assert.True(Toasts.GuildEventProgressionHolder.Node.IsActiveSelf);
        // The bastion's change from 10 to 20 takes the toast, and the raid is again left for a
        // later update.
        Assert.Equal((20, -1), (Toasts.SavedBastionDefenseProgression, Toasts.SavedRaidProgression));
        game.Wait(4);

        // Without rewards there are no milestones: the raid's progress is still followed up to 3,
        // but nothing is shown.
        State.Guild.Value = Guild(me, bastion: 20, raid: 2, []);
        State.Guild.Value = Guild(me, bastion: 20, raid: 3, []);
        Assert.Equal(3, Toasts.SavedRaidProgression);
        Assert.False(Toasts.GuildEventProgressionHolder.Node.IsActiveSelf);

        // The player has no entry in either event now, and a missing entry reads as 0, not -1.
        State.Guild.Value = Guild("someone else", bastion: 20, raid: 3, []);
        Assert.Equal((0, 0), (Toasts.SavedBastionDefenseProgression, Toasts.SavedRaidProgression));
    }

    [Fact]
    public void ProgressedQuestsToastUpToTheRowsThereAre()
    {
        using var game = Driver.Start(Account.Veteran);
        var quests = State.Progress.Value.PersistentProgress.QuestProgress;
        quests.AllRewards = [new() { Coins = 10 }, new() { Coins = 20 }];
        // The first sight of these quests sets what later progress is measured from, so no row may
        // show.
        quests.ActiveQuests = [.. new[] { "a", "b", "c" }.Select(id => Quest(id, 1))];
        State.Progress.InformListeners();
        Assert.All(Toasts.QuestProgressionsHolders, holder => Assert.False(holder.Node.IsActiveSelf));

        // Three known quests go from 1 to 2, and "new" has no earlier progress to compare. There
        // are only two rows, so both fill and "c" gets none.
        quests.ActiveQuests = [.. new[] { "a", "b", "c", "new" }.Select(id => Quest(id, 2))];
        State.Progress.InformListeners();
        Assert.All(Toasts.QuestProgressionsHolders, holder => Assert.True(holder.Node.IsActiveSelf));
        Assert.Equal(2, Toasts.QuestProgressionsHolders.Length);
        Assert.Equal("1 / 5", Toasts.QuestProgressions[0].Progress.Text);
        // "c" had no row, yet its progress is saved too, so the same step is not counted again at
        // the next push.
        Assert.Equal(2, Toasts.SavedQuestProgress!.ActiveQuests[2].CurrentProgress);
        // The count then moves to the new progress, written without spaces.
        game.WaitUntil(() => Toasts.QuestProgressions[0].Progress.Text == "2/5");

        static Quest Quest(string id, int progress) =>
            new SimpleQuest
            {
                QuestInstanceId = id,
                Target = 5,
                CurrentProgress = progress,
                Reward = new() { Coins = 20 },
                Description = id,
            };
    }

    /// <summary>
    /// The paragon level is fixed at 1, so a test that wants paragon progress sets those fields
    /// afterwards.
    /// </summary>
    private static LevelDetailsData Details(int level, int experience, int needed) =>
        new()
        {
            Level = level,
            ExperienceInLevel = experience,
            ExperienceNeeded = needed,
            ParagonLevel = 1,
        };

    /// <summary>
    /// Keeps the present persistent progress, so quests and season read as unchanged and only the
    /// rating can bring a toast.
    /// </summary>
    private static UserProgress WithRating(int rating) =>
        new()
        {
            PersistentProgress = State.Progress.Value.PersistentProgress,
            VolatileProgress = new() { ArenaRewards = new() { Rating = rating } },
        };

    /// <summary>
    /// Both events share one table of rewards, and only the given player has progress; another id
    /// leaves the signed-in player without an entry.
    /// </summary>
    private static GuildData Guild(
        string player,
        int bastion,
        int raid,
        OrderedDictionary<long, RewardBundle> rewards
    ) =>
        new()
        {
            BastionDefence = new()
            {
                UserProgress = new() { [player] = bastion },
                Rewards = rewards,
            },
            Raid = new()
            {
                UserProgress = new() { [player] = raid },
                Rewards = rewards,
            },
        };
}
