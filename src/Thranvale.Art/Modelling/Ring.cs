using Thranvale.Engine;
using Thranvale.Engine.Rendering;

namespace Thranvale.Art.Modelling;

/// <summary>A cross-section of a loft: an ellipse, level unless it is turned. With no radius it is a tip.</summary>
public readonly record struct Ring(Vector3 Center, float RadiusX, float RadiusZ)
{
    public Ring(Vector3 center, float radius)
        : this(center, radius, radius) { }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Of the loft from this ring on.</summary>
    public Color? Color { get; init; }

    /// <summary>Holds over the builder's bone, so that one loft can bend at a joint.</summary>
    public BoneWeight? Bone { get; init; }

    /// <summary>Corners lie on the ellipse, half a step round, so that a flat side faces along z.</summary>
    internal Vector3 Corner(int index, int sides)
    {
        var (sin, cos) = MathF.SinCos((index + 0.5f) * MathF.Tau / sides);
        return Center + Rotation.Rotate(new Vector3(sin * RadiusX, 0, cos * RadiusZ));
    }
}
