using Thranvale.Art.Places;
using Thranvale.Client.Screens;
using Thranvale.Desktop;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;

namespace Thranvale.Client.Tests.Screens;

public sealed class ExpeditionsScreenTests
{
    /// <summary>Cleared ids by difficulty, the stored choices, and then the world and difficulty shown.</summary>
    public static TheoryData<int[], int, int, int, ExpeditionDifficulty> Openings =>
        new()
        {
            // A new player: the first world, on Normal.
            { [], -1, 0, 0, ExpeditionDifficulty.Normal },
            // A world just cleared opens the next, whatever was chosen before.
            { [0, 0, 0, 0, 0], 0, 0, 1, ExpeditionDifficulty.Normal },
            // Hard is asked for but not earned: Normal shows, and the wish is kept.
            { [0, 0, 0], 0, 1, 0, ExpeditionDifficulty.Normal },
            // Every expedition of the first world cleared on Hard: the stored world and Hard show.
            { [1, 1, 1, 1, 1, 0], 0, 1, 0, ExpeditionDifficulty.Hard },
        };

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheScreenOpensOnTheRightWorldAndDifficulty(
        int[] cleared,
        int storedWorld,
        int storedDifficulty,
        int world,
        ExpeditionDifficulty difficulty
    )
    {
        using var game = Driver.Start(
            Account.Veteran.With(call =>
            {
                var progress = call.Account.Progress.PersistentProgress.Expendition.MapProgress;
                progress.Clear();
                foreach (var (id, level) in cleared.Index())
                    progress[id] = level;
            })
        );
        Preferences.SetInt(Keys.LastSelectedMapId, storedWorld);
        Preferences.SetInt(Keys.MaxUnlockedMapId, storedWorld);
        Preferences.SetInt(Keys.LastSelectedDifficulty, storedDifficulty);
        game.OpenExpeditions();
        var screen = Stage.Find<ExpeditionsUI>()!;

        Assert.Equal((world, difficulty), (screen.CurrentMapId, screen.SelectedDifficulty));
        Assert.Equal(storedDifficulty, Preferences.GetInt(Keys.LastSelectedDifficulty));
        Assert.Equal(difficulty == ExpeditionDifficulty.Normal, screen.DifficultyIndicator.Locks[0].IsActiveSelf);
        Assert.Equal(world > 0, screen.PreviousMap.IsActiveSelf);
    }

    [Fact]
    public void AStoredGuildmateWhoIsNoLongerThereIsForgottenAndNotSent()
    {
        using var game = Driver.Start(Account.Veteran);
        Preferences.SetString(Keys.TeammateOnePublicIdSelection, "left-the-guild");
        Preferences.SetInt(Keys.TeammateOneSelection, 256);
        game.OpenExpeditions();
        game.Click("ScalePanel/Expedition2");

        var team = Stage.Find<ExpeditionsUI>()!.Team;
        Assert.Equal("", Preferences.GetString(Keys.TeammateOnePublicIdSelection));
        Assert.Equal(("Ranger", null), (team.TeammateOneDP.Chosen!.Text, team.TeamMemberOnePublicId));
        var (ids, classes) = team.Team();
        Assert.Empty(ids);
        Assert.Equal([BrinServer.ArenaCharacter.CharacterClasses.Ranger, 0], classes);
    }

    /// <summary>
    /// At the default size the interface is as short as it ever is, and a wide window is no taller. A world's last
    /// expedition has the most rewards, and Torment the longest amounts.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void EveryWaypointsDetailsHoldAllTheirRewardsAndTheirControls(int width, int height)
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Launch = new LaunchOptions { Size = new WindowSize(width, height) },
                Account = Account.Veteran.With(call =>
                {
                    var progress = call.Account.Progress.PersistentProgress.Expendition.MapProgress;
                    foreach (var expedition in GameContent.Configuration.Expendition.Expenditions)
                        progress[expedition.ExpenditionId] = (int)ExpeditionDifficulty.Torment;
                }),
            }
        );
        game.OpenExpeditions();
        var screen = Stage.Find<ExpeditionsUI>()!;
        for (var world = screen.CurrentMapId; world >= 0; world--)
        {
            if (world < screen.CurrentMapId)
                game.Click("Expeditions/Map/PreviousMap");
            foreach (var difficulty in (string[])["Normal", "Hard", "Torment"])
            {
                game.Click($"DifficultyIndicator/{difficulty}");
                // The map is made again, and settles on the last stone.
                game.Wait(1);
                for (var stop = 0; stop < MapPaintings.Stops; stop++)
                {
                    var stone = game.Find($"ScalePanel/Expedition{stop}");
                    DragIntoView(game, stone);
                    game.Click(stone);
                    game.Wait(0.5f);
                    var expedition = screen.SelectedExpedition!;
                    var faults = Faults(game, screen, expedition.MaterialsReward.Count + 2);
                    Assert.True(faults is [], $"{expedition.Name} on {difficulty}:\n{string.Join('\n', faults)}");
                }
            }
        }
    }

    /// <summary>What the audit finds, and any reward of the open details that is missing, outside them or squeezed.</summary>
    private static List<string> Faults(Driver game, ExpeditionsUI screen, int rewardCount)
    {
        var faults = game.Audit().ToList();
        var (panel, rewards) = (
            game.Find("Expeditions/Details").ScreenRect,
            screen.RewardsHolder.GetAllInChildren<MaterialIconBehaviour>()
        );
        if (rewards.Count != rewardCount)
            faults.Add($"{rewards.Count} rewards are shown, of {rewardCount}");
        foreach (var reward in rewards)
        {
            var amount = reward.AmountText;
            if (!Holds(panel, ((Widget)reward.Node).ScreenRect))
                faults.Add($"{reward.Node.Path}: lies outside the panel");
            if (amount.Widget.Size.X < amount.Measure(float.PositiveInfinity).X - 0.5f)
                faults.Add($"{reward.Node.Path}: its amount is squeezed");
        }
        return faults;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Inflate(1).Contains(inner.Min) && outer.Inflate(1).Contains(inner.Max);

    /// <summary>Drags the map, as a player would, until the stone is well within its view.</summary>
    private static void DragIntoView(Driver game, Widget stone)
    {
        var view = game.Find("Expeditions/Map/MapHolder").ScreenRect;
        var within = view.Inflate(-stone.ScreenRect.Width);
        for (var drags = 0; drags < 10 && !within.Contains(stone.ScreenRect.Center); drags++)
        {
            var by = Vector2.Clamp(view.Center - stone.ScreenRect.Center, -view.Size / 3, view.Size / 3);
            game.Drag(view.Center - by / 2, view.Center + by / 2);
            game.Wait(0.5f);
        }
    }
}
