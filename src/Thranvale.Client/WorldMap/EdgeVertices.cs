namespace Thranvale.Client.WorldMap;

/// <summary>Five points along one cell edge, from its first corner to its second: rivers run on the middle one.</summary>
public struct EdgeVertices
{
    public Vector3 v1,
        v2,
        v3,
        v4,
        v5;

    public EdgeVertices(Vector3 corner1, Vector3 corner2)
    {
        v1 = corner1;
        v2 = Vector3.Lerp(corner1, corner2, 0.25f);
        v3 = Vector3.Lerp(corner1, corner2, 0.5f);
        v4 = Vector3.Lerp(corner1, corner2, 0.75f);
        v5 = corner2;
    }

    /// <summary>With the second and fourth points <paramref name="outerStep"/> in from the ends.</summary>
    public EdgeVertices(Vector3 corner1, Vector3 corner2, float outerStep)
    {
        v1 = corner1;
        v2 = Vector3.Lerp(corner1, corner2, Math.Clamp(outerStep, 0f, 1f));
        v3 = Vector3.Lerp(corner1, corner2, 0.5f);
        v4 = Vector3.Lerp(corner1, corner2, Math.Clamp(1f - outerStep, 0f, 1f));
        v5 = corner2;
    }

    public static EdgeVertices TerraceLerp(EdgeVertices a, EdgeVertices b, int step) =>
        new()
        {
            v1 = HexMetrics.TerraceLerp(a.v1, b.v1, step),
            v2 = HexMetrics.TerraceLerp(a.v2, b.v2, step),
            v3 = HexMetrics.TerraceLerp(a.v3, b.v3, step),
            v4 = HexMetrics.TerraceLerp(a.v4, b.v4, step),
            v5 = HexMetrics.TerraceLerp(a.v5, b.v5, step),
        };
}

/// <summary>Five numbers below 0.999 for one slot of the hash grid: three kinds, a model and a turn.</summary>
public struct HexHash
{
    private const float Scale = 0.999f;

    public float a,
        b,
        c,
        d,
        e;

    /// <summary>Draws from the game's random numbers, which the hash grid has seeded.</summary>
    public static HexHash Create()
    {
        var random = Rng.Game;
        return new HexHash
        {
            a = random.Value() * Scale,
            b = random.Value() * Scale,
            c = random.Value() * Scale,
            d = random.Value() * Scale,
            e = random.Value() * Scale,
        };
    }
}

/// <summary>A quadratic curve through its first and last points, which a unit walks along.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        var r = 1f - t;
        return r * r * a + 2f * r * t * b + t * t * c;
    }

    public static Vector3 GetDerivative(Vector3 a, Vector3 b, Vector3 c, float t) =>
        2f * ((1f - t) * (b - a) + t * (c - b));
}
