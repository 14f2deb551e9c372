using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>The winter feast's decoration of the town, placed at the town's origin: dressed firs round the square.</summary>
public static class Festive
{
    private static readonly Color[] Baubles = [Hex(0xE2453C), Hex(0xF2C94C), Hex(0x4C9BF5), Hex(0xF2EAD7)];

    public static Node Decoration() => Showing("Decoration", KeptMesh("town.festive", Build));

    private static void Build(MeshBuilder b)
    {
        var radius = TownPlan.SquareRadius - 1.2f;
        foreach (var degrees in (ReadOnlySpan<float>)[-50, 50, 130, -130])
        {
            using (b.At(Rotations.Yaw(degrees).Rotate(Vector3.UnitZ * radius)))
                Fir(b);
        }
    }

    private static void Fir(MeshBuilder b)
    {
        var needles = Hex(0x2F6B45);
        b.Prism(V(0, 0), V(0, 0.8f), 0.22f, 0.2f, Hex(0x5E3F28), 6)
            .Cone(V(0, 0.6f), V(0, 2.6f), 1.6f, needles, 8)
            .Cone(V(0, 1.7f), V(0, 3.6f), 1.2f, needles.Lighter(0.06f), 8)
            .Cone(V(0, 2.7f), V(0, 4.5f), 0.8f, needles.Lighter(0.12f), 8);
        using (b.Glowing(0.7f))
        {
            for (var i = 0; i < 14; i++)
            {
                var height = 0.9f + i * 0.23f;
                var spread = 1.5f * (1 - (height - 0.6f) / 4.2f);
                var at = Rotations.Yaw(i * 137.5f).Rotate(Vector3.UnitZ * spread) with { Y = height };
                b.Sphere(at, 0.13f, Baubles[i % Baubles.Length], 6);
            }
            b.Gem(V(0, 4.75f), 0.28f, Hex(0xF2C94C));
        }
    }
}
