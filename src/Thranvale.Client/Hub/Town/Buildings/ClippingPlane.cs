using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>Hands a material the plane of its object, facing along the object's up, as "_Plane".</summary>
public sealed class ClippingPlane : Component
{
    public const string PlaneName = "_Plane";

    public Material? mat;

    protected override void OnFrame()
    {
        if (mat is null)
            return;
        var up = Node.Up;
        var n = up.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(up);
        mat.SetVector(PlaneName, new Vector4(n, -Vector3.Dot(n, Node.Position)));
    }
}
