/*
 * Perlin finds the lattice cell around a point, hashes its four corners through a shuffled table,
 * weighs each corner's gradient by the offset to the point, and blends the four. The table is
 * built once from a constant seed and only read afterwards. The pattern repeats every 256 units
 * along each axis.
 */
namespace Thranvale.Engine;

/// <summary>Gradient noise of two dimensions, from 0 to 1 and about 0.5 on average, the same on every run.</summary>
public static class Noise
{
    private static readonly byte[] Permutation = MakePermutation();

    public static float Perlin(float x, float y)
    {
        // Floor keeps the fraction from going negative below zero: -0.25 falls in cell -1 at 0.75,
        // where a bare cast would give cell 0.
        var (xi, yi) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (xf, yf) = (x - xi, y - yi);
        var (u, v) = (Fade(xf), Fade(yf));
        var (a, b) = (Hash(xi, yi), Hash(xi + 1, yi));
        var (c, d) = (Hash(xi, yi + 1), Hash(xi + 1, yi + 1));
        var bottom = Lerp(Gradient(a, xf, yf), Gradient(b, xf - 1, yf), u);
        var top = Lerp(Gradient(c, xf, yf - 1), Gradient(d, xf - 1, yf - 1), u);
        return Math.Clamp(Lerp(bottom, top, v) * 0.7071f + 0.5f, 0, 1);
    }

    /// <summary>
    /// Slope and curvature are zero at 0 and 1, so neighbouring cells join without a visible
    /// crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    /// <summary>One of eight directions, by the hash.</summary>
    private static float Gradient(int hash, float x, float y) =>
        (hash & 7) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        };

    private static byte[] MakePermutation()
    {
        var table = new byte[256];
        for (var i = 0; i < table.Length; i++)
            table[i] = (byte)i;
        var state = 0x2545F491u;
        // Each entry swaps with one at or below it, so the table still holds every byte once. The
        // state must not start at zero, because these shifts would then yield only zeros.
        for (var i = table.Length - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        return table;
    }
}
