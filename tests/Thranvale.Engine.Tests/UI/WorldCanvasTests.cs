/*
 * Pins a red and a blue canvas to the same place on the screen at different depths, paints the
 * window and reads one pixel to see which is in front. Pinned builds each canvas with a box that
 * fills it.
 */
using SkiaSharp;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public sealed class WorldCanvasTests : UiTest
{
    [Theory]
    [InlineData(0, 0, "near")] // alike: the nearer is in front
    [InlineData(1, 0, "far")] // a higher sort order is in front however far
    public void WorldCanvasesAreLayeredBySortOrderAndThenByDepth(int farOrder, int nearOrder, string front)
    {
        var (far, near) = (Pinned(farOrder, depth: 50, Color.Red), Pinned(nearOrder, depth: 5, Color.Blue));
        Step();
        // Both squares of 40 have their lower left corner at 100, 100, so they cover each other.
        far.Pin(new Vector3(100, 100, 50), 1);
        near.Pin(new Vector3(100, 100, 5), 1);
        Step();

        using var pixels = new SKBitmap(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(pixels))
            Ui.Paint(canvas);
        // The middle of the squares is 120 up from the bottom, but the bitmap counts y downward.
        var shown = pixels.GetPixel(120, 1080 - 120);
        Assert.Equal(front, shown.Red > shown.Blue ? "far" : "near");
    }

    private static Canvas Pinned(int sortOrder, float depth, Color color)
    {
        var canvas = new Canvas { IsInWorld = true, SortOrder = sortOrder };
        var fill = Holder(new Box { Color = color });
        (fill.AnchorMin, fill.AnchorMax) = (Vector2.Zero, Vector2.One);
        var root = Holder(canvas, fill);
        (root.Width, root.Height, root.Pivot) = (40, 40, Vector2.Zero);
        root.Spawn();
        return canvas;
    }
}
