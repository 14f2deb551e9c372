using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

public static partial class HexMetrics
{
    private const float WrapBlendWidth = 1.5f * innerDiameter;
    private const float ByteToUnit = 1f / 255f;

    /// <summary>
    /// The noise at a point, bilinear and repeating. Near the west edge of a wrapping map it fades into the noise
    /// of the far east, so that the seam cannot be seen.
    /// </summary>
    public static Vector4 SampleNoise(Vector3 position)
    {
        var sample = Bilinear(position.X * noiseScale, position.Z * noiseScale);
        if (Wrapping && position.X < WrapBlendWidth)
        {
            var wrapped = Bilinear((position.X + wrapSize * innerDiameter) * noiseScale, position.Z * noiseScale);
            var t = Math.Clamp(position.X * (1f / innerDiameter) - 0.5f, 0f, 1f);
            sample = wrapped + (sample - wrapped) * t;
        }
        return sample;
    }

    public static Vector3 Perturb(Vector3 position)
    {
        var sample = SampleNoise(position);
        position.X += (sample.X * 2f - 1f) * cellPerturbStrength;
        position.Z += (sample.Z * 2f - 1f) * cellPerturbStrength;
        return position;
    }

    /// <summary>Fills the hash grid from a seed, leaving the game's random numbers as they were.</summary>
    public static void InitializeHashGrid(int seed)
    {
        hashGrid = new HexHash[hashGridSize * hashGridSize];
        var random = Rng.Game;
        var saved = random.State;
        random.Reseed(seed);
        for (var i = 0; i < hashGrid.Length; i++)
            hashGrid[i] = HexHash.Create();
        random.State = saved;
    }

    /// <summary>Repeats every 1024 units; a slot covers 4 by 4.</summary>
    public static HexHash SampleHashGrid(Vector3 position)
    {
        var x = (int)(position.X * hashGridScale) % hashGridSize;
        if (x < 0)
            x += hashGridSize;
        var z = (int)(position.Z * hashGridScale) % hashGridSize;
        if (z < 0)
            z += hashGridSize;
        return hashGrid![x + z * hashGridSize];
    }

    private static Vector4 Bilinear(float u, float v)
    {
        var texture = noiseSource!;
        var (width, height) = (texture.Width, texture.Height);
        var x = u * width - 0.5f;
        var y = v * height - 0.5f;
        var (x0, y0) = (MathF.Floor(x), MathF.Floor(y));
        var (tx, ty) = (x - x0, y - y0);
        var (i0, j0) = (Wrap((int)x0, width), Wrap((int)y0, height));
        var (i1, j1) = (i0 + 1 == width ? 0 : i0 + 1, j0 + 1 == height ? 0 : j0 + 1);
        var texels = texture.Texels;
        var bottom = Vector4.Lerp(Unit(texels[i0 + j0 * width]), Unit(texels[i1 + j0 * width]), tx);
        var top = Vector4.Lerp(Unit(texels[i0 + j1 * width]), Unit(texels[i1 + j1 * width]), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    private static int Wrap(int i, int size)
    {
        i %= size;
        return i < 0 ? i + size : i;
    }

    private static Vector4 Unit(Texel texel) => new Vector4(texel.R, texel.G, texel.B, texel.A) * ByteToUnit;
}
