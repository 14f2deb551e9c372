/*
 * Compares the raw pixels of an outlined label as its text and then its opacity change. Painted
 * takes a picture of the whole window after each step, and Coverage adds up its alpha.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public sealed class OutlinedTextTests : UiTest
{
    [Fact]
    public void OutlinedTextIsDrawnAnewWhenItChangesAndFadesWithItsWidget()
    {
        var label = new Label
        {
            Text = "Aa",
            FontSize = 32,
            Outline = Color.Black,
        };
        Show(Holder(label), 200, 60);
        var before = Painted();

        label.Text = "Ww";
        Step();
        var changed = Painted();
        Assert.NotEqual(before, changed);

        label.Color = Color.White.WithAlpha(0.5f);
        Step();
        var faded = Painted();
        // Half opacity should take away well over a quarter of the alpha, outline included, yet
        // leave something visible.
        Assert.True(Coverage(faded) < Coverage(changed) * 0.75f);
        Assert.True(Coverage(faded) > 0);
    }

    private static byte[] Painted()
    {
        using var pixels = Picture();
        return pixels.Bytes;
    }

    /// <summary>The sum of the alpha of every pixel.</summary>
    private static long Coverage(byte[] rgba) => rgba.Where((_, i) => i % 4 == 3).Sum(alpha => (long)alpha);
}
