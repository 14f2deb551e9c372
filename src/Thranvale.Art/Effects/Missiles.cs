/*
 * Builds missiles from a Core glow that is constantly renewed and a Trail shed in world space;
 * moving the node is left to the caller, and the trail depends on that movement.
 */
using Thranvale.Art.Gear;
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Effects.Emitters;

namespace Thranvale.Art.Effects;

/// <summary>What flies. Each points along z and leaves a trail in the world.</summary>
internal static class Missiles
{
    public static Node Bolt(Color color, float size = 1, Material? trail = null) =>
        Group(
            "Bolt",
            Core(Soft, color, size),
            Core(Shine, color.Lighter(0.8f), size * 0.7f),
            Trail(trail ?? Soft, color, size * 0.55f)
        );

    public static Node Arrow(Color color, Material? trail = null)
    {
        var arrow = Group("Arrow", Core(Soft, color, 0.5f), Trail(trail ?? Spark, color, 0.32f));
        arrow.AddChild(WeaponModels.Arrow());
        return arrow;
    }

    /// <summary>
    /// The burst shows a copy at once; after that, 30 a second living 0.12 s overlap by three or
    /// four, which reads as a steady glow.
    /// </summary>
    private static ParticleSystem Core(Material look, Color color, float size) =>
        Stream(look, color, 30, size, 0.12f).With(s => (s.Bursts, s.SizeOverLife) = ([new Burst(1)], Curve.One));

    /// <summary>
    /// The rate by time is 0 and six bits are shed per unit travelled, so a missile at rest sheds
    /// none.
    /// </summary>
    private static ParticleSystem Trail(Material look, Color color, float size) =>
        Stream(look, color, 0, (size * 0.6f, size), (0.15f, 0.35f))
            .With(s =>
                (s.RateOverDistance, s.InWorldSpace, s.Emitter, s.Speed) = (6, true, Emitter.Sphere(size / 4), 0.5f)
            );
}
