using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>Where a camera or the sun looks from, and what it can see.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, Frustum Frustum, Layers Mask);
