using Thranvale.Engine;

namespace Thranvale.Art.Modelling;

public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => TaperedBox(center, size, size.XZ(), color);

    /// <summary>A box whose top has another width and depth. With no width there it is a gabled roof.</summary>
    public MeshBuilder TaperedBox(Vector3 center, Vector3 size, Vector2 topSize, Color color)
    {
        var up = Vector3.UnitY * size.Y / 2;
        return AddHull([Rectangle(center - up, size.XZ() / 2), Rectangle(center + up, topSize / 2)], _ => color);
    }

    /// <summary>A box with every edge cut off, which catches the light.</summary>
    public MeshBuilder BevelledBox(Vector3 center, Vector3 size, float bevel, Color color)
    {
        if (Detail < 1)
            return Box(center, size, color);
        bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var inner = size / 2 - new Vector3(bevel);
        var (end, shoulder) = (Vector3.UnitY * size.Y / 2, Vector3.UnitY * inner.Y);
        return AddHull(
            [
                Rectangle(center - end, inner.XZ()),
                Rectangle(center - shoulder, inner.XZ(), bevel),
                Rectangle(center + shoulder, inner.XZ(), bevel),
                Rectangle(center + end, inner.XZ()),
            ],
            _ => color
        );
    }

    /// <summary>
    /// A plate cut to an outline in x and y, as thick to either side of z = 0. With a bevel it thins to an edge over
    /// that distance, as a blade does, and the bevel can have a colour of its own.
    /// </summary>
    public MeshBuilder Extrude(
        IEnumerable<(float X, float Y)> outline,
        float thickness,
        Color color,
        float bevel = 0,
        Color? edgeColor = null
    )
    {
        bevel = Detail < 1 ? 0 : bevel;
        Vector2[] rim = [.. outline.Select(point => new Vector2(point.X, point.Y))];
        var inset = Polygons.Inset(rim, bevel);
        var (back, front) = (Loop(inset, -thickness / 2), Loop(inset, thickness / 2));
        AddHull(bevel > 0 ? [back, Loop(rim, 0), front] : [back, front], _ => edgeColor ?? color, capped: false);

        var facesForward = Polygons.AreaNormal([.. front.Select(corner => corner.Position)]).Z > 0;
        Array.Reverse(facesForward ? back : front);
        return AddFace(color, back).AddFace(color, front);

        static Corner[] Loop(Vector2[] points, float z) =>
            [.. points.Select(point => new Corner(new Vector3(point, z)))];
    }

    /// <summary>A level rectangle grown by a margin with its corners cut: eight corners, in pairs when there is none.</summary>
    private static Corner[] Rectangle(Vector3 center, Vector2 half, float margin = 0)
    {
        var (x, z) = (half.X, half.Y);
        Vector2[] places =
        [
            new(x, z + margin),
            new(x + margin, z),
            new(x + margin, -z),
            new(x, -z - margin),
            new(-x, -z - margin),
            new(-x - margin, -z),
            new(-x - margin, z),
            new(-x, z + margin),
        ];
        return [.. places.Select(place => new Corner(center + place.AtHeight(0)))];
    }
}
