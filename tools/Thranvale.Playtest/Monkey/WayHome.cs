using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using static BrinServer.Constants.SceneManagement;

namespace Thranvale.Playtest.Monkey;

/// <summary>
/// Goes back to the town as a player would: by closing what is open, backing out, following the advisor, and
/// waiting for what is on its way. Nothing is called that a player could not press.
/// </summary>
internal static class WayHome
{
    /// <summary>Each is a click or a key and then a second or two of the game's time.</summary>
    private const int MostSteps = 120;

    /// <summary>What a player tries first when they want out, by the names of the controls.</summary>
    private static readonly string[] Ways =
    [
        "Close",
        "Dismiss",
        "Cancel",
        "No",
        "Back",
        "Town",
        "Hub",
        "Continue",
        "Done",
        "Ok",
        "Confirm",
        "Claim",
        "Guest Login",
        "Profile Login",
    ];

    /// <summary>From the guild's fort the town is one of the guild panel's buttons.</summary>
    private static readonly string[] FromTheFort = [.. Ways, "GoToFort", "Guild"];

    /// <summary>In the town, with nothing over its buttons.</summary>
    public static bool IsHome() =>
        Stage.Active.Name == RPG_HUB
        && StaticManager.Instance is { LoadingPanel.IsActiveSelf: false }
        && Stage.Find("RPGHUBButtons/Hero") is Widget hero
        && Reach.IsReachable(hero);

    /// <summary>Null once home, else why the player is stuck. Each step taken is told to <paramref name="took"/>.</summary>
    public static string? Take(Driver game, Action<string> took)
    {
        var tries = new Dictionary<string, int>();
        for (var step = 0; step < MostSteps; step++)
        {
            if (IsHome())
                return null;
            took($"home: {Next(game, tries)}");
        }
        return IsHome() ? null : $"no way back to the town within {MostSteps} steps";
    }

    private static string Next(Driver game, Dictionary<string, int> tries)
    {
        if (Stage.IsLoading || StaticManager.Instance.LoadingPanel.IsActiveSelf)
        {
            game.Wait(1);
            return "wait for the loading";
        }

        // A text field holds the keys until it lets go of them.
        if (Application.Service<UiSystem>().Focus is not null && Count(tries, "focus") < 3)
        {
            game.PressKeys(Key.Escape);
            return "escape from a text field";
        }

        if (Stage.Find<TutorialPopUp>() is { HasFoundTarget: true, Target: { } target } && Reach.IsReachable(target))
            return Press(game, target, tries);

        var ways = Stage.Active.Name == GUILD_HUB ? FromTheFort : Ways;
        var way = Reach
            .Controls()
            .Select(control => (control, rank: Array.IndexOf(ways, control.Node.Name)))
            .Where(choice => choice.rank >= 0)
            .OrderBy(choice => tries.GetValueOrDefault(choice.control.Node.Path))
            .ThenBy(choice => choice.rank)
            .Select(choice => choice.control)
            .FirstOrDefault();
        if (way is not null && tries.GetValueOrDefault(way.Node.Path) < 4)
            return Press(game, way.Widget, tries);

        // With nothing to press, the advisor's "tap anywhere" and the passing of time are what is left.
        game.Click(Screen.Size * new Vector2(0.5f, 0.08f));
        game.Wait(2);
        return "tap the bottom of the screen, and wait";
    }

    private static string Press(Driver game, Widget widget, Dictionary<string, int> tries)
    {
        var path = widget.Path;
        Count(tries, path);
        game.Click(widget.ScreenRect.Center);
        game.Wait(1.5f);
        return $"click {path}";
    }

    private static int Count(Dictionary<string, int> tries, string key) =>
        tries[key] = tries.GetValueOrDefault(key) + 1;
}
