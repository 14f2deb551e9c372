/*
 * Merges the renderers below the object into one mesh on its own renderer through MeshMerging,
 * then switches off the parts that went into it.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>A tool that merges the parts of a building into one mesh on its own object, leaving out some objects.</summary>
public sealed class PartsCombiner : Component
{
    public Node[] ExcludedGO = [];
    public List<MeshRenderer> ExcludedMeshFilters = [];

    public void CombineParts()
    {
        foreach (var excluded in ExcludedGO)
        {
            if (excluded.GetAllInChildren<MeshRenderer>().FirstOrDefault() is { } first)
                ExcludedMeshFilters.Add(first);
        }

        var own = Node.GetOrAdd<MeshRenderer>();
        // Moved to the origin at unit scale, the object adds neither its position nor its scale to
        // the parts' matrices. Once restored, both apply to the merged mesh a single time.
        var (position, scale) = (Node.Position, Node.LocalScale);
        (Node.Position, Node.LocalScale) = (Vector3.Zero, Vector3.One);
        var parts = Node.GetAllInChildren<MeshRenderer>().Where(part => !ExcludedMeshFilters.Contains(part)).ToList();
        var merged = MeshMerging.Merge(own, parts, part => part.Node.LocalToWorld, $"combined {Node.Root.Name}");
        foreach (var part in merged)
        {
            // The object's own renderer stays on to draw the result, and parts that Merge passed
            // over keep drawing themselves.
            if (part != own)
                part.Enabled = false;
        }
        (Node.Position, Node.LocalScale) = (position, scale);
    }

    public void SaveMesh() { }
}
