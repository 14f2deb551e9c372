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

    /// <summary>Asked first for what a face lacks, so that the emoji that players type show in their colours.</summary>
    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];

    /// <summary>The tables of a face whose glyphs are pictures in colour, in bitmaps, layers or drawings.</summary>
    private static readonly uint[] ColourTables = [Tag("CBDT"), Tag("sbix"), Tag("COLR"), Tag("SVG ")];

    /// <summary>Look-alikes for characters that few fonts have.</summary>
    private static readonly Dictionary<int, int> StandIns = new() { [0x1F802] = '→' };

    private readonly Dictionary<(FontFace, bool), SKTypeface> typefaces = [];
    private readonly Dictionary<(FontFace, bool, Rune), Shape> shapes = [];
    private readonly Dictionary<(SKTypeface, float), SKFont> sized = [];
    private readonly Dictionary<SKTypeface, ushort[]> figures = [];
    private readonly Dictionary<SKTypeface, bool> inColour = [];
    private readonly SKTypeface? emoji = Installed(EmojiFamilies) is { } family
        ? SKTypeface.FromFamilyName(family)
        : null;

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
        var typeface =
            Has(preferred, rune) ? preferred
            : emoji is not null && Has(emoji, rune) ? emoji
            : SKFontManager.Default.MatchCharacter(rune.Value);
        if (typeface is null && StandIns.TryGetValue(rune.Value, out var standIn))
            return Find(new Rune(standIn), preferred);

        var font = Sized(typeface ?? preferred, MeasuringSize);
        var glyph = rune.Value is >= '0' and <= '9' ? FiguresOf(font)[rune.Value - '0'] : font.GetGlyph(rune.Value);
        var advance = font.MeasureText([glyph]) / MeasuringSize;
        return new Shape(
            rune,
            typeface ?? preferred,
            glyph,
            advance,
            IsMissing: typeface is null,
            IsInColour(typeface)
        );
    }

    private bool Has(SKTypeface typeface, Rune rune) => Sized(typeface, MeasuringSize).ContainsGlyph(rune.Value);

    private bool IsInColour(SKTypeface? typeface)
    {
        if (typeface is null)
            return false;
        if (!inColour.TryGetValue(typeface, out var known))
            inColour[typeface] = known = Array.Exists(typeface.GetTableTags(), ColourTables.Contains);
        return known;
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

        return typefaces[(face, bold)] = SKTypeface.FromFamilyName(
            Installed(face == FontFace.Serif ? SerifFamilies : SansFamilies),
            bold ? SKFontStyle.Bold : SKFontStyle.Normal
        );
    }

    private static string? Installed(string[] families) =>
        Array.Find(families, SKFontManager.Default.GetFontFamilies().Contains);

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    /// <param name="Glyph">The typeface's own number for it, which is what is drawn.</param>
    /// <param name="Advance">At size 1.</param>
    /// <param name="IsInColour">Its glyphs are pictures that bring their own colours.</param>
    public sealed record Shape(
        Rune Rune,
        SKTypeface Typeface,
        ushort Glyph,
        float Advance,
        bool IsMissing,
        bool IsInColour
    );
}
