using System.Text;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public sealed class FontTests : EngineTest
{
    /// <summary>An old-style one is no taller than a small letter, and reads as a capital I beside one.</summary>
    [Theory]
    [InlineData(FontFace.Serif, false)]
    [InlineData(FontFace.Serif, true)]
    [InlineData(FontFace.Sans, false)]
    [InlineData(FontFace.Sans, true)]
    public void Every_face_draws_figures_as_tall_as_its_capitals(FontFace face, bool bold)
    {
        var capital = Height('H');
        foreach (var figure in "0123456789")
            Assert.True(Height(figure) > capital * 0.9f, $"'{figure}' stands {Height(figure)} against {capital}.");

        float Height(char letter)
        {
            var shape = Fonts.Current.ShapeOf(new Rune(letter), face, bold);
            Fonts.Current.Sized(shape.Typeface, 100).MeasureText([shape.Glyph], out var bounds);
            return bounds.Height;
        }
    }
}
