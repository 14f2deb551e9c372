using Thranvale.Art.Icons;

namespace Thranvale.Client;

/// <summary>The client's way in. The host makes the application and provides the platform's services first.</summary>
public static class Game
{
    /// <summary>Something to look at while the host readies its services. It needs none of them.</summary>
    public static void ShowTitle() => StartupScene.AddTitle(Stage.Active);

    public static void Start()
    {
        Utilities.Clock = Time.Calendar;
        Utilities.RandomInstance = new Random(Application.Current.Options.Seed);
        IconArt.RegisterInlineSprites();
        Stage.Register(SceneList.All);
        Stage.LoadNow(Stage.KnownScenes[0]);
    }
}
