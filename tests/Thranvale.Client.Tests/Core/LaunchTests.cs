/*
 * Follows the start of the game: who the player is from run to run, which scene comes first, how
 * pushed data and a late scene pack are taken in, and how a refusal is shown. The account tests
 * call Play several times on one data folder, each call a whole run that ends before the next
 * begins, and compare the ids it returns. The others drive a single game.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Desktop.Services;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Core;

public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("thranvale-");

    private static StaticManager State => StaticManager.Instance;

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void TheSecondRunIsTheSamePlayerUntilTheAccountIsDeleted()
    {
        var first = Play();
        Assert.Equal(
            first,
            Play(then: game =>
            {
                // The deletion closes the game by itself, so the run waits for that before it
                // ends. Play still returns the old id, and only the next run shows a new player.
                State.DeleteAccount();
                game.WaitUntil(() => game.Application.QuitRequested);
            })
        );
        Assert.NotEqual(first, Play());
        // Only the owner may read or write the identity. Windows has no such mode, and asking for
        // it there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(data.FullName, LocalIdentity.FileName))
            );
    }

    [Fact]
    public void AGuestStaysTheSameAndKeepsTheAccountWhenAProfileIsLinked()
    {
        // Without a profile, the profile login must leave the player on the same screen, where the
        // guest login can still be clicked.
        var guest = Play(noProfile: true, "Profile Login", "Guest Login");
        Assert.Equal(guest, Play(noProfile: true, "Guest Login"));
        // This run links the profile; the next one, with no clicks at all, must still find the
        // guest's account.
        Assert.Equal(guest, Play(noProfile: false, "Content/Connect", "Profile Login"));
        Assert.Equal(guest, Play());
    }

    [Fact]
    public void ANewPlayerBeginsOnTheCharacterScreenWhichIsLeftCleanly()
    {
        using var game = Driver.Start(Account.New);
        Assert.Equal(("CharScreen", true), (Stage.Active.Name, State.InArena));
        game.WaitUntil(() => State.RemoteConfig.Value is not null);

        QUENSceneManager.Instance.LoadHub();
        game.WaitForScene();
        Assert.Equal(("RPGHub", false), (Stage.Active.Name, State.InArena));
    }

    [Fact]
    public void APushReplacesOnlyThePartsThatItCarries()
    {
        using var game = Driver.Start(Account.Veteran);
        var (wallet, store, told) = (State.Wallet.Value, State.Inventory.Value.Arena, 0);
        State.Inventory.OnValueChanged += _ => told++;

        // The update carries an inventory with nothing set in it. The wallet it leaves out and the
        // arena store inside the inventory both stay, yet listeners hear of the inventory once.
        State.OnDataUpdate(new DataUpdate { Inventory = new() });

        Assert.Equal((wallet, store, 1), (State.Wallet.Value, State.Inventory.Value.Arena, told));
    }

    [Fact]
    public void ABuildWithoutItsScenesKeepsAskingForThePack()
    {
        using var game = Driver.StartEngine();
        var (tries, isComplete) = (0, false);
        // The first request for the pack fails and the second succeeds.
        Assets.Register(QUENSceneManager.ScenePack, () =>
            ++tries < 2 ? throw new IOException() : new SceneDefinition[] { new("Pack/Raids", _ => { }) }
        );

        QUENSceneManager.Instance.LoadAllScenes(() => isComplete = true);
        // A second after the failure there is still just one try, so the next one comes after a
        // pause and not on the following frame.
        game.Wait(1);
        Assert.Equal(1, tries);
        game.WaitUntil(() => isComplete);
        Assert.Equal("Pack/Raids", QUENSceneManager.Instance.GetScenePath("Raids"));
    }

    [Fact]
    public void AGameThatCannotStartSaysWhyOnTheTitleAndQuitsWhenAsked()
    {
        using var game = Driver.StartEngine();
        Game.ShowTitle();
        // A folder's name may look like markup. The label must not be rich, so that the tags
        // appear as they are written.
        const string reason = "The data folder Worlds/<b>Thranvale</b> is held by another process.";

        Game.ShowRefusal(reason);
        game.Step();

        Assert.Equal(reason, game.Text("RefusalPanel/SmallPanel/Text"));
        Assert.False(game.Find("RefusalPanel/SmallPanel/Text").Require<Label>().IsRich);
        game.Click("RefusalPanel/SmallPanel/Content/Exit");
        Assert.True(game.Application.QuitRequested);
    }

    /// <summary>One run on the lasting data folder; gives the player's public id. A development run is one that clicks "Connect".</summary>
    private string Play(bool noProfile = false, params string[] clicks) => Play(_ => { }, noProfile, clicks);

    /// <summary>
    /// Runs the game to its first scene, after the clicks that lead there, then hands it to the
    /// callback.
    /// </summary>
    private string Play(Action<Driver> then, bool noProfile = false, params string[] clicks)
    {
        // The seed differs from run to run, so an id that stays the same comes from the data
        // folder and not from repeated chance.
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = null,
                Seed = Random.Shared.Next(),
                Launch = new()
                {
                    DataDirectory = data.FullName,
                    NoProfile = noProfile,
                    Development = clicks.Contains("Content/Connect"),
                },
            }
        );
        Array.ForEach(clicks, game.Click);
        game.WaitForScene();
        then(game);
        return State.LoggedUser.Value.PublicDets.PublicId;
    }
}
