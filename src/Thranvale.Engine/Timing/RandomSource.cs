namespace Thranvale.Engine.Timing;

/// <summary>A seeded source of chance that gives the same numbers on every machine.</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    /// <summary>Store it and set it again to draw the same numbers once more.</summary>
    public ulong State { get; set; } = (ulong)seed;

    public void Reseed(int newSeed) => State = (ulong)newSeed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)FloatSteps;

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The upper end is left out; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public bool Chance(float probability) => probability >= 1 || Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public Vector3 OnUnitSphere()
    {
        var (sin, cos) = MathF.SinCos(Value() * MathF.Tau);
        var y = Range(-1f, 1f);
        return (new Vector2(cos, sin) * MathF.Sqrt(1 - y * y)).AtHeight(y);
    }

    /// <summary>From -1 to 1 along each axis.</summary>
    public Vector3 InUnitCube() => new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));

    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    // SplitMix64: one word of state, and neighbouring seeds give unrelated streams.
    private ulong Next()
    {
        var z = State += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
