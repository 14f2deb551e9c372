using Thranvale.Art.Modelling;
using Thranvale.Art.Places;
using Thranvale.Client.Hub;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Tours;

/// <summary>The town's hours and seasons.</summary>
internal static class TownLifeTour
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>An odd hour, on the hour, inside both of the feast's windows.</summary>
    private static readonly DateTimeOffset NewYearsEve = new(2026, 12, 31, 21, 0, 0, TimeSpan.Zero);

    public static Stop[] Stops =>
        [
            Stop.InGame("town.day", game => game.ReachTown(), new DriverOptions { StartTime = Noon }),
            Stop.InGame("town.night", game => game.ReachTown(), new DriverOptions { StartTime = Noon.AddHours(1) }),
            Stop.InGame("town.winter", Fireworks, new DriverOptions { StartTime = NewYearsEve }),
            Stop.InGame("town.clouds", PassingCloud, new DriverOptions { StartTime = Noon }),
            Stop.InGame("town.fountain", Fountain, new DriverOptions { StartTime = Noon }),
            Stop.OnEngine("town.looks", Looks),
        ];

    /// <summary>A house under settled snow, one half dissolved, and two paths that share a look, each paved its own way.</summary>
    private static void Looks(Driver game)
    {
        var palette = Town.Palette;
        new Landscape(palette, new Engine.Rect(-60, -50, 120, 110), seed: 5)
            .Clearing(Vector2.Zero, 20)
            .KeepClear(new Engine.Rect(-30, -20, 60, 40))
            .Build(Stage.Active);
        var builder = new MeshBuilder(1);
        TownBuildings.Dwelling(builder, palette);
        var house = builder.Build();
        Show("Snowy", house, TownLooks.Snowy, new Vector3(-9, 0, 8)).Add<SnowOverTime>();
        Show("Dissolving", house, TownLooks.Dissolving, new Vector3(3, 0, 8)).Add<DissolveOverTime>();
        var stone = Engine.Color.Hex(0xC9BDA4);
        foreach (var (x, across, along) in new[] { (-4f, 2f, 1f), (8f, 4f, 2.5f) })
            Show("Path", TownLooks.Strip(3, 14, stone), TownLooks.Paved, new Vector3(x, 0, -12))
                .Add(
                    new PathMaterialPropertyOverrides
                    {
                        TilingX = across,
                        TilingY = along,
                        Length = 14,
                    }
                );

        var eye = Stage.Active.Add("Camera", new Vector3(0, 16, -26));
        eye.LookAt(new Vector3(0, 1, 2));
        eye.Add<Camera>();
        game.Wait(5.2f);
    }

    private static Node Show(string name, Mesh mesh, Material look, Vector3 at) =>
        Stage.Active.Add(
            new Node(name) { LocalPosition = at }
                .Add(new MeshRenderer { Mesh = mesh, Material = look })
                .Node
        );

    /// <summary>A cloud drifting in over the square's west side while its shadow and its fellows' move over the town.</summary>
    private static void PassingCloud(Driver game)
    {
        game.ReachTown();
        game.WaitUntil(() => CloudsManager.Instance.CloudsSpawned);
        CloudsManager.Instance.SpawnedClouds[0].Position = new Vector3(-14, 14, -8);
        game.Wait(2);
    }

    /// <summary>Close over the fountain, whose water mirrors the column and the sky, with its lily pads afloat.</summary>
    private static void Fountain(Driver game)
    {
        game.ReachTown();
        Stage.Find<CameraMovement>()!.ZoomCamera(-20);
        game.Wait(2);
    }

    private static void Fireworks(Driver game)
    {
        game.ReachTown();
        game.Wait(2.4f);
    }
}
