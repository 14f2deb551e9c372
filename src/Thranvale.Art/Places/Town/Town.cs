using Thranvale.Art.Modelling;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;

namespace Thranvale.Art.Places;

/// <summary>
/// The town: a paved square with a fountain, streets out to its landmarks with houses along them, a mill pond, and a
/// wall round the north. The ground beyond rises into wooded hills, so no camera over the town sees where it ends.
/// </summary>
public static class Town
{
    private const float StreetWidth = 5;
    private const float HouseSpacing = 7.5f;

    /// <summary>Each landmark, and the room it takes from walkers.</summary>
    private static readonly (Vector2 At, Action<MeshBuilder, Palette> Model, Vector2 Blocks)[] Landmarks =
    [
        (TownPlan.Forge, TownBuildings.Forge, new(8.6f, 7)),
        (TownPlan.Market, TownBuildings.Market, new(13, 4.5f)),
        (TownPlan.Arena, TownBuildings.Arena, new(14, 14)),
        (TownPlan.Guild, TownBuildings.GuildHall, new(14, 8)),
        (TownPlan.Cartographer, TownBuildings.Cartographer, new(7, 7)),
        (TownPlan.Workshop, TownBuildings.Workshop, new(10, 6)),
        (TownPlan.MailBox, TownBuildings.PostOffice, new(5.5f, 5)),
    ];

    public static readonly Vector2 MillPond = new(-33, -36);

    private static readonly Vector2 SouthRoad = new(0, -40);

    /// <summary>The forest's, with pale stone and a brighter sun, since the drifting clouds' shadows darken the streets.</summary>
    public static Palette Palette =>
        Palette.Of(World.Forest) with
        {
            Stone = Color.Hex(0xC9BDA4),
            Path = Color.Hex(0xC8AD7E),
            Sun = Color.Hex(0xDDBE8A),
        };

    /// <summary>The ground, on the terrain layer and walkable along the streets, and all that stands on it.</summary>
    public static Node Build(Scene scene)
    {
        var palette = Palette;
        var land = new Landscape(palette, new Rect(-85, -80, 170, 160), seed: 11)
            .Clearing(TownPlan.Square, TownPlan.SquareRadius)
            .Pond(MillPond, 6)
            .KeepClear(new Rect(-40, -70, 80, 60));
        foreach (var (at, _, _) in Landmarks)
            land.Path(StreetWidth, TownPlan.Square, TownPlan.Front(at));
        land.Path(StreetWidth, TownPlan.Square, SouthRoad);

        land.Place(TownPlan.Square, 0, b => TownBuildings.Fountain(b, palette), blocks: new Vector2(7.4f));
        land.Place(TownPlan.Square, 0, b => Paving(b, palette));
        foreach (var (at, model, blocks) in Landmarks)
            land.Place(at, FacingSquare(at), b => model(b, palette), blocks);

        var roofs = Houses(land, palette);
        Walls(land, palette);
        var root = land.Scatter(Plants.Tree, 60, 8, 30, blocks: 1)
            .Scatter(Plants.Boulder, 16, 2, 24, blocks: 1.2f)
            .Scatter(Plants.Bush, 30, 1.5f, 16)
            .Scatter(Plants.Tuft, 120, 0.2f, 10)
            .Build(scene);
        Roofs(root, land, roofs);
        Fountain(root);
        Grove(root, land, palette);
        return root;
    }

    /// <summary>Spots either side of the south road, near the square, where a few trees stand apart to sway.</summary>
    private static readonly Vector2[] GroveSpots = [new(-5.6f, -15.5f), new(-6.4f, -21.5f), new(5.2f, -22.5f)];

    /// <summary>
    /// The fountain's lower basin as "FountainPool", a surface of its own for its mirroring look, and "Floaters",
    /// lily pads on it, each a child to bob by itself.
    /// </summary>
    private static void Fountain(Node root)
    {
        var pool = root.AddMesh(
            "FountainPool",
            Shorthand.KeptMesh("town.pool", TownBuildings.FountainPool),
            TownPlan.Square.AtHeight(0),
            TownLooks.MirrorWater()
        );
        (pool.Node.Layer, pool.CastsShadows) = (Layers.Water, false);
        var floaters = root.AddChild("Floaters", TownPlan.Square.AtHeight(0.02f));
        for (var i = 0; i < 5; i++)
        {
            var flowering = i % 2 == 0;
            var pad = Shorthand.KeptMesh(("town.lilypad", flowering), b => TownBuildings.LilyPad(b, flowering));
            var at = Rotations.Yaw(30 + i * 67).Rotate(Vector3.UnitZ * (1.5f + i % 3 * 0.45f)) with { Y = 0.64f };
            var floater = floaters.AddMesh("LilyPad", pad, at);
            (floater.Node.LocalRotation, floater.CastsShadows) = (Rotations.Yaw(i * 83), false);
        }
    }

    /// <summary>"Grove": trees by the south road that are not merged into the scenery, so that each can sway.</summary>
    private static void Grove(Node root, Landscape land, Palette palette)
    {
        var grove = root.AddChild("Grove");
        for (var i = 0; i < GroveSpots.Length; i++)
        {
            var builder = new MeshBuilder(40 + i);
            Plants.Tree(builder, palette);
            grove.AddMesh("Tree", builder.Build(), GroveSpots[i].AtHeight(land.HeightAt(GroveSpots[i])));
        }
    }

