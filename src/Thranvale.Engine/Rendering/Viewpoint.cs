using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>Where a camera or the sun looks from, and what it can see.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, Frustum Frustum, Layers Mask)
{
    /// <summary>
    /// Where the player's eye is, by which a figure's detail is chosen: the sun's view casts the shadow of the mesh
    /// that the camera draws, and not of one finer than anyone sees.
    /// </summary>
    public Vector3 Eye { get; init; } = Position;

    /// <summary>The layer is tested first, as reading the bounds may pose a figure.</summary>
    internal bool Sees(Renderer renderer, out Bounds bounds)
    {
        bounds = (renderer.Node.Layer & Mask) == 0 ? Bounds.Empty : renderer.Bounds;
        return Frustum.MaySee(bounds);
    }
}
