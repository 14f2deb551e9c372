using Thranvale.Engine.Rendering;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// Four channels of smooth noise, each in [0, 1], that tile: a lattice of random values that wraps at the edge,
/// blended by a smooth step, in two octaves. It is read far more than it is drawn, so it is made once.
/// </summary>
public static class HexNoise
{
    private const int Size = 256;
    private const int Cells = 8;
    private const int Channels = 4;

    public static Texture Texture => Kept("hex noise", Make);

    private static Texture Make()
    {
        var random = new Engine.Timing.RandomSource(7919);
        var lattices = new float[Channels][];
        for (var channel = 0; channel < Channels; channel++)
        {
            lattices[channel] = new float[Cells * 2 * Cells * 2];
            for (var i = 0; i < lattices[channel].Length; i++)
                lattices[channel][i] = random.Value();
        }

        var texture = new Texture(Size, Size) { RepeatsU = true, RepeatsV = true };
        Span<byte> values = stackalloc byte[Channels];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (u, v) = ((float)x / Size, (float)y / Size);
                for (var channel = 0; channel < Channels; channel++)
                {
                    var value =
                        Octave(lattices[channel], u, v, Cells) * 0.7f
                        + Octave(lattices[channel], u, v, Cells * 2) * 0.3f;
                    values[channel] = (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
                }
                texture.Texels[x + y * Size] = new Texel(values[0], values[1], values[2], values[3]);
            }
        }
        texture.Commit();
        return texture;
    }

    /// <summary>Value noise over a lattice of <paramref name="cells"/> per side, which wraps.</summary>
    private static float Octave(float[] lattice, float u, float v, int cells)
    {
        var (x, y) = (u * cells, v * cells);
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (tx, ty) = (Smooth(x - x0), Smooth(y - y0));
        float At(int i, int j) => lattice[(i % cells + cells) % cells + (j % cells + cells) % cells * (Cells * 2)];
        var bottom = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var top = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return bottom + (top - bottom) * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