    /// <summary>
    /// Each house's roof is a node of its own under "Houses", as "House/Roof", standing where its house does, so
    /// that it can be coloured by itself. It is white until a roof look is given to its material.
    /// </summary>
    private static void Roofs(Node root, Landscape land, List<(Vector2 At, float Yaw, Mesh Roof)> roofs)
    {
        var houses = root.AddChild("Houses");
        foreach (var (at, yaw, roof) in roofs)
        {
            var house = houses.AddChild(
                new Node("House") { LocalPosition = at.AtHeight(land.HeightAt(at)), LocalRotation = Rotations.Yaw(yaw) }
            );
            house.AddMesh("Roof", roof, material: TownLooks.Roofing);
        }
    }

    /// <summary>The yaw that turns a model's front, along z, toward the square.</summary>
    public static float FacingSquare(Vector2 at)
    {
        var toSquare = TownPlan.Square - at;
        return MathF.Atan2(toSquare.X, toSquare.Y) * Maths.RadiansToDegrees;
    }

    /// <summary>
    /// Houses line both sides of each street, between the square and the landmark at its end. Near the square the
    /// streets draw together, so a house that would stand in another street or against another house is left out.
    /// </summary>
    private static List<(Vector2 At, float Yaw, Mesh Roof)> Houses(Landscape land, Palette palette)
    {
        var roofs = new List<(Vector2, float, Mesh)>();
        const float HouseRoom = 6.8f;
        const float Setback = StreetWidth / 2 + 3.4f;
        var placed = new List<Vector2>();
        foreach (var (at, _, _) in Landmarks)
        {
            var front = TownPlan.Front(at);
            var along = Vector2.Normalize(front - TownPlan.Square);
            var across = new Vector2(along.Y, -along.X);
            var length = Vector2.Distance(TownPlan.Square, front);
            for (var distance = TownPlan.SquareRadius + 4; distance < length - 3; distance += HouseSpacing)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var spot = along * distance + across * side * Setback;
                    if (IsTaken(spot) || placed.Exists(other => Vector2.Distance(other, spot) < HouseRoom))
                        continue;
                    if (DistanceToStreets(spot) < Setback - 0.5f)
                        continue;

                    placed.Add(spot);
                    var facing = MathF.Atan2(-across.X * side, -across.Y * side) * Maths.RadiansToDegrees;
                    var roof = new MeshBuilder(roofs.Count);
                    land.Place(
                        spot,
                        facing,
                        b => TownBuildings.Dwelling(b, palette, roof),
                        blocks: new Vector2(6.2f, 5.4f)
                    );
                    roofs.Add((spot, facing, roof.Build()));
                }
            }
        }
        return roofs;
    }

    /// <summary>Keeps houses off the square, the landmarks and the mill pond.</summary>
    private static bool IsTaken(Vector2 spot)
    {
        if (Vector2.Distance(spot, TownPlan.Square) < TownPlan.SquareRadius + 3)
            return true;
        if (Vector2.Distance(spot, MillPond) < 11)
            return true;
        foreach (var (at, _, blocks) in Landmarks)
        {
            if (Vector2.Distance(spot, at) < blocks.Length() / 2 + 4.5f)
                return true;
        }
        return false;
    }

    private static float DistanceToStreets(Vector2 spot)
    {
        var nearest = DistanceToStreet(spot, SouthRoad);
        foreach (var (at, _, _) in Landmarks)
            nearest = MathF.Min(nearest, DistanceToStreet(spot, TownPlan.Front(at)));
        return nearest;
    }

    private static float DistanceToStreet(Vector2 spot, Vector2 end)
    {
        var street = end - TownPlan.Square;
        var t = Math.Clamp(Vector2.Dot(spot - TownPlan.Square, street) / street.LengthSquared(), 0, 1);
        return Vector2.Distance(spot, TownPlan.Square + street * t);
    }

    /// <summary>A wall with towers round the northern half, behind the landmarks.</summary>
    private static void Walls(Landscape land, Palette palette)
    {
        const float Radius = 52;
        const float Step = 9;
        for (var degrees = -105f; degrees <= 105; degrees += Step)
        {
            var at = Rotations.Yaw(degrees).Rotate(Vector3.UnitZ * Radius).XZ();
            var isTower = MathF.Abs(degrees) % 27 < 1;
            land.Place(
                at,
                degrees + 180,
                b =>
                {
                    if (isTower)
                        Masonry.Tower(b, palette, 6.5f, Color.Hex(0xB5472F));
                    else
                        Masonry.Wall(b, palette, length: 8.4f, height: 3.4f);
                },
                blocks: new Vector2(8.4f, 2)
            );
        }
    }

    /// <summary>Rings of flagstones over the square, level with the ground.</summary>
    private static void Paving(MeshBuilder b, Palette p)
    {
        const int Rings = 5;
        b.Variation = 0.05f;
        for (var ring = 0; ring < Rings; ring++)
        {
            var (inner, outer) = (4 + ring * 1.4f, 4 + (ring + 1) * 1.4f - 0.06f);
            var count = 16 + ring * 6;
            var color = ring % 2 == 0 ? p.Stone.Darker(0.06f) : Color.Lerp(p.Stone, p.Path, 0.5f);
            var half = 180f / count - 0.3f;
            b.Around(count, _ =>
                b.Face(color, OnRing(-half, inner), OnRing(-half, outer), OnRing(half, outer), OnRing(half, inner))
            );
        }
    }

    private static Vector3 OnRing(float degrees, float radius) =>
        Rotations.Yaw(degrees).Rotate(Vector3.UnitZ * radius) with
        {
            Y = 0.04f,
        };
}
