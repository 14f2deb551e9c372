/*
 * Shows a single emoji label and checks the painted pixels of the whole window. A first picture
 * sets the baseline: Look finds the painted rectangle and its mean colour, and Saturated counts
 * the vivid pixels inside it. The label is then recoloured and outlined, and every new picture
 * must match that baseline.
 */
using SkiaSharp;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public sealed class ColourGlyphTests : UiTest
{
    private const float Size = 64;

    [Fact]
    public void An_emoji_is_drawn_in_its_own_colours_at_the_size_of_its_text_and_without_an_outline()
    {
        var label = new Label { Text = "\U0001F389", FontSize = Size };
        Show(Holder(label), 200, 100);
        using var plain = Picture();
        var (ink, mean) = Look(plain);
        // Over a tenth of the ink rectangle must be vivid, which a glyph filled with one grey,
        // black or white could not reach.
        Assert.True(Saturated(plain, ink) > ink.Width * ink.Height / 10, "It is drawn in colour.");
        Assert.InRange(
            ink.Width,
            label.Measure(float.PositiveInfinity).X * 0.8f,
            label.Measure(float.PositiveInfinity).X + 1
        );
        Assert.InRange(ink.Height, Size * 0.9f, Size * 1.25f);

        // Black without an outline, then red with a black one: an outline would widen the ink, and
        // a tint would shift the mean.
        foreach (var (colour, outline) in new[] { (Color.Black, default(Color)), (new Color(1, 0, 0), Color.Black) })
        {
            (label.Color, label.Outline) = (colour, outline);
            Step();
            using var tinted = Picture();
            var (inkNow, meanNow) = Look(tinted);
            Assert.Equal(ink, inkNow);
            Assert.True(Vector4.Distance(mean, meanNow) < 0.02f, $"{mean} is now {meanNow}");
        }
    }

    /// <summary>Where anything is painted, and the mean colour there.</summary>
    private static (SKRectI Ink, Vector4 Mean) Look(SKBitmap pixels)
    {
        var (ink, sum, count) = (SKRectI.Empty, Vector4.Zero, 0);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                var pixel = pixels.GetPixel(x, y);
                if (pixel.Alpha < 16)
                    continue;
                // The first painted pixel replaces the empty rectangle, so that its corner at 0, 0
                // does not stretch the union. Right and bottom are exclusive, so one pixel is 1
                // wide.
                ink =
                    count++ == 0
                        ? new SKRectI(x, y, x + 1, y + 1)
                        : SKRectI.Union(ink, new SKRectI(x, y, x + 1, y + 1));
                sum += new Vector4(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha) / 255;
            }
        }
        // A blank picture divides by 1 and gives a zero mean.
        return (ink, sum / Math.Max(count, 1));
    }

    private static int Saturated(SKBitmap pixels, SKRectI ink)
    {
        var count = 0;
        for (var y = ink.Top; y < ink.Bottom; y++)
        {
            for (var x = ink.Left; x < ink.Right; x++)
            {
                var pixel = pixels.GetPixel(x, y);
                var (high, low) = (
                    Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)),
                    Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue))
                );
                // Greys have equal channels and so a spread of 0.
                count += pixel.Alpha > 200 && high - low > 100 ? 1 : 0;
            }
        }
        return count;
    }
}
