using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>When it starts, merges every mesh beneath it into one of its own, and removes the objects they came from.</summary>
public sealed class MeshCombiner : Component
{
    protected override void OnStart()
    {
        var parts = Node.GetAllInChildren<MeshRenderer>();
        var own = Node.GetOrAdd<MeshRenderer>();
        var scale = Matrix4x4.CreateScale(Node.LocalScale);
        MeshMerging.Merge(
            own,
            parts.Where(part => part != own),
            part =>
                scale
                * Matrix4x4.CreateFromQuaternion(part.Node.Rotation)
                * Matrix4x4.CreateTranslation(part.Node.Position - part.Node.Root.Position),
            "Combined"
        );
        foreach (var part in parts)
        {
            if (part.Node != Node)
                part.Node.DestroyNow();
        }
    }
}
