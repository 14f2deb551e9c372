using Thranvale.Art.Effects;
using Thranvale.Art.Icons;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>Where a boss of the raids waits, and what it is.</summary>
public enum Lair
{
    /// <summary>A demon, before a gate of black horns between pools of fire.</summary>
    Demon,

    /// <summary>A crystal golem, before the mouth of its cave.</summary>
    CaveCrasher,
}

/// <summary>
/// The lairs of the raids' bosses. A road comes up from the south to a ring of flat ground where the boss stands before
/// its entrance; the party gathers at the foot of the road and fights on the ring. Each lair lies far from the others.
/// </summary>
public static class Lairs
{
    /// <summary>Where the party gathers, and where it fights, from the lair's origin.</summary>
    public static readonly Vector2 Gathering = new(0, -14);

    public static readonly Vector2 Ring = new(0, 2);

    /// <summary>Where the boss stands, facing south.</summary>
    public static readonly Vector2 BossStand = new(0, 9.5f);

    private const float Apart = 320;
    private const float RingRadius = 11;

    public static Mob BossOf(Lair lair) => lair == Lair.Demon ? Mob.Demon : Mob.CaveCrasher;

    public static Palette PaletteOf(Lair lair) => Palette.Of(lair == Lair.Demon ? World.Volcano : World.Caverns);

    /// <summary>The lair's origin in a scene that holds them all.</summary>
    public static Vector3 Origin(Lair lair) => new((int)lair * Apart, 0, 0);

    /// <summary>Builds the lair unlit, and answers its scenery's root, and the height of the ground at each point.</summary>
    public static (Node Root, Func<Vector2, float> HeightAt) Build(Scene scene, Lair lair)
    {
        var palette = PaletteOf(lair);
        var at = Origin(lair).XZ();
        var land = new Landscape(palette, new Rect(at.X - 60, -45, 120, 100), seed: 41 + (int)lair)
            .Path(5, at + new Vector2(0, -45), at + Gathering, at + Ring)
            .Clearing(at + Gathering, 6)
            .Clearing(at + Ring, RingRadius)
            .Clearing(at + new Vector2(0, 16), 5)
            .KeepClear(new Rect(at.X - 16, -40, 32, 44));
        if (lair == Lair.Demon)
            Hellgate(land, palette, at);
        else
            CaveMouth(land, palette, at);
        var root = land.Overgrow(treesFrom: 6).Build(scene, lit: false);
        root.Name = $"{lair}Lair";
        if (lair == Lair.Demon)
            Fires(root, land, at);
        return (root, place => land.HeightAt(place));
    }

    /// <summary>Gives the scene the lair's sky, fog and sun.</summary>
    public static void Light(Scene scene, Lair lair) => PaletteOf(lair).Illuminate(scene, fogStart: 30, fogEnd: 90);

    private static void Hellgate(Landscape land, Palette p, Vector2 at)
    {
        land.Place(at + new Vector2(0, 20), 180, b => HornedGate(b, p), blocks: new Vector2(14, 4))
            .Pond(at + new Vector2(-15, 14), 5)
            .Pond(at + new Vector2(15, 14), 5);
        foreach (var side in (float[])[-1, 1])
        {
            for (var i = 0; i < 3; i++)
                land.Place(
                    at + new Vector2(side * (RingRadius + 1.5f), -4 + i * 6),
                    side * 90,
                    b => Spike(b, p, 3.5f + i),
                    blocks: new Vector2(1.4f)
                );
            land.Place(at + new Vector2(side * 4, -9), 0, b => Masonry.Brazier(b, p), blocks: new Vector2(0.8f));
        }
    }

    private static void CaveMouth(Landscape land, Palette p, Vector2 at)
    {
        // The mouth stands out from the hill, and nobody may stand in its black or behind it, out of sight.
        land.Place(at + new Vector2(0, 20), 180, b => Cave(b, p), blocks: new Vector2(18, 11.5f));
        foreach (var side in (float[])[-1, 1])
        {
            for (var i = 0; i < 3; i++)
                land.Place(
                    at + new Vector2(side * (RingRadius + 1.2f), -5 + i * 6.5f),
                    side * 30 * i,
                    b => Crystals(b, p, 1.6f + 0.5f * i),
                    blocks: new Vector2(1.6f)
                );
            land.Place(
                at + new Vector2(side * 7, -15),
                side * 20,
                b => Masonry.Pillar(b, p, 3.5f, isBroken: side > 0),
                blocks: new Vector2(1.2f)
            );
        }
    }

