using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Sounds;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>The two scenes that a signed-in player can arrive in. Each shows who they are, and leads to the other.</summary>
internal static class WelcomeScenes
{
    public static SceneDefinition CharScreen =>
        Define(Constants.SceneManagement.CHAR_EDIT_SCREEN, "To the town", () => QUENSceneManager.Instance.LoadRPGHub());

    public static SceneDefinition RPGHub =>
        Define(Constants.SceneManagement.RPG_HUB, "Your hero", () =>
            QUENSceneManager.Instance.LoadCharScreen(showLoading: true)
        );

    private static SceneDefinition Define(string name, string wayOn, Action goOn) => new($"Scenes/{name}", scene =>
        {
            scene.Add(SceneAudioManager.Build(Music.Menus));
            scene.Add(
                Kit.Canvas(name, 0, TitleLayout.Build(), Card(wayOn, goOn), SettingsLayout.OpenButton().Anchor(1, 1, 3))
            );
        });

    private static Widget Card(string wayOn, Action goOn)
    {
        var state = StaticManager.Instance;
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
                Kit.PrimaryButton("Continue", wayOn, goOn)
            )
            .Wide(760)
            .Anchor(0.5f, 0, 14)
            .WithClickSounds();
    }

    private static Widget Amount(Icon icon, string text) =>
        Kit.Row(Kit.Icon(IconArt.Of(icon)), Kit.Value(icon.ToString(), text)).Gap(1);
}
