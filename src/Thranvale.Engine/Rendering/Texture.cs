using System.Runtime.InteropServices;
using SkiaSharp;

namespace Thranvale.Engine.Rendering;

/// <summary>What a shader can sample: a <see cref="Texture"/> or a <see cref="RenderTarget"/>.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>A texel, with straight alpha.</summary>
public record struct Texel(byte R, byte G, byte B, byte A);

/// <summary>Texels in rows from the bottom up. After changing them, <see cref="Commit"/>.</summary>
public sealed class Texture(int width, int height) : ITexture
{
    public int Width => width;
    public int Height => height;
    public Texel[] Texels { get; } = new Texel[width * height];
    public bool RepeatsU { get; set; }
    public bool RepeatsV { get; set; }

    /// <summary>False for a table of data: no blending between texels, and no mipmaps.</summary>
    public bool IsSmooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>White, and fading from the middle to nothing at the rim.</summary>
    public static Texture SoftDisc { get; } =
        Generate(64, 64, uv =>
            Color.White.WithAlpha(MathF.Pow(Maths.SmoothStep(0.5f, 0, Vector2.Distance(uv, new(0.5f))), 1.5f))
        );

    /// <summary>Asks for the colour at the middle of each texel, from (0, 0) at the lower left to (1, 1).</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var i = 0; i < texture.Texels.Length; i++)
        {
            var color = new SKColor(
                colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height)).ToArgb()
            );
            texture.Texels[i] = new Texel(color.Red, color.Green, color.Blue, color.Alpha);
        }
        return texture;
    }

    /// <summary>Paints on a clear canvas whose y points down, as a sprite's does.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas, SKRect> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(1, -1, 0, height / 2f);
            paint(canvas, SKRect.Create(width, height));
        }

        var texture = new Texture(width, height);
        MemoryMarshal.Cast<byte, Texel>(bitmap.GetPixelSpan()).CopyTo(texture.Texels);
        texture.TintClearTexels();
        return texture;
    }

    public static Texture From(SKImage picture) =>
        Painted(picture.Width, picture.Height, (canvas, box) =>
            canvas.DrawImage(picture, box, SKSamplingOptions.Default)
        );

    public void Commit() => Version++;

    /// <summary>Clear texels are black, and filtering would draw that as a dark fringe round what was painted.</summary>
    private void TintClearTexels()
    {
        var sum = Vector4.Zero;
        foreach (var texel in Texels)
            sum += new Vector4(texel.R, texel.G, texel.B, 1) * texel.A;

        var mean = sum / MathF.Max(sum.W, 1);
        foreach (ref var texel in Texels.AsSpan())
        {
            if (texel.A == 0)
                texel = new Texel((byte)mean.X, (byte)mean.Y, (byte)mean.Z, 0);
        }
    }
}
