using Thranvale.Client.Screens;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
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
}
