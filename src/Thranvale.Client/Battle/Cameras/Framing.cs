using System.Runtime.CompilerServices;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Battle;

/// <summary>
/// Where a battle's camera should stand for its fighters to be in the picture: how far ahead over the ground, and then
/// how far back along its view. Say what the interface covers, add the fighters, then ask for the <see cref="Fit"/>. It
/// keeps no list.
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
    private readonly Vector3 across;

    /// <summary>Half the picture's width and height one step ahead of the eye.</summary>
    private readonly Vector2 half;

    // What a step ahead over the ground adds to every point's depth in the view, and takes from its height.
    private readonly float level;
    private readonly float lift;

    private Limits limits;
    private int count;
    private bool any;

    /// <summary>For the camera as it would be with its eye at a place.</summary>
    public Framing(Camera camera, Vector3 eye)
    {
        var rotation = camera.Node.Rotation;
        toView = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        half = camera.HalfSizeAt(1);
        var (forward, up) = (rotation.Rotate(Vector3.UnitZ), rotation.Rotate(Vector3.UnitY));
        across = rotation.Rotate(Vector3.UnitX);
        var flat = new Vector3(forward.X, 0, forward.Z);
        Ground = flat.LengthSquared() > 0 ? flat.Normalized() : Vector3.Zero;
        (level, lift) = (Vector3.Dot(Ground, forward), Vector3.Dot(Ground, up));
        Keep(new Limit(0, 1 / (half.Y * Share)));
        Keep(new Limit(0, -1 / (half.Y * ShareBelow)));
        Keep(new Limit(1 / (half.X * Share), 0) { BothSides = true });
    }

    /// <summary>For the camera with its eye at a place, keeping clear of the panels in the picture's lower corners.</summary>
    public static Framing ClearOfTheInterface(Camera camera, Vector3 eye)
    {
        var framing = new Framing(camera, eye);
        var (chat, skills) = CameraRig.CoveredCorners(camera);
        if (chat is { } left)
            framing.KeepClearOf(left);
        if (skills is { } right)
            framing.KeepClearOf(right);
        return framing;
    }

    /// <summary>The way ahead over the ground, as the camera faces.</summary>
    public Vector3 Ground { get; }

    /// <summary>
    /// Keeps the fighters clear of a panel over a lower corner of the picture, given as shares of the picture from its
    /// lower left: above a line through the panel's inner upper corner, as steep as the panel stands into what is kept
    /// is high to wide. Say it before adding anything.
    /// </summary>
    public void KeepClearOf(Rect covered)
    {
        var left = covered.Center.X < 0.5f;
        // The inner upper corner, from the middle of the picture, and how far the panel reaches into what is kept.
        var corner = new Vector2(2 * (left ? covered.Max.X : covered.Min.X) - 1, 2 * covered.Max.Y - 1);
        if (any)
            throw new InvalidOperationException("A panel is to be kept clear of before anything is added.");
        var (inside, above) = (left ? corner.X + Share : Share - corner.X, corner.Y + ShareBelow);
        if (inside <= 0 || above <= 0 || count == Limits.Most)
            return;
        // Kept: what lies on or above the line. A panel that reaches the middle of the picture cannot be kept clear of.
        var slope = above / inside;
        var side = left ? -1 : 1;
        var within = slope * side * corner.X - corner.Y;
        if (within <= 0)
            return;
        Keep(new Limit(slope * side / (half.X * within), -1 / (half.Y * within)));
    }

    /// <summary>Its feet, as wide as it stands, and the health bar over its head.</summary>
    public void Add(CharacterBehaviour unit)
    {
        var (feet, side) = (unit.Node.Position, across * unit.NavAgent.Radius);
        Add(feet - side);
        Add(feet + side);
        Add(feet + unit.HealthBar.Correction);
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
        if (!any)
            return (0, 0);
        // Stepping ahead by d, each limit's need grows by d times its slope: the top's falls, the others rise, and the
        // camera must stand back as far as the greatest of them.
        var (from, to, falls) = (float.NegativeInfinity, float.PositiveInfinity, false);
        for (var i = 0; i < count; i++)
        {
            var (need, slope) = (limits[i].Need, Slope(limits[i]));
            if (slope < 0)
                (from, falls) = (MathF.Max(from, -need / slope), true);
            else if (slope > 0)
                to = MathF.Min(to, -need / slope);
        }
        if (level <= 0 || !falls)
            return (0, MathF.Max(0, Need(0)));
        if (from <= to)
        {
            var ahead = Math.Clamp(0, from, to);
            return (ahead, MathF.Max(0, Need(ahead)));
        }
        // The greatest need is least where a falling need meets a rising one.
        var (best, least) = (0f, Need(0));
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j < count; j++)
            {
                var (falling, rising) = (Slope(limits[i]), Slope(limits[j]));
                if (falling >= 0 || rising <= 0)
                    continue;
                var meeting = (limits[j].Need - limits[i].Need) / (falling - rising);
                if (Need(meeting) < least)
                    (best, least) = (meeting, Need(meeting));
            }
        }
        return (best, MathF.Max(0, least));
    }

    private readonly float Slope(in Limit limit) => level - limit.Up * lift;

    private readonly float Need(float ahead)
    {
        var need = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
            need = MathF.Max(need, limits[i].Need + Slope(limits[i]) * ahead);
        return need;
    }

    private void Keep(Limit limit) => limits[count++] = limit;

    private void Add(Vector3 point)
    {
        var seen = Vector3.Transform(point, toView);
        for (var i = 0; i < count; i++)
            limits[i].Need = MathF.Max(limits[i].Need, limits[i].Of(seen));
        any = true;
    }

    /// <summary>
    /// A straight edge of what is kept: a point is within it while its need, a sum of its place across and up the view
    /// less its depth, is no more than none. The need of all that was added is how far the camera must stand back.
    /// </summary>
    private struct Limit(float across, float up)
    {
        public readonly float Across = across;
        public readonly float Up = up;
        public bool BothSides;
        public float Need = float.NegativeInfinity;

        public readonly float Of(Vector3 seen) =>
            Across * (BothSides ? MathF.Abs(seen.X) : seen.X) + Up * seen.Y - seen.Z;
    }

    /// <summary>The top, the bottom, the sides, and a panel in each lower corner.</summary>
    [InlineArray(Most)]
    private struct Limits
    {
        public const int Most = 5;

        private Limit first;
    }
}
