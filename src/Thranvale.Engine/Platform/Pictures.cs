using SkiaSharp;

namespace Thranvale.Engine.Platform;

/// <summary>Decodes pictures that came from outside. Safe from any thread.</summary>
public static class Pictures
{
    /// <summary>A few hostile bytes can claim any size, so the header is checked before memory is set aside.</summary>
    public const int LongestSide = 4096;

    /// <summary>The picture in a PNG, JPEG, GIF or WebP file; null if it is none, is cut short, or is too large.</summary>
    public static SKImage? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } })
            return null;

        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(layout);
        if (codec.GetPixels(layout, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
