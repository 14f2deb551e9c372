/*
 * Supplies the materials and preset particle systems that effects are mixed from, and Group, which
 * hangs finished systems under one node. The shapes are white, so colour comes from a system's
 * ColorOverLife gradient. Once, Stream and Steady each make a new system, which the extension
 * methods change in place and return, so calls chain. Order counts in a chain: Spray, Rising and
 * any With that sets Emitter put in a new emitter, so Lying or Raised must follow them to set its
 * height.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Effects;

/// <summary>The few kinds of particle that every effect is mixed from. Shapes are painted over, so they keep their colour by day.</summary>
internal static class Emitters
{
    private static readonly Color White = Color.White;

    /// <summary>
    /// Soft and Shine share one disc and differ only in blend: additive light brightens what is
    /// behind it, which suits Flash.
    /// </summary>
    public static Material Soft => Kept("soft", () => Material.Effect(Blend.Transparent, Texture.SoftDisc));
    public static Material Shine => Kept("shine", () => Material.Effect(Blend.Additive, Texture.SoftDisc));
    public static Material Spark => Painted("spark", Motifs.Spark(White));
    public static Material Flame => Painted("flame", Motifs.Flame(White));
    public static Material Smoke => Painted("smoke", Motifs.Cloud(White));
    public static Material Plus => Painted("plus", Motifs.Cross(White));
    public static Material Leaf => Painted("leaf", Motifs.Leaf(White));
    public static Material Drop => Painted("drop", Motifs.Drop(White));
    public static Material Shard => Painted("shard", Motifs.Shard(White));
    public static Material Star => Painted("star", Motifs.FiveStar(White));
    public static Material Hoop => Painted("hoop", Flat(Drawing.Hoop(White, 5, 0, 0, 45)));
    public static Material Arc => Painted("arc", Flat(Fill(White, "M-47 6A47 47 0 0 1 47 6Q30-30 0-28Q-28-28-47 6Z")));
    /// <summary>
    /// Around applies only to the second Flat, the lozenge. It spans 38 to 46 from the centre, and
    /// so fits between the hoops at 37 and 47.
    /// </summary>
    public static Material Runes =>
        Painted(
            "runes",
            Flat(
                Drawing.Hoop(White, 2, 0, 0, 47),
                Drawing.Hoop(White, 1, 0, 0, 37),
                Line(
                    White,
                    1,
                    "M0-37Q5-5 37 0Q5 5 0 37Q-5 5-37 0Q-5-5 0-37ZM-26-26L-14-14M26-26L14-14M26 26L14 14M-26 26L-14 14"
                )
            ) + Flat(Fill(White, "M0-46L3-42L0-38L-3-42Z")).Around(16)
        );

    /// <summary>
    /// The silhouette replaces the drawing's own colours with white, so that one material can be
    /// tinted by any gradient. The name is the key given to Kept, so different drawings need
    /// different names.
    /// </summary>
    public static Material Painted(string name, Drawing drawing) =>
        Kept(name, () =>
            Material.Effect(Blend.Transparent, Texture.Painted(128, 128, drawing.Silhouette(White).Paint))
        );

    public static Node Group(string name, params IEnumerable<ParticleSystem> systems)
    {
        var root = new Node(name);
        // The children share one name and are given no position, so offsets between systems must
        // be set on their emitters.
        foreach (var system in systems)
            root.AddChild("Particles").Add(system);
        return root;
    }

    /// <summary>So many at once, once.</summary>
    public static ParticleSystem Once(Material look, Color color, int count, Spread size, Spread life) =>
        new()
        {
            Material = look,
            ColorOverLife = Tones(color),
            Bursts = [new Burst(count)],
            Loops = false,
            Size = size,
            Lifetime = life,
        };

    /// <summary>So many a second, until stopped.</summary>
    public static ParticleSystem Stream(Material look, Color color, float rate, Spread size, Spread life) =>
        new()
        {
            Material = look,
            ColorOverLife = Tones(color),
            Rate = rate,
            Size = size,
            Lifetime = life,
            SizeOverLife = new Curve(0.6f, 1, 0.8f, 0.2f),
        };

    /// <summary>One shape that holds steady, as each copy fades into the next.</summary>
    public static ParticleSystem Steady(Material look, Color color, float size, Facing facing = Facing.Camera) =>
        new()
        {
            Material = look,
            ColorOverLife = new Gradient(color.WithAlpha(0), color, color.WithAlpha(0)),
            Bursts = [new Burst(1)],
            Duration = 0.3f,
            Lifetime = 0.6f,
            Size = size,
            Facing = facing,
        };

    public static ParticleSystem Flash(Color color, float size) =>
        Once(Shine, color, 1, size, 0.3f).With(s => s.SizeOverLife = new Curve(0.5f, 1, 1));

    /// <summary>A ring that runs out over the ground.</summary>
    public static ParticleSystem Wave(Color color, float radius) =>
        Once(Hoop, color, 1, 2 * radius, 0.55f).Lying().With(s => s.SizeOverLife = new Curve(0.1f, 0.65f, 0.9f, 1));

    /// <summary>
    /// Both ranges hang from their upper value: size 0.45 and speed 6 give bits of 0.27 to 0.45
    /// that start at 2.4 to 6.
    /// </summary>
    public static ParticleSystem Spray(Material look, Color color, int count, float size, float speed) =>
        Once(look, color, count, (size * 0.6f, size), (0.35f, 0.7f))
            .With(s =>
                (s.Emitter, s.Speed, s.Drag, s.SizeOverLife, s.StartAngle) = (
                    Emitter.Sphere(0.15f),
                    (speed * 0.4f, speed),
                    3,
                    new Curve(1, 1, 0.2f),
                    (-25, 25)
                )
            );

    extension(ParticleSystem system)
    {
        public ParticleSystem With(Action<ParticleSystem> change)
        {
            change(system);
            return system;
        }

        // The height replaces any earlier one, so the default that Wave uses can be changed by a
        // second call.
        public ParticleSystem Lying(float height = 0.08f) =>
            system.With(s => (s.Facing, s.Emitter.Position) = (Facing.Up, Vector3.UnitY * height));

        // A speed of 0 makes both ends of the range 0, which leaves the movement to Drift, as in
        // Zone's rain.
        public ParticleSystem Rising(float radius, float speed) =>
            system.With(s => (s.Emitter, s.Speed) = (Emitter.Cone(radius, 8), (speed * 0.6f, speed)));

        public ParticleSystem Raised(float height) => system.With(s => s.Emitter.Position = Vector3.UnitY * height);

        public ParticleSystem After(float seconds) => system.With(s => s.StartDelay = seconds);

        // Gives a stream an end: 26 a second for 0.5 s makes about 13 particles.
        public ParticleSystem For(float seconds) => system.With(s => (s.Loops, s.Duration) = (false, seconds));
    }

    /// <summary>
    /// The last stop has no alpha, so a particle fades out instead of vanishing when its life ends.
    /// </summary>
    private static Gradient Tones(Color color) =>
        new(color.Lighter(0.8f), color.Lighter(0.35f), color, color.Darker(0.15f).WithAlpha(0));
}
