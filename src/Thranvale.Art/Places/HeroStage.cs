/*
 * Builds a small outdoor scene: a landscape with a path and pillars, grown over with plants,
 * around a round stone dais at the origin. Build queues the pieces on one Landscape, which hands
 * them to the scene at the end; Dais shapes its two steps from Height.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;

namespace Thranvale.Art.Places;

/// <summary>A dais in a ruined shrine, to be seen from the south. Whoever stands on the origin stands on it.</summary>
public static class HeroStage
{
    public const float Height = 0.2f;

    public static void Build(Scene scene)
    {
        var palette = Palette.Of(World.Forest);
        var land = new Landscape(palette, new Rect(-36, -12, 72, 72), seed: 3)
            .Clearing(Vector2.Zero, 2.2f)
            .KeepClear(new Rect(-6, -12, 14, 16))
            .Path(2, Vector2.Zero, new Vector2(-2, 10), new Vector2(-7, 26))
            .Place(Vector2.Zero, 0, b => Dais(b, palette));
        // Place is called here for its effect on land, since its result is dropped, so these
        // pillars must come before Build.
        foreach (
            var (x, z, isBroken) in ((float, float, bool)[])
                [(-3.2f, 5, false), (1.2f, 5.5f, false), (4.5f, 4, true), (-5, 10, true)]
        )
            land.Place(new Vector2(x, z), 0, b => Masonry.Pillar(b, palette, height: 3.6f, isBroken));
        land.Overgrow(treesFrom: 5).Build(scene);
    }

    private static void Dais(MeshBuilder b, Palette p)
    {
        b.Lathe([(1.3f, -0.2f), (1.3f, Height / 2)], p.Stone.Darker(0.3f), 12);
        b.Lathe([(1.05f, 0), (1.05f, Height - 0.03f), (1, Height)], p.Stone.Darker(0.1f), 12);
    }
}
