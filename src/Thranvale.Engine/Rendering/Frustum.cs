namespace Thranvale.Engine.Rendering;

/// <summary>The six planes round what a projection shows.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Matrix4x4 rows = Matrix4x4.Transpose(worldToClip);

    /// <summary>False only for a box that is surely out of sight.</summary>
    public bool MaySee(in Bounds box)
    {
        if (box.IsEmpty)
            return false;

        var (center, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        return Reaches(rows.W + rows.X)
            && Reaches(rows.W - rows.X)
            && Reaches(rows.W + rows.Y)
            && Reaches(rows.W - rows.Y)
            && Reaches(rows.Z)
            && Reaches(rows.W - rows.Z);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
