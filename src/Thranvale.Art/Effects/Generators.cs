/*
 * Builds detached node trees for hits, casts, ground areas, lasting states and links between two
 * points. Methods take systems from Emitters, adjust them by chained calls and pass them to Group,
 * or build nodes by hand where a child needs a tilt, a line or a name of its own. Systems made by
 * Once or cut short by For run out, while other streams and Steady shapes go on until stopped. The
 * stages of an effect keep time only through their matching delays and lifetimes, so change those
 * together.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Effects.Emitters;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Effects;

/// <summary>The shapes that effects come in. Those that take a radius stand on the ground; the rest are at a chest.</summary>
internal static class Generators
{
    /// <summary>
    /// The count is cut to a whole number: size 1.5 gives 18 bits, and a size below 1/12 gives
    /// none.
    /// </summary>
    public static Node Impact(Color color, Material bits, float size = 1) =>
        Group("Impact", Flash(color, 2 * size), Spray(bits, color, (int)(12 * size), 0.45f * size, 6 * size));

    /// <summary>
    /// Raised comes last because the With before it installs a new ring emitter, which would lose
    /// an earlier height.
    /// </summary>
    public static Node CastGlow(Color color) =>
        Group(
            "CastGlow",
            Flash(color, 1.8f),
            Stream(Spark, color, 26, (0.15f, 0.3f), 0.6f)
                .For(0.5f)
                .With(s => (s.Emitter, s.Speed, s.Orbit) = (Emitter.Ring(0.7f), 1.2f, 320))
                .Raised(-0.5f)
        );

    /// <summary>
    /// The outer Lying replaces the height set inside Wave. The smaller ring lies 0.02 above the
    /// larger, so the two flat shapes do not share a plane. Radius 3 gives 36 bits at speeds of 6
    /// to 9.6.
    /// </summary>
    public static Node Blast(Color color, Material bits, float radius, float height = 0) =>
        Group(
            "Blast",
            Flash(color, radius * 1.2f).Raised(height + 0.8f),
            Wave(color, radius).Lying(height + 0.1f),
            Wave(color.Lighter(0.4f), radius * 0.8f).Lying(height + 0.12f).After(0.12f),
            Once(bits, color, (int)(12 * radius), (0.4f, 0.85f), (0.5f, 0.75f))
                .With(s => (s.Emitter, s.Speed, s.Drag) = (Emitter.Ring(0.4f, 78), (radius * 2, radius * 3.2f), 3))
                .Raised(height + 0.3f)
        );

    /// <summary>An arc swept about the striker, at that height above its node and tilted by that roll.</summary>
    public static Node Slash(Color color, float roll, float height = 0, float size = 3.6f, int arcs = 1)
    {
        var root = new Node("Slash");
        // Arcs are spread evenly by yaw: two of them stand at 0 and 180 degrees.
        for (var i = 0; i < arcs; i++)
        {
            // Facing.Node replaces the Facing.Up that Lying set, so the arc follows its node's
            // tilt. The angle starts at 70 and turns by -480 a second for 0.3 s, ending at -74, a
            // sweep nearly even about the middle.
            var arc = Once(Arc, color, 1, size, 0.3f)
                .Lying(0)
                .With(s =>
                    (s.Facing, s.StartAngle, s.Spin, s.Emitter.Rotation) = (Facing.Node, 70, -480, Quaternion.Identity)
                );
            arc.Mesh = Kept("level quad", LevelQuad);
            root.AddChild(new Node("Arc") { LocalPosition = V(0, height), LocalEuler = V(0, 360f * i / arcs, roll) })
                .Add(arc);
        }
        return root;
    }

    /// <summary>A circle that something rains on for three seconds.</summary>
    public static Node Zone(Color color, Material falling, Material rising, float radius = 2.8f) =>
        Group(
            "Zone",
            Once(Runes, color, 1, 2 * radius, 3.6f).Lying().With(s => s.Spin = 14),
            Stream(falling, color, 34, (0.45f, 0.8f), 0.5f)
                .Rising(radius, 0)
                .Raised(5.5f)
                .For(3)
                .With(s => (s.Drift, s.SizeOverLife) = (V(0, -11), Curve.One)),
            Stream(rising, color, 26, (0.35f, 0.7f), 0.55f).Rising(radius, 1.4f).Raised(0.2f).After(0.4f).For(3)
        );

    /// <summary>
    /// The ground's height relative to the node is given by feet, so a node at the chest needs a
    /// negative value. Size widens the effect and adds bits but leaves the heights alone. At size
    /// 1, 22 a second for 0.7 s makes about 15 bits, the last gone by 1.6 s.
    /// </summary>
    public static Node Heal(Color color, Material bits, float feet = 0, float size = 1) =>
        Group(
            "Heal",
            Once(Runes, color, 1, 2.2f * size, 1.1f).Lying(feet + 0.08f),
            Flash(color, 2.6f * size).Raised(feet + 1),
            Stream(bits, color, 22 * size, (0.25f, 0.45f), 0.9f).Rising(0.6f * size, 2.4f).Raised(feet + 0.2f).For(0.7f)
        );

    /// <summary>Something drops from the sky and lands after that time.</summary>
    public static Node Skyfall(
        Color color,
        Material thing,
        float seconds,
        float size = 2.2f,
        bool upsideDown = false
    ) =>
        Group(
            "Skyfall",
            Once(thing, color, 1, size, seconds)
                .Raised(7)
                .With(s =>
                    (s.Drift, s.StartAngle, s.ColorOverLife) = (
                        V(0, -6 / seconds),
                        upsideDown ? 180 : 0,
                        new Gradient(color, color.Lighter(0.6f))
                    )
                ),
            Flash(color, 4).Raised(0.8f).After(seconds),
            Wave(color, 1.8f).After(seconds),
            Spray(Spark, color, 16, 0.5f, 8).Raised(0.6f).After(seconds)
        );

    /// <summary>A column of light.</summary>
    public static Node Pillar(Color color) =>
        Group(
            "Pillar",
            Once(Soft, color, 2, 1.5f, 0.5f).Raised(2.2f).With(s => s.Proportions = V(1, 4, 1)),
            Wave(color, 1.4f),
            Spray(Spark, color, 14, 0.45f, 6).Raised(1)
        );

    /// <summary>
    /// Negative gravity lets the smoke climb while drag slows its first push outward.
    /// </summary>
    public static Node Puff(Color color) =>
        Group(
            "Puff",
            Once(Smoke, color, 16, (0.8f, 1.4f), (0.6f, 1.1f))
                .With(s => (s.Emitter, s.Speed, s.Drag, s.Gravity) = (Emitter.Sphere(0.5f), (1, 2.6f), 3, -1))
                .Raised(0.9f)
        );

    /// <summary>Wisps that rise round a body for as long as it is shown.</summary>
    public static Node Wreath(Color color, Material bits, float feet, float size = 0.45f) =>
        Group(
            "Wreath",
            Stream(bits, color, 16, (size * 0.6f, size), (0.6f, 0.9f))
                .With(s => (s.Emitter, s.Speed, s.Orbit) = (Emitter.Ring(0.5f), (1.2f, 2), 140))
                .Raised(feet + 0.3f)
        );

    /// <summary>
    /// The hoop and disc are centred 0.35 above the node, but the bits circle at the node's own
    /// height. Steady's gradient peaks at the colour it is given, so no copy of the disc passes
    /// 0.35 alpha.
    /// </summary>
    public static Node Bubble(Color color, Material bits) =>
        Group(
            "Bubble",
            Steady(Hoop, color, 2.6f).Raised(0.35f),
            Steady(Soft, color.WithAlpha(0.35f), 3).Raised(0.35f),
            Stream(bits, color, 12, (0.25f, 0.45f), 0.9f)
                .With(s => (s.Emitter, s.Speed, s.Orbit) = (Emitter.Ring(1), 0.5f, 220))
        );

    /// <summary>
    /// Steady takes a full width, hence twice the radius. Six sparks a second that live 1.1 s keep
    /// six or seven in the air.
    /// </summary>
    public static Node Aura(Color color, float radius) =>
        Group(
            "Aura",
            Steady(Runes, color.WithAlpha(0.8f), 2 * radius).Lying(),
            Stream(Spark, color, 6, (0.12f, 0.24f), 1.1f).Rising(radius, 1)
        );

    /// <summary>A sign over a unit's head.</summary>
    public static Node Mark(Color color, Material sign, float height = 1.5f) =>
        Group("Mark", Steady(sign, color, 0.8f).Raised(height));

    public static Node Daze(Color color) =>
        Group(
            "Daze",
            Stream(Star, color, 5, 0.3f, 1).With(s => (s.Emitter, s.Orbit) = (Emitter.Ring(0.45f), 300)).Raised(1.05f)
        );

    /// <summary>Its emitter is given a weapon's mesh.</summary>
    public static Node WeaponGlow(Color color, Material bits) =>
        Group(
            "WeaponGlow",
            Stream(bits, color, 30, (0.14f, 0.28f), (0.25f, 0.45f)).With(s => (s.Gravity, s.InWorldSpace) = (-2, true))
        );

    /// <summary>
    /// The second stage is added under an Impact, so the root keeps the name "Impact".
    /// </summary>
    public static Node Drain(Color color)
    {
        var root = Impact(color, Drop);
        // The negative speed draws drops inward: in 0.45 s one covers 0.81 of the sphere's 1.2
        // radius. They start between 0.2 and 0.9 s, so the flash at 0.6 s comes while they are
        // still flowing.
        root.AddChild(
            Group(
                "ForceField",
                Stream(Drop, color, 30, 0.3f, 0.45f)
                    .After(0.2f)
                    .For(0.7f)
                    .With(s => (s.Emitter, s.Speed) = (Emitter.Sphere(1.2f), -1.8f)),
                Flash(color, 2.4f).After(0.6f)
            )
        );
        return root;
    }

    public static Node Lightning(Color color)
    {
        var fork = Painted(
            "fork",
            Drawing.Flat(
                Drawing.Line(Color.White, 3, "M0 49L9 36L-10 22L8 9L-12-6L10-20L-6-34L0-49M8 9L26-2M-10 22L-26 10")
            )
        );
        // The second burst comes at 0.12 s, before the first copy ends at 0.2 s, so the bolt
        // flickers without a gap and is gone at 0.32 s.
        var bolt = Once(fork, color, 1, 1, 0.2f)
            .With(s => (s.Facing, s.Bursts) = (Facing.Beam, [new Burst(1), new Burst(1, 0.12f)]));
        // Add returns the new Beam, so Node leads back to the group's root, which is what the
        // caller needs.
        return Group(
                "Lightning",
                bolt,
                Once(Spark, color, 16, 0.3f, 0.4f).With(s => (s.Emitter, s.Speed) = (Emitter.Line(1, 0.1f), 1.2f))
            )
            .Add<Beam>()
            .Node;
    }

    public static Node Chain(Color color)
    {
        var links = Kept("links", () =>
        {
            // The short bars reach x -50 and 50, so that links join where the texture repeats.
            var texture = Texture.Painted(
                64,
                64,
                Drawing
                    .Flat(
                        Drawing.Line(
                            Color.White,
                            13,
                            "M-10-26H10a26 26 0 0 1 0 52H-10a26 26 0 0 1 0-52ZM-50 0H-26M26 0H50"
                        )
                    )
                    .Paint
            );
            // The Beam below asks for 3 tiles per unit, so the texture must wrap along the line.
            texture.RepeatsU = true;
            return Material.Effect(Blend.Transparent, texture);
        });
        var root = new Node("Chain");
        root.Add(
            Stream(Spark, color, 14, 0.22f, 0.5f).With(s => (s.Emitter, s.Speed) = (Emitter.Line(1, 0.08f), 0.3f))
        );
        root.AddChild("LineRenderer1")
            .Add(
                new LineRenderer
                {
                    Material = links,
                    Width = 0.24f,
                    Tint = color,
                }
            )
            .Points.AddRange(Vector3.Zero, Vector3.UnitZ);
        root.AddChild("LineRenderer2")
            .Add(new LineRenderer { Width = 0.05f, Tint = color.Lighter(0.5f).WithAlpha(0.6f) })
            .Points.AddRange(Vector3.Zero, Vector3.UnitZ);
        return root.Add(new Beam { MaterialTillingPerUnit = 3 }).Node;
    }

    /// <summary>A square lying flat, with the top of its texture toward z.</summary>
    private static Mesh LevelQuad()
    {
        var mesh = new Mesh("Level quad");
        // A quarter turn about x carries y to z, which lays the square flat with its top edge
        // forward.
        mesh.Append(Mesh.Quad, Matrix4x4.CreateRotationX(MathF.PI / 2), Color.White);
        return mesh.Commit();
    }
}
