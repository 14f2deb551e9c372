using Thranvale.Engine.Rendering;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Particles;

public enum EmitterShape
{
    /// <summary>From within the radius, outward.</summary>
    Sphere,

    /// <summary>From a level disc, upward within the angle.</summary>
    Cone,

    /// <summary>From the rim of a level disc, leaning outward from upright by the angle.</summary>
    Ring,

    /// <summary>From within the radius of a line along z, outward.</summary>
    Line,

    /// <summary>From the faces of a mesh, along their normals.</summary>
    Mesh,
}

/// <summary>Where a system's particles begin, and which way they set out.</summary>
public sealed class Emitter
{
    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>In degrees.</summary>
    public float Angle { get; set; }

    public float Length { get; set; }
    public Mesh? Mesh { get; set; }

    /// <summary>With <see cref="Rotation"/> and <see cref="Scale"/>, places the shape in the node's space.</summary>
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;

    public static Emitter Sphere(float radius) => new() { Radius = radius };

    public static Emitter Cone(float radius, float angle) =>
        new()
        {
            Shape = EmitterShape.Cone,
            Radius = radius,
            Angle = angle,
        };

    public static Emitter Ring(float radius, float angle = 0) =>
        new()
        {
            Shape = EmitterShape.Ring,
            Radius = radius,
            Angle = angle,
        };

    public static Emitter Line(float length, float radius = 0) =>
        new()
        {
            Shape = EmitterShape.Line,
            Length = length,
            Radius = radius,
        };

    internal Ray Draw(RandomSource random)
    {
        var outward = random.OnUnitSphere();
        var ray = Shape switch
        {
            EmitterShape.Cone => FromDisc(random.InUnitCircle()),
            EmitterShape.Ring => FromDisc(outward.XZ().Normalized()),
            EmitterShape.Line => new Ray(
                (outward * Radius * random.Value()) with
                {
                    Z = Length * random.Value(),
                },
                outward
            ),
            EmitterShape.Mesh when Mesh is { Indices.Count: > 0 } => FromFace(Mesh, random),
            _ => new Ray(outward * Radius * MathF.Cbrt(random.Value()), outward),
        };
        return new Ray(Position + Rotation.Rotate(ray.Origin * Scale), Rotation.Rotate(ray.Direction));
    }

    private static Ray FromFace(Mesh mesh, RandomSource random)
    {
        var first = 3 * random.Range(0, mesh.Indices.Count / 3);
        var corner = mesh.Positions[mesh.Indices[first]];
        var along = mesh.Positions[mesh.Indices[first + 1]] - corner;
        var across = mesh.Positions[mesh.Indices[first + 2]] - corner;
        var point = Vector3.Lerp(along, across, random.Value()) * MathF.Sqrt(random.Value());
        return new Ray(corner + point, Vector3.Cross(along, across).Normalized());
    }

    private Ray FromDisc(Vector2 place)
    {
        var (sin, cos) = MathF.SinCos(place.Length() * Angle * Maths.DegreesToRadians);
        return new Ray((place * Radius).AtHeight(0), (place.Normalized() * sin).AtHeight(cos));
    }
}
