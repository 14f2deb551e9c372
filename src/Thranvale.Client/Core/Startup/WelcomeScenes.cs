/*
 * Builds the hub scene from music, the title picture, a card about the player and a button for the
 * settings. The card reads the StaticManager's state once, while the scene is built, and does not
 * follow later changes. The user, level and wallet must therefore have been received before this
 * scene is loaded. Its button hands over to QUENSceneManager, which loads the character screen.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Sounds;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>Where a signed-in player arrives. It shows who they are, and leads to their hero.</summary>
internal static class WelcomeScenes
{
    public static SceneDefinition RPGHub => new($"Scenes/{Constants.SceneManagement.RPG_HUB}", Build);

    private static void Build(Scene scene)
    {
        scene.Add(SceneAudioManager.Build(Music.Menus));
        scene.Add(Kit.Canvas("RPGHub", 0, TitleLayout.Build(), Card(), SettingsLayout.OpenButton().Anchor(1, 1, 3)));
    }

    private static Widget Card()
    {
        var state = StaticManager.Instance;
        // The display name is a player's own words, so it is made literal and not read as markup.
        return Kit.Panel(
                "Player",
                Kit.Title("Name", state.LoggedUser.Value.PublicDets.DisplayName).Literal().Centered(),
                Kit.Divider(),
                Kit.Row(
                        Amount(Icon.Experience, $"Level {state.LevelDetails.Value.Level}"),
                        Amount(Icon.Coins, state.Wallet.Value.Coins.ToMoneyFormat()),
                        Amount(Icon.Diamonds, state.Wallet.Value.Diamonds.ToMoneyFormat())
                    )
                    .Gap(5)
                    .Centered(),
                Kit.PrimaryButton("Continue", "Your hero", () =>
                    QUENSceneManager.Instance.LoadCharScreen(showLoading: true)
                )
            )
            .Wide(760)
            .Anchor(0.5f, 0, 14)
            .WithClickSounds();
    }

    private static Widget Amount(Icon icon, string text) =>
        Kit.Row(Kit.Icon(IconArt.Of(icon)), Kit.Value(icon.ToString(), text)).Gap(1);
}