    /// <summary>Two black horns meeting over a burning doorway.</summary>
    private static void HornedGate(MeshBuilder b, Palette p)
    {
        var obsidian = p.Rock.Darker(0.35f);
        b.TaperedBox(V(0, 2.4f), V(12, 4.8f, 3), new Vector2(10, 2.4f), p.Stone.Darker(0.2f))
            .BothSides(() =>
            {
                b.Tube(
                    [V(3.4f, 4), V(5.2f, 8), V(4.2f, 11.5f), V(1.2f, 13.2f)],
                    t => 1.3f * (1 - t) + 0.12f,
                    obsidian,
                    7
                );
                b.Prism(V(5.6f, 0), V(5.6f, 6.5f), 0.9f, 0.5f, obsidian, 5)
                    .Cone(V(5.6f, 6.5f), V(5.6f, 8.4f), 0.5f, obsidian, 5);
            });
        // A dark mouth in a frame of black stone, lit from below by the flames on its sill, so that it reads as a
        // doorway from above and not as a flat plate of colour.
        b.Extrude([(-2.6f, 0), (2.6f, 0), (2.6f, 3.4f), (0, 5), (-2.6f, 3.4f)], 3.3f, obsidian);
        b.Extrude([(-2.1f, 0), (2.1f, 0), (2.1f, 3.1f), (0, 4.4f), (-2.1f, 3.1f)], 3.5f, Color.Hex(0x3A120C));
        using (b.Glowing(0.6f))
            b.Extrude([(-2, 0), (2, 0), (2, 1.1f), (0, 1.7f), (-2, 1.1f)], 3.6f, Pigments.Fire.Darker(0.2f));
        using (b.Glowing(0.95f))
        {
            foreach (
                var (x, height) in (ReadOnlySpan<(float, float)>)
                    [(-1.4f, 1.5f), (-0.5f, 2.4f), (0.5f, 2.1f), (1.4f, 1.4f)]
            )
                b.Cone(V(x, 0, 1.9f), V(x * 0.9f, height, 1.9f), 0.5f, Pigments.Fire, 5)
                    .Cone(V(x, 0, 2.1f), V(x * 0.9f, height * 0.6f, 2.1f), 0.28f, Pigments.Gold, 4);
        }
        using (b.At(V(0, 5.6f, 1.6f)))
            b.Sphere(default, 0.9f, p.Stone.Darker(0.1f), 6)
                .Cone(V(-0.6f, 0.5f), V(-1.4f, 1.6f), 0.3f, obsidian, 4)
                .Cone(V(0.6f, 0.5f), V(1.4f, 1.6f), 0.3f, obsidian, 4);
        using (b.Glowing())
            b.Sphere(V(-0.35f, 5.7f, 2.45f), 0.16f, Pigments.Fire, 4)
                .Sphere(V(0.35f, 5.7f, 2.45f), 0.16f, Pigments.Fire, 4);
    }

    private static void Spike(MeshBuilder b, Palette p, float height) =>
        b.Rock(V(0, 0.3f), V(1, 0.6f, 1), p.Rock, 0.3f, 5)
            .Cone(V(0, 0.4f), V(0.25f, height), 0.55f, p.Rock.Darker(0.3f), 5);

    /// <summary>A hill of boulders with a dark mouth, a lintel of stone over it and crystals growing about its lips.</summary>
    private static void Cave(MeshBuilder b, Palette p)
    {
        b.Rock(V(0, 3), V(11, 7, 5), p.Rock, 0.22f, 9)
            .Rock(V(-7.5f, 2), V(4.5f, 4.5f, 4), p.Rock.Darker(0.1f), 0.3f, 7)
            .Rock(V(7.5f, 2.2f), V(4.5f, 5, 4), p.Rock.Darker(0.05f), 0.3f, 7);
        using (b.At(V(0, 0, 4.7f)))
        {
            b.Extrude([(-3.6f, 0), (3.6f, 0), (3.8f, 4), (2, 6.4f), (-2, 6.4f), (-3.8f, 4)], 0.8f, Color.Hex(0x0D0B18));
            // Crystal light at its foot, so that what stands before it shows against the glow.
            using (b.Glowing(0.6f))
                b.Extrude(
                    [(-3.5f, 0), (3.5f, 0), (3.6f, 1.3f), (0, 2.6f), (-3.6f, 1.3f)],
                    0.9f,
                    p.Leaves.Darker(0.45f)
                );
            b.BevelledBox(V(0, 6.8f, 0.3f), V(6.4f, 1, 1.4f), 0.15f, p.Stone.Darker(0.15f))
                .BothSides(() => b.Rock(V(4.2f, 1.6f, 0.3f), V(1.1f, 1.8f, 1), p.Stone.Darker(0.2f), 0.2f, 6));
            foreach (
                var (x, y, size) in (ReadOnlySpan<(float, float, float)>)
                    [(-3.9f, 4.6f, 1.3f), (3.8f, 5, 1), (0, 7.3f, 1.5f), (-5, 0.6f, 1.1f), (5.2f, 0.4f, 1.4f)]
            )
            {
                using (b.At(V(x, y, 0.5f), roll: -x * 8))
                    Crystals(b, p, size);
            }
        }
    }

    private static void Crystals(MeshBuilder b, Palette p, float size)
    {
        using var glow = b.Glowing(0.7f);
        b.Gem(default, 0.35f * size, p.Leaves, 1.9f * size);
        using (b.At(V(0.35f * size, 0), roll: -25))
            b.Gem(default, 0.25f * size, p.Accent, 1.3f * size);
        using (b.At(V(-0.3f * size, 0), roll: 30))
            b.Gem(default, 0.22f * size, p.Leaves.Lighter(0.2f), 1.1f * size);
    }

    private static void Fires(Node root, Landscape land, Vector2 at)
    {
        foreach (var x in (float[])[-4, 4])
        {
            var place = at + new Vector2(x, -9);
            root.AddChild(
                Emitters.Group(
                    "Fire",
                    Emitters.Stream(Emitters.Flame, Pigments.Fire, 14, (0.45f, 0.8f), 0.6f).Rising(0.2f, 1.3f)
                )
            ).Position = place.AtHeight(land.HeightAt(place) + 1.5f);
        }
        var door = at + new Vector2(0, 18.4f);
        root.AddChild(
            Emitters.Group(
                "Embers",
                Emitters.Stream(Emitters.Spark, Pigments.Gold, 10, (0.15f, 0.3f), 2.2f).Rising(1.6f, 1.1f)
            )
        ).Position = door.AtHeight(land.HeightAt(door) + 0.5f);
    }
}
