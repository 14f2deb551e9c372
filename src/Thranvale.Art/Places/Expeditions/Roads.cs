/*
 * Builds the land for a chain of seven clearings joined by a road that runs north in a sine curve.
 * Build works out the clearing centres from the world's number, lays the road and clearings on a
 * Landscape, and has Dress add ruins, braziers, ponds and finally the Landmark. Only then does it
 * grow the plants and build the land into the scene. It returns the centres with their ground
 * heights, index 0 being the southernmost.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// The country of one world's expeditions: a road north through a string of clearings, the fights of the expeditions
/// along it, and the world's landmark where it ends. Each world's road winds its own way.
/// </summary>
public static class Roads
{
    public const int Clearings = 7;
    public const float ClearingRadius = 7.5f;

    private const float Spacing = 19;
    private const float RoadWidth = 4;

    /// <summary>The middle of each clearing, from south to north, at ground height.</summary>
    public static Vector3[] Build(Scene scene, World world)
    {
        var palette = Palette.Of(world);
        // The world's number sets how wide the road swings (5, 7.5 or 10, repeating every three
        // worlds) and where in the curve it starts. For number 0, the second centre is 5 *
        // sin(0.95), about 4.07, across and 19 north.
        var (bend, phase) = (5 + (int)world % 3 * 2.5f, (int)world * 1.3f);
        var centres = Enumerable
            .Range(0, Clearings)
            .Select(i => new Vector2(bend * MathF.Sin(phase + i * 0.95f), i * Spacing))
            .ToArray();
        // The road runs on 15.2 past the last centre, from 114 to 129.2. The area reaches 173,
        // which leaves room for the landmark and for land behind it.
        var end = centres[^1] + new Vector2(0, Spacing * 0.8f);
        var land = new Landscape(
            palette,
            new Rect(-60, -30, 120, Spacing * Clearings + 70),
            seed: 11 + (int)world
        ).Path(RoadWidth, [new Vector2(centres[0].X, -30), .. centres, end]);
        foreach (var centre in centres)
            land.Clearing(centre, ClearingRadius);
        land.Clearing(end, 9);
        Dress(land, world, palette, centres, end);
        land.Overgrow(treesFrom: 4.5f).Build(scene);
        return Array.ConvertAll(centres, centre => centre.AtHeight(land.HeightAt(centre)));
    }

    /// <summary>Ruins and fires by the way, and the landmark at its end.</summary>
    private static void Dress(Landscape land, World world, Palette palette, Vector2[] centres, Vector2 end)
    {
        for (var i = 0; i < centres.Length; i++)
        {
            // Ruins alternate, east at even clearings and west at odd ones. The braziers, at
            // clearings 1 and 4, take the opposite side.
            var side = i % 2 == 0 ? 1 : -1;
            var edge = centres[i] + new Vector2(side * (ClearingRadius + 2.5f), 2);
            land.Place(edge, side * 70, b => Masonry.Ruin(b, palette), blocks: new Vector2(3, 2));
            if (i % 3 == 1)
                land.Place(
                    centres[i] + new Vector2(-side * (ClearingRadius + 1), -3),
                    0,
                    b => Masonry.Brazier(b, palette),
                    blocks: new Vector2(0.8f)
                );
        }
        if (world is World.Marsh or World.Caverns or World.Volcano)
        {
            // Ponds lie beside clearings 1, 3 and 5, going east, west, east, and half a spacing
            // north, so level with the middle of the gap before the next clearing.
            for (var i = 1; i < centres.Length; i += 2)
                land.Pond(centres[i] + new Vector2((i % 4 == 1 ? 1 : -1) * (ClearingRadius + 9), Spacing / 2), 5);
        }
        Landmark(land, world, palette, end + new Vector2(0, 5));
    }

    private static void Landmark(Landscape land, World world, Palette palette, Vector2 at)
    {
        switch (world)
        {
            case World.Forest:
                land.Place(
                    at,
                    180,
                    b => Masonry.Tower(b, palette, 9, palette.Accent.Darker(0.3f)),
                    blocks: new Vector2(4)
                );
                break;
            case World.Desert:
                land.Place(at, 0, b => Pyramid(b, palette), blocks: new Vector2(14));
                break;
            case World.Marsh:
            case World.Volcano:
                // The tower is set 8 north of the pond's middle, so a traveller coming from the
                // south sees it across the water.
                land.Pond(at, 6)
                    .Place(
                        at + new Vector2(0, 8),
                        180,
                        b => Masonry.Tower(b, palette, 7, palette.Accent),
                        blocks: new Vector2(4)
                    );
                break;
            default:
                // Five pillars stand evenly on a circle of radius 5. Those at 216 and 288 degrees
                // are broken, the other three whole.
                foreach (var angle in (float[])[0, 72, 144, 216, 288])
                {
                    var place = at + Rotations.Yaw(angle).Rotate(Vector3.UnitZ * 5).XZ();
                    land.Place(
                        place,
                        angle,
                        b => Masonry.Pillar(b, palette, 4.5f, isBroken: angle > 150),
                        blocks: new Vector2(1.2f)
                    );
                }
                break;
        }
    }

    private static void Pyramid(MeshBuilder b, Palette p)
    {
        const int steps = 6;
        for (var step = 0; step < steps; step++)
        {
            // Sides shrink from 12 to 2.5 over the six steps, each 1.2 high, to a top at 7.2. An
            // eighth step would make the side negative.
            var side = 12 - step * 1.9f;
            b.Box(V(0, 0.6f + step * 1.2f), V(side, 1.2f, side), step % 2 == 0 ? p.Stone : p.Stone.Darker(0.08f));
        }
    }
}
