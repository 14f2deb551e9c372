using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Client.Tests.Battle;

/// <summary>
/// What of the scenery that a camera draws stands solid on a line: the shown, opaque meshes that belong to no fighter
/// and to no arrow in flight. Scenery is taken to stand still, so its triangles are placed in the world once.
/// </summary>
public sealed class Sightlines
{
    private readonly Dictionary<MeshRenderer, Vector3[]> placed = [];

    /// <summary>The name of something solid between two points, or null when the line is clear.</summary>
    public string? Between(Vector3 from, Vector3 to)
    {
        var mask = Camera.Main!.Mask;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (
                renderer is not MeshRenderer { ShadowsOnly: false, Mesh: { } mesh } shown
                || (mask & shown.Node.Layer) == 0
                || !shown.Materials.All(material => material.IsSolid)
                || !shown.Bounds.Crosses(from, to)
                || IsOfAFighter(shown.Node)
            )
                continue;
            var corners = Placed(shown, mesh);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                if (Along(corners[i], corners[i + 1], corners[i + 2], from, to) is var along and > 0 and < 1)
                    return $"{shown.Node.Path} at {Vector3.Lerp(from, to, along):F1}";
            }
        }
        return null;
    }

    private static bool IsOfAFighter(Node node) =>
        node.GetInParents<CharacterBehaviour>() is not null || node.GetInParents<WeaponProjectile>() is not null;

    private Vector3[] Placed(MeshRenderer renderer, Mesh mesh)
    {
        if (placed.TryGetValue(renderer, out var corners))
            return corners;
        var place = renderer.Node.LocalToWorld;
        List<Vector3> all = [];
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            all.AddRange(mesh.IndicesOf(subMesh).Select(index => Vector3.Transform(mesh.Positions[index], place)));
        return placed[renderer] = [.. all];
    }

    /// <summary>How far along the line it passes through the triangle, from either side, or NaN.</summary>
    private static float Along(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 to)
    {
        var (run, ab, ac) = (to - from, b - a, c - a);
        var p = Vector3.Cross(run, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return float.NaN;
        var fromA = from - a;
        var u = Vector3.Dot(fromA, p) / determinant;
        var q = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(run, q) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 ? Vector3.Dot(ac, q) / determinant : float.NaN;
    }
}
