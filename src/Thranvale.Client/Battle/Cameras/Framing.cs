using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Battle;

/// <summary>
/// Where a battle's camera should stand for its fighters to be in the picture: how far ahead over the ground, and then
/// how far back along its view. Add the fighters, then ask for the <see cref="Fit"/>. It keeps no list.
/// </summary>
public struct Framing
{
    /// <summary>
    /// The share of the picture, from its middle to each side, that the fighters are kept within. The lowest part of it
    /// holds the battle's buttons.
    /// </summary>
    private const float Share = 0.9f;

    private const float ShareBelow = 0.75f;

    private readonly Matrix4x4 toView;
    private readonly Vector3 reach;

    // What a step ahead over the ground adds to every point's depth in the view, and takes from its height.
    private readonly float level;
    private readonly float lift;

    // How far the camera must stand back, as things are, for the highest, the lowest and the widest of what was added.
    private float above = float.NegativeInfinity;
    private float below = float.NegativeInfinity;
    private float aside = float.NegativeInfinity;

    /// <summary>For the camera as it would be with its eye at a place.</summary>
    public Framing(Camera camera, Vector3 eye)
    {
        var rotation = camera.Node.Rotation;
        toView = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var half = camera.HalfSizeAt(1);
        reach = new Vector3(half.X * Share, half.Y * Share, half.Y * ShareBelow);
        var (forward, up) = (rotation.Rotate(Vector3.UnitZ), rotation.Rotate(Vector3.UnitY));
        var flat = new Vector3(forward.X, 0, forward.Z);
        Ground = flat.LengthSquared() > 0 ? flat.Normalized() : Vector3.Zero;
        (level, lift) = (Vector3.Dot(Ground, forward), Vector3.Dot(Ground, up));
    }

    /// <summary>The way ahead over the ground, as the camera faces.</summary>
    public Vector3 Ground { get; }

    /// <summary>Its feet and the health bar over its head.</summary>
    public void Add(CharacterBehaviour unit)
    {
        Add(unit.Node.Position);
        Add(unit.Node.Position + unit.HealthBar.Correction);
    }

    /// <summary>Those that stand on the field: not dead, nor for a moment out of it, as one who vanishes in smoke is.</summary>
    public void Add(List<CharacterBehaviour> units)
    {
        foreach (var unit in units)
        {
            if (!unit.Dead && unit.NavAgent.Enabled)
                Add(unit);
        }
    }

    /// <summary>
    /// Nothing when all that was added is in the picture from here. Otherwise the step ahead, nearest to none, that
    /// brings it all in; and when no step can, the one after which the camera must stand back least, and that distance.
    /// </summary>
    public readonly (float Ahead, float Back) Fit()
    {
        if (float.IsNegativeInfinity(above))
            return (0, 0);
        // Stepping ahead by d, each need grows by d times its slope: the highest's falls, the lowest's and the widest's
        // rise, and the camera must stand back as far as the greatest of the three.
        var (falling, rising) = (level - lift / reach.Y, level + lift / reach.Z);
        if (level <= 0 || falling >= 0)
            return (0, MathF.Max(0, Need(0, falling, rising)));
        var (from, to) = (-above / falling, MathF.Min(-below / rising, -aside / level));
        if (from <= to)
            return (Math.Clamp(0, from, to), 0);
        var best = MathF.Min((below - above) / (falling - rising), (aside - above) / (falling - level));
        return (best, MathF.Max(0, Need(best, falling, rising)));
    }

    private readonly float Need(float ahead, float falling, float rising) =>
        MathF.Max(above + falling * ahead, MathF.Max(below + rising * ahead, aside + level * ahead));

    private void Add(Vector3 point)
    {
        var seen = Vector3.Transform(point, toView);
        above = MathF.Max(above, seen.Y / reach.Y - seen.Z);
        below = MathF.Max(below, -seen.Y / reach.Z - seen.Z);
        aside = MathF.Max(aside, MathF.Abs(seen.X) / reach.X - seen.Z);
    }
}
