using Thranvale.Art.Effects;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>The winter feast's decoration of the town, placed at the town's origin: dressed firs round the square.</summary>
public static class Festive
{
    private static readonly Color[] Baubles = [Hex(0xE2453C), Hex(0xF2C94C), Hex(0x4C9BF5), Hex(0xF2EAD7)];

    private static readonly float[] FirYaws = [-50, 50, 130, -130];
    private const int BulbsPerStrand = 9;

    /// <summary>A bulb that is lit: it shows its own colour whatever the light.</summary>
    public static Material BulbOn => Kept("festive.bulb.on", () => new Material { IsLit = false });

    public static Material BulbOff => Kept("festive.bulb.off", () => new Material { Color = Hex(0x5A5A62) });

    /// <summary>
    /// The firs, in a look that snow can settle on, with two strands of bulbs wound round each, the strands in the order of the firs ("Bulbs"), and the
    /// feast's fireworks over the square, put out ("Fireworks" and "HeavyFireworks").
    /// </summary>
    public static Node Decoration()
    {
        var root = Showing("Decoration", KeptMesh("town.festive", Build), TownLooks.Snowy);
        var bulbs = root.AddChild("Bulbs");
        var radius = TownPlan.SquareRadius - 1.2f;
        foreach (var degrees in FirYaws)
        {
            foreach (var strand in (ReadOnlySpan<int>)[0, 1])
            {
                var node = bulbs.AddChild(
                    Showing("Strand", KeptMesh(("town.festive.strand", strand), b => Strand(b, strand)), BulbOn)
                );
                node.LocalPosition = Rotations.Yaw(degrees).Rotate(Vector3.UnitZ * radius);
                node.Get<MeshRenderer>()!.CastsShadows = false;
            }
        }
        root.AddChild(Fireworks("Fireworks", 3, Hex(0xF2C94C), Hex(0xE2453C)));
        root.AddChild(Fireworks("HeavyFireworks", 6, Hex(0x4C9BF5), Hex(0xF2EAD7), Hex(0x9B6CF0)));
        return root;
    }

    private static void Build(MeshBuilder b)
    {
        var radius = TownPlan.SquareRadius - 1.2f;
        foreach (var degrees in FirYaws)
        {
            using (b.At(Rotations.Yaw(degrees).Rotate(Vector3.UnitZ * radius)))
                Fir(b);
        }
    }

    /// <summary>Every other bulb of a garland that spirals up a fir; the other strand holds the bulbs between.</summary>
    private static void Strand(MeshBuilder b, int strand)
    {
        using (b.Glowing(1))
        {
            for (var i = strand; i < 2 * BulbsPerStrand; i += 2)
            {
                var height = 0.8f + i * 0.2f;
                var spread = 1.62f * (1 - (height - 0.6f) / 4.3f);
                var at = Rotations.Yaw(i * 47f).Rotate(Vector3.UnitZ * spread) with { Y = height };
                b.Sphere(at, 0.12f, strand == 0 ? Hex(0xFFD76A) : Hex(0xFF8A5C), 5);
            }
        }
    }

    /// <summary>Shells that burst into sparks high over the square, one after another, again and again.</summary>
    private static Node Fireworks(string name, int shells, params Color[] colours)
    {
        var root = new Node(name) { LocalPosition = TownPlan.Square.AtHeight(11) };
        for (var i = 0; i < shells; i++)
        {
            var shell = root.AddChild("Shell");
            shell.LocalPosition = Rotations.Yaw(i * 137.5f).Rotate(Vector3.UnitZ * (4 + i % 3 * 3)) with
            {
                Y = i % 2 * 2.5f,
            };
            shell.Add(
                new ParticleSystem
                {
                    Material = Emitters.Spark,
                    ColorOverLife = Sparkle(colours[i % colours.Length]),
                    Bursts = [new Burst(60, i * 0.45f % 2)],
                    Duration = 2.2f,
                    Emitter = Emitter.Sphere(0.2f),
                    Speed = (6, 9),
                    Drag = 2.2f,
                    Gravity = 2.5f,
                    Lifetime = (1.1f, 1.6f),
                    Size = (0.7f, 1.1f),
                    SizeOverLife = new Curve(1, 0.8f, 0.2f),
                    MaxParticles = 120,
                }
            );
        }
        root.SetActive(false);
        return root;
    }

    private static Gradient Sparkle(Color colour) =>
        new(colour.Lighter(0.6f), colour.Lighter(0.2f), colour, colour.WithAlpha(0));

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
