using Thranvale.Engine;

namespace Thranvale.Art.Modelling;

public sealed partial class MeshBuilder
{
    /// <summary>A skin over two or more rings, closed at both ends unless told not to be.</summary>
    public MeshBuilder Loft(IReadOnlyList<Ring> rings, Color color, int sides = 8, bool capped = true) =>
        LoftOf(rings, color, Detailed(sides), capped);

    /// <summary>Turns a profile about the y axis.</summary>
    public MeshBuilder Lathe(
        IEnumerable<(float Radius, float Y)> profile,
        Color color,
        int sides = 8,
        bool capped = true
    ) => Loft([.. profile.Select(step => new Ring(Vector3.UnitY * step.Y, step.Radius))], color, sides, capped);

    /// <summary>A rod between two points, tapering from one radius to the other.</summary>
    public MeshBuilder Prism(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 6) =>
        Tube([from, to], fromRadius, toRadius, color, sides);

    public MeshBuilder Cone(Vector3 foot, Vector3 tip, float radius, Color color, int sides = 6) =>
        Prism(foot, tip, radius, 0, color, sides);

    /// <summary>A horn, a tail or a branch: it follows a path and tapers evenly.</summary>
    public MeshBuilder Tube(
        IReadOnlyList<Vector3> path,
        float fromRadius,
        float toRadius,
        Color color,
        int sides = 6
    ) => Tube(path, share => float.Lerp(fromRadius, toRadius, share), color, sides);

    /// <param name="radiusAt">Is asked from 0 at the first point to 1 at the last.</param>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, Color color, int sides = 6)
    {
        var rings = new Ring[path.Count];
        var rotation = Quaternion.Identity;
        for (var i = 0; i < path.Count; i++)
        {
            // Each ring is turned from the one before, so that the tube does not twist.
            var heading =
                (path[Math.Min(i + 1, path.Count - 1)] - path[i]).Normalized()
                + (path[i] - path[Math.Max(i - 1, 0)]).Normalized();
            rotation = Rotations.Between(rotation.Rotate(Vector3.UnitY), heading) * rotation;
            rings[i] = new Ring(path[i], radiusAt(i / (path.Count - 1f))) { Rotation = rotation };
        }
        return Loft(rings, color, sides);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 8) =>
        Ellipsoid(center, new Vector3(radius), color, sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color color, int sides = 8)
    {
        sides = Detailed(sides);
        return LoftOf(GlobeRings(center, radii, sides), color, sides, capped: true);
    }

    /// <summary>A lump of uneven triangles, different each time: a boulder, a bush, the crown of a tree.</summary>
    public MeshBuilder Rock(Vector3 center, Vector3 radii, Color color, float roughness = 0.2f, int sides = 6)
    {
        sides = Detailed(sides);
        var loops = LoopsOf(GlobeRings(center, radii, sides), sides);
        foreach (var loop in loops[1..^1])
        {
            for (var i = 0; i < sides; i++)
                loop[i] = new Corner(loop[i].Position + Random.InUnitSphere() * radii * roughness);
        }
        return AddHull(loops, _ => color, split: true);
    }

    /// <summary>A level hoop, <paramref name="radius"/> from its middle to the middle of its band.</summary>
    public MeshBuilder Torus(
        Vector3 center,
        float radius,
        float bandRadius,
        Color color,
        int sides = 10,
        int bandSides = 4
    )
    {
        var rings = Enumerable
            .Range(0, bandSides + 1)
            .Select(i => MathF.SinCos(i % bandSides * MathF.Tau / bandSides))
            .Select(turn => new Ring(center + Vector3.UnitY * turn.Sin * bandRadius, radius + turn.Cos * bandRadius));
        return Loft([.. rings], color, sides, capped: false);
    }

    private MeshBuilder LoftOf(IReadOnlyList<Ring> rings, Color color, int sides, bool capped)
    {
        var colors = rings.Select(ring => color = ring.Color ?? color).ToArray();
        return AddHull(LoopsOf(rings, sides), band => colors[band], capped);
    }

    private int Detailed(int sides) =>
        Math.Max(Math.Min(sides, Detail <= Coarse ? 3 : 4), (int)MathF.Round(sides * Detail));

    private static Corner[][] LoopsOf(IEnumerable<Ring> rings, int sides) =>
        [
            .. rings.Select(ring =>
                Enumerable.Range(0, sides).Select(i => new Corner(ring.Corner(i, sides), ring.Bone)).ToArray()
            ),
        ];

    private static Ring[] GlobeRings(Vector3 center, Vector3 radii, int sides)
    {
        var bands = sides / 2 + 1;
        return
        [
            .. Enumerable
                .Range(0, bands + 1)
                .Select(i => float.SinCosPi((float)i / bands))
                .Select(turn => new Ring(
                    center - Vector3.UnitY * turn.CosPi * radii.Y,
                    turn.SinPi * radii.X,
                    turn.SinPi * radii.Z
                )),
        ];
    }
}
