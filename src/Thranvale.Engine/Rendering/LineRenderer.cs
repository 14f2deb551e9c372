/*
 * Rebuilds a strip of quads on each Submit, since the facing can depend on where the viewer
 * stands. Submit measures the line, then lays a pair of vertices across each point and joins it to
 * the next pair. PointAt supplies world positions, also for indices just past either end.
 */
namespace Thranvale.Engine.Rendering;

/// <summary>A ribbon through points that turns its face to the camera. The texture's u runs from 0 to 1 along it.</summary>
public sealed class LineRenderer : Renderer
{
    private static readonly Material Plain = Material.Effect(Blend.Transparent);

    private readonly Mesh ribbon = new("Line");

    public LineRenderer() => (Material, CastsShadows) = (Plain, false);

    /// <summary>In the node's space, unless <see cref="InWorldSpace"/>.</summary>
    public List<Vector3> Points { get; } = [];

    public bool InWorldSpace { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    public bool Loops { get; set; }

    /// <summary>Faces the sky instead of the camera, as a line drawn on the ground does.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>In the world's units.</summary>
    public float Width { get; set; } = 0.1f;

    public Curve WidthAlong { get; set; } = Curve.One;
    public Gradient ColorAlong { get; set; } = Gradient.White;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Empty;
            for (var i = 0; i < Points.Count && Points.Count > 1; i++)
                box = box.Including(Bounds.Around(PointAt(i), new Vector3(Width)));
            return box;
        }
    }

    protected internal override void Submit(DrawList list, in Viewpoint view)
    {
        // The number of segments. A loop of 4 points has 4, and so 5 pairs of vertices, the last
        // back at the first point.
        var last = Loops ? Points.Count : Points.Count - 1;
        var length = 0f;
        for (var i = 0; i < last; i++)
            length += Vector3.Distance(PointAt(i), PointAt(i + 1));
        // Also catches a line with no points, and keeps the share from dividing by zero.
        if (length == 0)
            return;

        ribbon.Clear();
        var covered = 0f;
        for (var i = 0; i <= last; i++)
        {
            var (point, next, share) = (PointAt(i), PointAt(i + 1), covered / length);
            var facing = LiesFlat ? Vector3.UnitY : (view.Position - point).Normalized();
            // The direction runs from the previous point to the next, which evens out corners. At
            // an open end PointAt clamps, leaving just the one segment.
            var across = Vector3.Cross(next - PointAt(i - 1), facing).Normalized() * Width * WidthAlong.At(share) / 2;
            AddVertex(point - across, facing, new Vector2(share, 0));
            AddVertex(point + across, facing, new Vector2(share, 1));
            // Pair i is vertices 2i and 2i + 1, so the first quad is 0, 1, 3 and 0, 3, 2.
            if (i < last)
                ribbon.Indices.AddRange(2 * i, 2 * i + 1, 2 * i + 3, 2 * i, 2 * i + 3, 2 * i + 2);
            covered += Vector3.Distance(point, next);
        }
        // Identity, because PointAt has already brought the vertices into world space.
        list.AddInstance(Matrix4x4.Identity, Tint, Flash);
        list.Draw(this, ribbon.Commit());
    }

    private Vector3 PointAt(int index)
    {
        // Adding the count avoids a negative remainder: of 4 looped points, -1 gives 3 and 4 gives
        // 0.
        var point = Points[Loops ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];
        return InWorldSpace ? point : Node.TransformPoint(point);
    }

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        ribbon.Positions.Add(position);
        ribbon.Normals.Add(normal);
        ribbon.Colors.Add(ColorAlong.At(uv.X));
        ribbon.Uv0.Add(uv);
    }
}
