namespace Thranvale.Engine.Rendering;

/// <summary>One copy of a mesh, laid out as the vertex shader reads it.</summary>
/// <param name="FirstBone">Where its pose begins in the list's bones; negative with no skin.</param>
public readonly record struct Instance(Affine Place, Vector4 Tint, Vector3 Flash, float FirstBone);

/// <summary>All that instances must have in common to be drawn in one call.</summary>
public readonly record struct BatchKey(
    Mesh Mesh,
    int SubMesh,
    Material Material,
    ShaderValues? Overrides,
    bool IsSkinned,
    bool IsMirrored
);

/// <summary>One draw call: a run of a <see cref="DrawList"/>'s instances.</summary>
public readonly record struct Batch(BatchKey Key, int First, int Count);
