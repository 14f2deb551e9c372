using BrinServer;
using Thranvale.Art.Places;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;

namespace Thranvale.Playtest.Grounds;

/// <summary>
/// A hex map to look at: either the guild war's kind, generated with two walled bases joined by roads and points of
/// interest, or a small crafted country with terraces, a river that falls into the sea under a bridge, a lake, a
/// coast and a walled base.
/// </summary>
public static class HexLand
{
    public const int GeneratedSeed = 20261;

    /// <summary>The map generated as for a guild war, seen from the player's side, and decorated.</summary>
    public static HexGrid Generated(int cellCountX = 20, int cellCountZ = 15, int pointsOfInterest = 6)
    {
        var root = Lit();
        var grid = HexMapLayout.Build(root, cellCountX, cellCountZ);
        var generator = grid.Node.Add(
            new QUENHexMapGenerator
            {
                cellCountX = cellCountX,
                cellCountZ = cellCountZ,
                useFixedSeed = true,
                seed = GeneratedSeed,
                PointsOfInterestCount = pointsOfInterest,
            }
        );
        generator.GenerateFullMap();
        var map = Sides(generator.cells, generator.Bases!, cellCountX, cellCountZ);
        grid.CreateMap(cellCountX, cellCountZ, [.. map.HexCells], HexOccupation.TeamA);
        grid.Node.Get<QUENHexMapDecorator>()!.Decorate(map, HexOccupation.TeamA);
        return grid;
    }

    /// <summary>Each side holds the land nearer its base, and nobody the cells halfway between.</summary>
    private static GuildDominionData.MapConfiguration Sides(
        HexCellData[] cells,
        HexCellData?[] bases,
        int cellCountX,
        int cellCountZ
    )
    {
        var (own, other) = (bases[0]!, bases[1]!);
        foreach (var cell in cells)
        {
            var (toOwn, toOther) = (
                cell.coordinates.DistanceTo(own.coordinates),
                cell.coordinates.DistanceTo(other.coordinates)
            );
            cell.Occupation =
                cell.IsUnderwater || Math.Abs(toOwn - toOther) <= 2 ? HexOccupation.None
                : toOwn < toOther ? HexOccupation.TeamA
                : HexOccupation.TeamB;
        }
        own.Occupation = HexOccupation.TeamA;
        other.Occupation = HexOccupation.TeamB;
        return new GuildDominionData.MapConfiguration
        {
            CellCountX = cellCountX,
            CellCountZ = cellCountZ,
            HexCells = [.. cells],
            BasesCellIndex = [own.Index, other.Index],
        };
    }

    /// <summary>A scene's light and air, and the root that the map hangs from.</summary>
    private static Node Lit()
    {
        var scene = Stage.Active;
        var palette = Palette.Of(World.Forest);
        palette.Illuminate(scene, fogStart: 260, fogEnd: 900);
        Atmosphere.Of(scene).Horizon = Color.Hex(0xCFE3E8);
        return scene.Add("Hex Land");
    }

    /// <summary>Looks at a point of the map from the south, from the given distance and height.</summary>
    public static Camera LookAt(Vector3 target, float distance, float pitch, float yaw = 0)
    {
        var eye = Stage.Active.Add(new Node("Camera") { LocalEuler = new Vector3(pitch, yaw, 0) });
        eye.Position = target - eye.Forward * distance;
        return eye.Add(new Camera { FieldOfView = 40, FarClip = 2000 });
    }

    /// <summary>The map editor's rig over a grid: it pans with the keys and zooms with the wheel.</summary>
    public static HexMapCamera Rig(HexGrid grid, Vector3 at, float zoom)
    {
        var rig = new Node("Camera Rig") { LocalPosition = at };
        rig.AddChild(new Node("Swivel"))
            .AddChild(new Node("Stick"))
            .Add(new Camera { FieldOfView = 40, FarClip = 2000 });
        var camera = rig.Add(new HexMapCamera { grid = grid });
        rig.Spawn();
        camera.AdjustZoom(zoom - camera.Zoom);
        return camera;
    }

    /// <summary>
    /// Fifteen by ten cells: a plateau whose river crosses under a bridge and falls into the sea over its cliff, a
    /// terraced hill in the north-west, a lake of one cell that drains to the sea, and a walled base with a road out.
    /// </summary>
    public static HexGrid Crafted()
    {
        const int Width = 15;
        var grid = HexMapLayout.Build(Lit(), Width, 10);
        HexCell At(int x, int z) => grid.GetCell(x + z * Width);

        for (var i = 0; i < grid.CellCount; i++)
        {
            var (x, z, cell) = (i % Width, i / Width, grid.GetCell(i));
            cell.WaterLevel = 3;
            cell.Elevation =
                x >= 12 ? 1
                : x == 11 ? 2
                : x >= 7 && z is >= 3 and <= 7 ? 5
                : x == 6 && z is >= 3 and <= 7 ? 4
                : 3;
            cell.Occupation =
                x <= 5 ? HexOccupation.TeamA
                : x >= 7 && x <= 10 ? HexOccupation.TeamB
                : HexOccupation.None;
        }

        var peak = At(2, 8);
        for (var i = 0; i < grid.CellCount; i++)
        {
            var cell = grid.GetCell(i);
            var distance = cell.coordinates.DistanceTo(peak.coordinates);
            if (distance <= 3)
                cell.Elevation = Math.Max(cell.Elevation, 7 - distance);
        }

        At(4, 1).Elevation = 2;
        for (var x = 4; x <= 10; x++)
            At(x, 1).SetOutgoingRiver(HexDirection.E);
        for (var x = 7; x <= 10; x++)
            At(x, 5).SetOutgoingRiver(HexDirection.E);

        var crossing = At(9, 5);
        crossing.AddRoad(HexDirection.NE);
        crossing.AddRoad(HexDirection.SW);
        crossing.GetNeighbor(HexDirection.NE)!.AddRoad(HexDirection.NE);
        crossing.GetNeighbor(HexDirection.SW)!.AddRoad(HexDirection.SW);

        var keep = At(2, 3);
        keep.Walled = true;
        foreach (var neighbor in keep.GetNeighbors())
            neighbor!.Walled = true;
        keep.SpecialIndex = 1;
        for (var x = 3; x <= 8; x++)
            At(x, 3).AddRoad(HexDirection.E);
        (At(4, 4).UrbanLevel, At(5, 4).FarmLevel, At(4, 5).FarmLevel, At(1, 1).FarmLevel) = (2, 3, 2, 3);

        // A small land has little sea to rain on it, so it starts out damp.
        var generator = grid.Node.Get<HexMapGenerator>()!;
        generator.startingMoisture = 1f;
        generator.evaporationFactor = 0.2f;
        generator.hemisphere = HexMapGenerator.HemisphereMode.North;
        generator.CreateClimate();
        generator.SetTerrainType();
        return grid;
    }
}
