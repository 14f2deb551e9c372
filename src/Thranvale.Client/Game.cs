using Thranvale.Art.Icons;
using Thranvale.Client.DevTools;

namespace Thranvale.Client;

/// <summary>The client's way in. The host makes the application and provides the platform's services first.</summary>
public static class Game
{
    /// <summary>Something to look at while the host readies its services. It needs none of them.</summary>
    public static void ShowTitle() => StartupScene.AddTitle(Stage.Active);

    /// <summary>Says on the title why the game cannot start, with a button that quits. It needs no services.</summary>
    public static void ShowRefusal(string reason) => StartupScene.AddRefusal(Stage.Active, reason);

    /// <param name="developerScene">The name of one of <see cref="DeveloperScenes"/>, opened in place of the game.</param>
    public static void Start(string? developerScene = null)
    {
        Utilities.Clock = Time.Calendar;
        Utilities.RandomInstance = new Random(Application.Current.Options.Seed);
        IconArt.RegisterInlineSprites();
        Stage.Register(SceneList.All);
        if (developerScene is null)
        {
            Stage.LoadNow(Stage.KnownScenes[0]);
            return;
        }
        Stage.Register(DeveloperScenes.All);
        Stage.LoadNow(DeveloperScenes.Named(developerScene));
    }
}
