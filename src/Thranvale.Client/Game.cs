namespace Thranvale.Client;

/// <summary>The client's way in. The host makes the application and provides the platform's services first.</summary>
public static class Game
{
    public static void Start()
    {
        Stage.Register(SceneList.All);
        Stage.LoadNow(Stage.KnownScenes[0]);
    }
}
