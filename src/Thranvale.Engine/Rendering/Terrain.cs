/*
 * Builds a coloured ground mesh, its collider and one child node per tree from a height field.
 * Refresh runs on creation and by hand after edits, replacing two child nodes, one for the ground
 * and one that parents the trees. Ground turns samples into vertices and triangles, which the
 * renderer and the collider both use, and Plant places each tree.
 */
using Thranvale.Engine.Physics;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>
/// Draws a height field from its node's position, coloured by its splat map, with a collider for the pointer and its
/// trees. Edit the data, then <see cref="Refresh"/>.
/// </summary>
public sealed class Terrain : Component
{
    /// <summary>
    /// Set it before the node is shown, or in the initializer passed to Add, since creation reads
    /// it at once.
    /// </summary>
    public TerrainData Data { get; set; } = null!;

    /// <summary>What the ground is drawn with; its colour multiplies the splat map's.</summary>
    public Material? MaterialTemplate { get; set; }

    private Node? ground;
    private Node? trees;

    protected override void OnCreate() => Refresh();

    public void Refresh()
    {
        ground?.DestroyNow();
        trees?.DestroyNow();
        var mesh = Ground();
        ground = Node.AddChild("Ground");
        ground.Add(new MeshRenderer { Mesh = mesh, Material = MaterialTemplate ?? Material.Default });
        ground.Add<MeshCollider>().SetTriangles([.. mesh.Positions], [.. mesh.Indices]);
        trees = Node.AddChild("Trees");
        foreach (var tree in Data.TreeInstances)
            Plant(tree);
    }

    private Mesh Ground()
    {
        var (resolution, size) = (Data.HeightmapResolution, Data.Size);
        var mesh = new Mesh("Terrain");
        for (var row = 0; row < resolution; row++)
        for (var column = 0; column < resolution; column++)
        {
            var (u, v) = (column / (resolution - 1f), row / (resolution - 1f));
            mesh.Positions.Add(new Vector3(u * size.X, Data.GetHeight(column, row), v * size.Z));
            // Scaling by the last index makes u = 1 land on the last texel; with 5 texels, u = 0.5
            // gives 2.
            mesh.Colors.Add(Data.MixAt((int)(u * (Data.AlphamapWidth - 1)), (int)(v * (Data.AlphamapHeight - 1))));
            mesh.Uv0.Add(new Vector2(u, v));
        }
        for (var row = 0; row < resolution - 1; row++)
        for (var column = 0; column < resolution - 1; column++)
        {
            var i = row * resolution + column;
            // Two triangles share the diagonal; at resolution 3, cell 0 gives 0, 3, 1 and 1, 3, 4.
            mesh.Indices.AddRange([i, i + resolution, i + 1, i + 1, i + resolution, i + resolution + 1]);
        }
        mesh.RecalculateNormals();
        return mesh.Commit();
    }

    private void Plant(TreeInstance tree)
    {
        // A tree whose prototype is not in the list is skipped.
        if (tree.PrototypeIndex < 0 || tree.PrototypeIndex >= Data.TreePrototypes.Count)
            return;
        var kind = Data.TreePrototypes[tree.PrototypeIndex];
        var node = trees!.AddChild(kind.Name, tree.Position * Data.Size);
        (node.LocalRotation, node.LocalScale) = (
            Rotations.Yaw(tree.Rotation * Maths.RadiansToDegrees),
            new Vector3(tree.WidthScale, tree.HeightScale, tree.WidthScale)
        );
        node.Add(new MeshRenderer { Mesh = kind.Mesh, Material = kind.Material });
    }
}
