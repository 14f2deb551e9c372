using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// What the guild war puts on its map, at the map's scale: the standard that rises over a warband, the crossed
/// swords over a cell being fought for, and the rings that pick out a cell.
/// </summary>
public static class WarMarkers
{
    /// <summary>By banner kind: an ally of the player, an opponent, and the player's own.</summary>
    public static readonly Color[] BannerColors = [HexProps.OwnColor, HexProps.OtherColor, Hex(0xF0B93F)];

    private static readonly Color Timber = Hex(0x6B4A2E);
    private static readonly Color Steel = Hex(0xC9CED6);
    private static readonly Color Brass = Hex(0xB08D4C);

    /// <summary>A pole a little taller than a hero, with a swallow-tailed cloth that the standard turns to the eye.</summary>
    public static Mesh Standard(int kind) => KeptMesh(("war standard", kind), b =>
        {
            var cloth = BannerColors[Math.Clamp(kind, 0, BannerColors.Length - 1)];
            b.Prism(V(-1.1f, 0), V(-1.1f, 3.6f), 0.07f, 0.05f, Timber, 5).Sphere(V(-1.1f, 3.65f), 0.12f, Brass, 5);
            using (b.At(V(-0.55f, 3.4f), scale: 0.9f))
                Masonry.Banner(b, cloth, cloth.Lighter(0.45f));
        });

    /// <summary>Two swords crossed over a round shield, standing on the point they meet.</summary>
    public static Mesh Battle => KeptMesh("war battle", b =>
        {
            b.BothSides(() =>
            {
                using (b.At(V(0, 3.2f), roll: 38))
                    b.Box(V(0, 0.9f), V(0.3f, 4.2f, 0.12f), Steel)
                        .Cone(V(0, 3f), V(0, 3.6f), 0.2f, Steel, 4)
                        .Box(V(0, -1.3f), V(1.3f, 0.22f, 0.25f), Brass)
                        .Prism(V(0, -1.4f), V(0, -2.4f), 0.12f, 0.12f, Timber, 5);
            });
            using (b.At(V(0, 2.9f, -0.2f), pitch: 90))
                b.Prism(V(0, 0), V(0, 0.25f), 1.35f, 1.35f, Hex(0xC8453C), 10)
                    .Prism(V(0, 0.22f), V(0, 0.3f), 0.45f, 0.4f, Brass, 8);
        });

    /// <summary>A flat ring just inside a cell's corners, white for a tint to colour.</summary>
    public static Mesh Ring(float inner, float outer) => Kept(("war ring", inner, outer), () =>
        {
            var mesh = new Mesh("War Ring");
            for (var i = 0; i < 6; i++)
            {
                var (a, c) = (Corner(i), Corner(i + 1));
                var first = mesh.Positions.Count;
                mesh.Positions.AddRange([a * outer, c * outer, a * inner, c * inner]);
                mesh.Indices.AddRange(first, first + 2, first + 1, first + 1, first + 2, first + 3);
            }
            mesh.RecalculateNormals();
            return mesh.Commit();
        });

    private static Vector3 Corner(int index)
    {
        var angle = index % 6 * MathF.PI / 3f;
        return new Vector3(MathF.Sin(angle) * 10f, 0, MathF.Cos(angle) * 10f);
    }
}
