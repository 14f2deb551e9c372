using Thranvale.Engine.Rendering;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// Flat marks on a cell's edges, lying in the ground's plane about the cell's centre: a side's border just inside
/// an edge, and an arrow that points across it to where a move is allowed. Each is white, for a tint to colour.
/// </summary>
public static class HexMarkers
{
    private const float OuterRadius = 10f;
    private const float InnerRadius = OuterRadius * 0.8660254f;

    /// <summary>A band just inside edge <paramref name="direction"/>, from corner d to corner d + 1.</summary>
    public static Mesh Border(int direction) => Kept(("hex border", direction), () =>
        {
            var (a, b) = (Corner(direction), Corner(direction + 1));
            var mesh = new Mesh("Hex Border");
            mesh.Positions.AddRange([a * 0.84f, b * 0.84f, a * 0.7f, b * 0.7f]);
            mesh.Indices.AddRange(0, 2, 1, 1, 2, 3);
            mesh.RecalculateNormals();
            return mesh.Commit();
        });

    /// <summary>A chevron by edge <paramref name="direction"/>, pointing out of the cell.</summary>
    public static Mesh MoveArrow(int direction) => Kept(("hex move arrow", direction), () =>
        {
            var middle = (Corner(direction) + Corner(direction + 1)) * 0.5f;
            var outward = Vector3.Normalize(middle);
            var side = new Vector3(outward.Z, 0, -outward.X);
            var tip = outward * (InnerRadius * 0.95f);
            var back = outward * (InnerRadius * 0.62f);
            var mesh = new Mesh("Hex Move Arrow");
            mesh.Positions.AddRange([tip, back + side * 2.2f, back - side * 2.2f, back + outward * 1.1f]);
            mesh.Indices.AddRange(0, 3, 1, 0, 2, 3);
            mesh.RecalculateNormals();
            return mesh.Commit();
        });

    private static Vector3 Corner(int index)
    {
        var angle = (index % 6) * MathF.PI / 3f;
        return new Vector3(MathF.Sin(angle) * OuterRadius, 0, MathF.Cos(angle) * OuterRadius);
    }

    /// <summary>Unlit and seen through nothing, so that it reads on any ground.</summary>
    public static Material Marking(Color color) =>
        new()
        {
            Color = color,
            IsLit = false,
            IsTwoSided = true,
            Blend = Blend.Transparent,
        };

    public static Color Gold => Hex(0xF0B93F);
}
