/*
 * Hashes the four whole-number corners round a point together with the seed and blends them by
 * smoothed weights, so equal inputs give equal heights or tints and nothing is stored.
 */
namespace Thranvale.Art.Places;

internal static class Noise
{
    /// <summary>Smooth, from -1 to 1, with features about a unit across; with a period, it repeats every so many units.</summary>
    public static float At(Vector2 place, int seed, int period = 0)
    {
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var (u, v) = (Maths.SmoothStep(x, x + 1, place.X), Maths.SmoothStep(y, y + 1, place.Y));
        return float.Lerp(
            float.Lerp(Corner(x, y), Corner(x + 1, y), u),
            float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), u),
            v
        );

        float Corner(int i, int j)
        {
            // The second remainder brings negatives into range: with a period of 4, corner -1
            // becomes 3 and corner 4 becomes 0.
            if (period > 0)
                (i, j) = (((i % period) + period) % period, ((j % period) + period) % period);
            var bits = (uint)(i * 374761393 + j * 668265263 + seed * 1274126177);
            bits = (bits ^ bits >> 13) * 1274126177;
            return (bits ^ bits >> 16) / (uint.MaxValue / 2f) - 1;
        }
    }
}
