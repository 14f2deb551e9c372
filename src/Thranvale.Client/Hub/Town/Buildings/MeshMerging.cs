using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>Merges the meshes of many renderers into one mesh with a sub-mesh for each material, told apart by name.</summary>
public static class MeshMerging
{
    /// <summary>
    /// Gathers each part whose sub-meshes match its materials one for one, placed by <paramref name="placeOf"/>, and
    /// gives the target the merged mesh and the materials in the order in which their names were first met. It
    /// returns the parts that were merged.
    /// </summary>
    public static List<MeshRenderer> Merge(
        MeshRenderer target,
        IEnumerable<MeshRenderer> parts,
        Func<MeshRenderer, Matrix4x4> placeOf,
        string name
    )
    {
        var materials = new List<Material>();
        var groups = new List<Mesh>();
        var merged = new List<MeshRenderer>();
        foreach (var part in parts)
        {
            if (part.Mesh is not { } mesh || mesh.SubMeshCount != part.Materials.Count)
                continue;
            merged.Add(part);
            var place = placeOf(part);
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var material = part.Materials[subMesh];
                var slot = materials.FindIndex(known => known.Name == material.Name);
                if (slot < 0)
                {
                    slot = materials.Count;
                    materials.Add(material);
                    groups.Add(new Mesh());
                }
                groups[slot].Append(mesh, place, Color.White, subMesh);
            }
        }

        var whole = new Mesh(name);
        for (var slot = 0; slot < groups.Count; slot++)
        {
            whole.Append(groups[slot], Matrix4x4.Identity, Color.White);
            if (slot == 0)
                continue;
            // Each group is appended to the first sub-mesh, and then moved to its own.
            var count = groups[slot].Indices.Count;
            whole.IndicesOf(slot).AddRange(whole.Indices.GetRange(whole.Indices.Count - count, count));
            whole.Indices.RemoveRange(whole.Indices.Count - count, count);
        }
        target.Mesh = whole.Commit();
        target.Materials = materials.Count > 0 ? materials : [Material.Default];
        return merged;
    }
}
