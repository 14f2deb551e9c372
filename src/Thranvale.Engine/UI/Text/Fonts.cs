using System.Text;
using SkiaSharp;

namespace Thranvale.Engine.UI;

public enum FontFace
{
    Sans,
    Serif,
}

/// <summary>
/// The system's fonts: the first that it has of a list, and for a character that this lacks, any that has it. Figures
/// are the lining ones, as tall as capitals, wherever a face also has old-style ones.
/// </summary>
internal sealed class Fonts : IDisposable
{
    private const float MeasuringSize = 100;

    private static readonly string[] SansFamilies = ["Lato", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    private static readonly string[] SerifFamilies =
    [
        "Vollkorn",
        "Palatino Linotype",
        "Palatino",
        "Georgia",
        "Noto Serif",
        "DejaVu Serif",
    ];

    /// <summary>Look-alikes for characters that few fonts have.</summary>
    private static readonly Dictionary<int, int> StandIns = new() { [0x1F802] = '→' };

    private readonly Dictionary<(FontFace, bool), SKTypeface> typefaces = [];
    private readonly Dictionary<(FontFace, bool, Rune), Shape> shapes = [];
    private readonly Dictionary<(SKTypeface, float), SKFont> sized = [];
    private readonly Dictionary<SKTypeface, ushort[]> figures = [];

    public static Fonts Current => Application.Service<Fonts>();

    public Shape ShapeOf(Rune rune, FontFace face, bool bold)
    {
        if (!shapes.TryGetValue((face, bold, rune), out var shape))
            shapes[(face, bold, rune)] = shape = Find(rune, TypefaceOf(face, bold));
        return shape;
    }

    public SKFont Sized(SKTypeface typeface, float size)
    {
        if (!sized.TryGetValue((typeface, size), out var font))
            sized[(typeface, size)] = font = new SKFont(typeface, size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
            };
        return font;
    }

    public void Dispose()
    {
        foreach (var font in sized.Values)
            font.Dispose();
    }

    private Shape Find(Rune rune, SKTypeface preferred)
    {
        var typeface = Sized(preferred, MeasuringSize).ContainsGlyph(rune.Value)
            ? preferred
            : SKFontManager.Default.MatchCharacter(rune.Value);
        if (typeface is null && StandIns.TryGetValue(rune.Value, out var standIn))
            return Find(new Rune(standIn), preferred);

        var font = Sized(typeface ?? preferred, MeasuringSize);
        var glyph = rune.Value is >= '0' and <= '9' ? FiguresOf(font)[rune.Value - '0'] : font.GetGlyph(rune.Value);
        var advance = font.MeasureText([glyph]) / MeasuringSize;
        return new Shape(rune, typeface ?? preferred, glyph, advance, IsMissing: typeface is null);
    }

    private ushort[] FiguresOf(SKFont font)
    {
        if (!figures.TryGetValue(font.Typeface, out var known))
            figures[font.Typeface] = known = LiningFigures.Of(font);
        return known;
    }

    private SKTypeface TypefaceOf(FontFace face, bool bold)
    {
        if (typefaces.TryGetValue((face, bold), out var known))
            return known;

        var installed = SKFontManager.Default.GetFontFamilies();
        var family = Array.Find(face == FontFace.Serif ? SerifFamilies : SansFamilies, installed.Contains);
        return typefaces[(face, bold)] = SKTypeface.FromFamilyName(
            family,
            bold ? SKFontStyle.Bold : SKFontStyle.Normal
        );
    }

    /// <param name="Glyph">The typeface's own number for it, which is what is drawn.</param>
    /// <param name="Advance">At size 1.</param>
    public sealed record Shape(Rune Rune, SKTypeface Typeface, ushort Glyph, float Advance, bool IsMissing);
}
