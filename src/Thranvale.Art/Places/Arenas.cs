/*
 * Lays out a round fighting ground of radius 10 in a scene: ringed paving in the middle, a
 * twin-towered gate to the north, and an arc of ramparts and braziers down either side. Build
 * hands its models to a Landscape as callbacks that draw into a MeshBuilder, and adds the flames
 * straight to the scene. Overgrow and the land's own Build come last, once the clearings, the path
 * and the footprints passed as blocks are known. The palette comes from the world, and no state is
 * kept between calls.
 */
using Thranvale.Art.Effects;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>A paved ring before a castle gate, to be seen from the south. The teams meet along x.</summary>
public static class Arenas
{
    public const float Radius = 10;

    private static readonly Color WestColors = Hex(0x2F6FB5);
    private static readonly Color EastColors = Hex(0xB5382F);

    public static void Build(Scene scene, World world)
    {
        var palette = Palette.Of(world);
        var land = new Landscape(palette, new Rect(-56, -24, 112, 88), seed: 7)
            .Clearing(Vector2.Zero, Radius + 0.6f)
            .KeepClear(new Rect(-14, -24, 28, 20))
            .Path(4, Vector2.Zero, new Vector2(0, 18), new Vector2(6, 34))
            .Place(Vector2.Zero, 0, b => Paving(b, palette))
            .Place(new Vector2(0, Radius + 1.5f), 180, b => Gate(b, palette), blocks: new Vector2(9, 3));

        foreach (var side in (float[])[-1, 1])
        {
            // Six pieces a side, at 30, 46 and so on to 110 degrees. At radius 11.7 a step of 16
            // degrees spans about 3.26, so walls 3.5 long overlap slightly; a wider step needs a
            // longer wall in Rampart.
            for (var degrees = 30; degrees <= 110; degrees += 16)
                land.Place(
                    Masonry.OnRing(side * degrees, Radius + 1.7f),
                    side * degrees + 180,
                    b => Rampart(b, palette, side),
                    blocks: new Vector2(3.6f, 2)
                );
            foreach (var degrees in (float[])[24, 62, 124])
            {
                var at = Masonry.OnRing(side * degrees, Radius - 0.2f);
                land.Place(at, 0, b => Masonry.Brazier(b, palette), blocks: new Vector2(0.8f));
                // The flame is set 1.5 above height zero, not above a sampled ground height, so it
                // relies on the clearing lying level at zero.
                scene
                    .Add(
                        Emitters.Group(
                            "Fire",
                            Emitters
                                .Stream(Emitters.Flame, Icons.Pigments.Fire, 14, (0.45f, 0.8f), 0.6f)
                                .Rising(0.2f, 1.3f)
                        )
                    )
                    .Position = at.AtHeight(1.5f);
            }
        }
        land.Overgrow(treesFrom: 5.5f).Build(scene);
    }

    private static void Paving(MeshBuilder b, Palette p)
    {
        const int rings = 7;
        const float joint = 0.035f;
        b.Variation = 0.055f;
        b.Lathe([(Radius, -0.2f), (Radius, 0.01f)], p.Stone.Darker(0.35f), 48);
        for (var ring = 0; ring < rings; ring++)
        {
            var (inner, outer, count) = (
                ring * Radius / rings + joint,
                (ring + 1) * Radius / rings - joint,
                8 + ring * 6
            );
            var color = ring is 0 or 3 or rings - 1
                ? Color.Lerp(p.Stone, p.Path, 0.75f).Darker(0.1f)
                : p.Stone.Darker(0.08f);
            // Half the angle of one stone, less the joint turned from a length into degrees at the
            // outer edge. The outermost ring has 44 stones: 4.09 - 0.20 gives about 3.89.
            var half = 180f / count - joint / outer * Maths.RadiansToDegrees;
            Masonry.FlagstoneRing(b, color, count, inner, outer, half);
        }
    }

    private static void Rampart(MeshBuilder b, Palette p, float side)
    {
        Masonry.Wall(b, p, length: 3.5f, height: 2.4f);
        using (b.At(V(0, 2.15f, 0.62f), scale: 0.85f))
            Masonry.Banner(b, side < 0 ? WestColors : EastColors, p.Accent);
    }

    private static void Gate(MeshBuilder b, Palette p)
    {
        b.BothSides(() =>
        {
            // Build turns the gate by 180 degrees, so local +x ends up in the west. The unmirrored
            // tower therefore takes the western colour.
            using (b.At(V(3.4f, 0), scale: 0.85f))
                Masonry.Tower(b, p, 5.2f, b.IsMirrored ? EastColors : WestColors);
        });
        b.Extrude(
            [
                (-2.4f, 0),
                (-1.5f, 0),
                (-1.5f, 2),
                (-0.9f, 2.9f),
                (0, 3.2f),
                (0.9f, 2.9f),
                (1.5f, 2),
                (1.5f, 0),
                (2.4f, 0),
                (2.4f, 4.2f),
                (-2.4f, 4.2f),
            ],
            1.4f,
            p.Stone
        );
        for (var bar = -3; bar <= 3; bar++)
            b.Box(V(bar * 0.42f, 1.6f), V(0.1f, 3.2f, 0.1f), p.Rock.Darker(0.55f))
                .Box(V(0, 1.6f + bar * 0.45f), V(3, 0.08f, 0.08f), p.Rock.Darker(0.55f));
    }
}
