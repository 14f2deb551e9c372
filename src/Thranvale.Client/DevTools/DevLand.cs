using Thranvale.Art.Places;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.DevTools;

/// <summary>What the hex-map tools stand on: a lit scene, a grid that makes a random map at its start, and a rig.</summary>
internal static class DevLand
{
    public const int Seed = 20262;

    public static HexGrid Map(Scene scene, int cellCountX = 20, int cellCountZ = 15)
    {
        Palette.Of(World.Forest).Illuminate(scene, fogStart: 260, fogEnd: 900);
        Atmosphere.Of(scene).Horizon = Color.Hex(0xCFE3E8);
        var grid = HexMapLayout.Build(scene.Add("Hex Land"), cellCountX, cellCountZ);
        grid.Node.Add(new FirstMap { Size = (cellCountX, cellCountZ) });
        return grid;
    }

    /// <summary>The editor's rig: keys pan it and the wheel zooms. Its camera is the stick's child.</summary>
    public static HexMapCamera Rig(Scene scene, HexGrid grid, Vector3 at, float zoom, out Camera camera)
    {
        var rig = scene.Add(new Node("Camera Rig") { LocalPosition = at });
        camera = rig.AddChild(new Node("Swivel"))
            .AddChild(new Node("Stick"))
            .Add(new Camera { FieldOfView = 40, FarClip = 2000 });
        var control = rig.Add(new HexMapCamera { grid = grid });
        grid.Node.Get<FirstMap>()!.Zoom = zoom;
        return control;
    }

    /// <summary>Generates the map once the grid is alive, with a fixed seed so that every opening looks alike.</summary>
    private sealed class FirstMap : Component
    {
        public (int X, int Z) Size;
        public float Zoom = 1;

        protected override void OnStart()
        {
            var generator = Node.Get<HexMapGenerator>()!;
            (generator.useFixedSeed, generator.seed) = (true, Seed);
            generator.GenerateMap(Size.X, Size.Z, wrapping: false);
            if (Stage.Find<HexMapCamera>() is { } rig)
                rig.AdjustZoom(Zoom - rig.Zoom);
            HexMapCamera.ValidatePosition();
        }
    }
}
