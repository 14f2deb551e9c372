/*
 * Checks the drawn pixels of a rounded, partly filled bar: where it is cut, and when it shines.
 * The bar sits in the lower left corner of the picture, whose rows count down from the top, so
 * `Bottom` is its last row.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public sealed class BoxTests : UiTest
{
    private const int Bottom = 1079;

    [Theory]
    [InlineData(0.5f, 100)] // cut where the sides run straight
    [InlineData(0.03f, 6)] // cut across the round end
    public void APartlyFilledBarEndsSquareAtItsCutAndShowsNothingBeyond(float fill, int cut)
    {
        Show(Holder(Bar(fill)), 200, 24);
        using var pixels = Picture();
        var (top, middle) = (Bottom - 23, Bottom - 12);

        Assert.Equal(255, pixels.GetPixel(cut - 1, middle).Alpha);
        // Looks one column past the cut, leaving the column at the edge itself unchecked.
        Assert.Equal(0, pixels.GetPixel(cut + 1, middle).Alpha);
        Assert.True(pixels.GetPixel(0, top).Alpha < 128, "The far end is round.");
        if (cut > 12)
            Assert.Equal(255, pixels.GetPixel(cut - 1, top).Alpha);
    }

    [Fact]
    public void ABarShinesFromAboveOnlyWhereItIsTallEnoughToSee()
    {
        var bar = Show(Holder(Bar(0.5f)), 200, 24);
        using (var tall = Picture())
            Assert.True(tall.GetPixel(50, Bottom - 22).Red > tall.GetPixel(50, Bottom - 1).Red);

        bar.Height = 4;
        Step();
        using var low = Picture();
        // At a height of 4 the top and bottom rows have the same colour, so no sheen is drawn.
        Assert.Equal(low.GetPixel(50, Bottom - 3), low.GetPixel(50, Bottom));
    }

    private static Box Bar(float fill) =>
        new()
        {
            Color = new Color(0.8f, 0.2f, 0.2f),
            Radius = 12,
            Sheen = 0.15f,
            FillAmount = fill,
        };
}
