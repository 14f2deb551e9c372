/*
 * Walks through the settings panel of a signed-in player by clicking its controls and reading the
 * effect in the mixer, preferences, browser shell, tutorials and clipboard. It is one long
 * session, so every step starts from the state left by the last, and dialogs must be closed before
 * the next click.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void ThePanelsControlsReachWhatTheyGovern()
    {
        using var game = Driver.Start(Account.Veteran);
        SettingsManager.Instance.OpenSettings();
        Assert.Equal(30, game.Application.TargetFrameRate);

        game.Click("Settings/Panel/Music");
        game.Click("Settings/Panel/FPS60");
        Assert.Equal(
            (-80, 0),
            (SoundManager.Instance.MusicMixerGroup.Decibels, SoundManager.Instance.SFXMixerGroup.Decibels)
        );
        // The default passed is 1, so reading 0 proves the switch was stored.
        Assert.Equal((0, 60), (Preferences.GetInt("MusicOn", 1), game.Application.TargetFrameRate));

        StaticManager.Instance.SharedAppSettings.CommunityLink = "file:///etc/passwd";
        // Populating again makes the panel take up the changed link. The terms page must then
        // remain the last one opened, even after Community is clicked.
        SettingsManager.Instance.PopulateSettings();
        game.Click("Settings/Panel/Terms");
        game.Click("Settings/Panel/Community");
        Assert.Equal("/thranvale-tc/", Application.Service<SystemShell>().LastOpenedPage!.AbsolutePath);

        game.Click("Settings/Panel/ResetTutorial");
        Assert.True(Preferences.GetBool("PendingForgeTutorial"));
        Assert.StartsWith("The tutorials will play again", game.Text("Speech"));
        game.Click("Dismiss");
        game.WaitUntil(() => !TutorialManager.Instance.TutorialPlaying);

        game.Click("Settings/Panel/DeleteAccount");
        // The accepted word comes first, so the second entry, in lower case with a trailing space,
        // must disable the button again.
        foreach (var (typed, isAccepted) in new[] { ("DELETE", true), ("delete ", false) })
        {
            game.Type("AccountDelete/Panel/Input", typed);
            Assert.Equal(isAccepted, SettingsManager.Instance.AccountDeleteConfirmationButton.Interactable);
        }
        game.Click("AccountDelete/Panel/Cancel");

        game.Click("Settings/Panel/Invite");
        Assert.EndsWith(
            $"&referrer=player.ref%3D{StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId}",
            Clipboard.Text
        );
    }
}
