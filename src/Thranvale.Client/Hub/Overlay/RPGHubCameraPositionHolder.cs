namespace Thranvale.Client.Hub;

/// <summary>Where the hub camera stands to look at each building. Several screens can share a building.</summary>
public sealed class RPGHubCameraPositionHolder : Component
{
    /// <summary>The cartographer, the arena, the market, the forge, the workshop, the guild hall and the post office.</summary>
    public Node[] CameraPositions = [];

    private Dictionary<StaticManagerUI.RPGHubMainScreens, Node>? PairedPositions;

    public Node? GetCameraPosition(StaticManagerUI.RPGHubMainScreens screen)
    {
        PairedPositions ??= Pair();
        return PairedPositions.GetValueOrDefault(screen);
    }

    private Dictionary<StaticManagerUI.RPGHubMainScreens, Node> Pair()
    {
        var pairs = new Dictionary<StaticManagerUI.RPGHubMainScreens, Node>();
        (StaticManagerUI.RPGHubMainScreens Screen, int Anchor)[] table =
        [
            (StaticManagerUI.RPGHubMainScreens.Expendition, 0),
            (StaticManagerUI.RPGHubMainScreens.Arena, 1),
            (StaticManagerUI.RPGHubMainScreens.Quests, 1),
            (StaticManagerUI.RPGHubMainScreens.Leaderboards, 1),
            (StaticManagerUI.RPGHubMainScreens.Market, 2),
            (StaticManagerUI.RPGHubMainScreens.Forge, 3),
            (StaticManagerUI.RPGHubMainScreens.Workshop, 4),
            (StaticManagerUI.RPGHubMainScreens.Guild, 5),
            (StaticManagerUI.RPGHubMainScreens.MailBox, 6),
        ];
        foreach (var (screen, anchor) in table)
        {
            if (anchor < CameraPositions.Length)
                pairs[screen] = CameraPositions[anchor];
        }
        return pairs;
    }
}
