using System.Collections.Concurrent;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Modelling;

/// <summary>Keeps the lines of a model short enough to read as a list of parts.</summary>
internal static class Shorthand
{
    private static readonly ConcurrentDictionary<object, object> Made = [];

    public static Vector3 V(float x, float y, float z = 0) => new(x, y, z);

    /// <summary>A level ring on the y axis, or moved along z.</summary>
    public static Ring R(float y, float radiusX, float? radiusZ = null, float z = 0, Color? color = null) =>
        new(V(0, y, z), radiusX, radiusZ ?? radiusX) { Color = color };

    public static Color Hex(uint rgb) => Color.Hex(rgb);

    /// <summary>Art is made on first use, and then kept under its key.</summary>
    public static T Kept<T>(object key, Func<T> make)
        where T : class => (T)Made.GetOrAdd((typeof(T), key), _ => make());

    public static Mesh KeptMesh(object key, Action<MeshBuilder> build) => Kept(key, () =>
        {
            var builder = new MeshBuilder();
            build(builder);
            return builder.Build();
        });

    public static Node Showing(string name, Mesh mesh, Material? material = null) =>
        new Node(name).Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Default }).Node;

    /// <summary>A cut stone that shines.</summary>
    public static MeshBuilder Gem(this MeshBuilder b, Vector3 at, float radius, Color color, float height = 1.3f)
    {
        return b.Fine(() =>
        {
            using (b.Glowing(0.8f))
            using (b.At(at))
                b.Lathe([(0, -radius * height), (radius, 0), (0, radius * height)], color, 4);
        });
    }
}
