/*
 * Turns a label's text into glyphs in one pass, each carrying the style in force where it was
 * read. Parse walks the text; at a "<" it matches a tag and hands it to Apply, which changes the
 * running style, adds a sprite or sets a jump. When no tag matches, or Apply returns false, the
 * bracket is read as an ordinary character. Opened and Closed derive the new style, with ColorOf
 * and Length reading the values.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Thranvale.Engine.UI;

/// <summary>
/// The markup of labels: color, b, size, voffset, pos, sprite and link. A tag that is not closed runs to the end, and
/// one that is not understood shows as it stands.
/// </summary>
public static partial class RichText
{
    /// <summary>A private character that shows as "&lt;" but opens no tag.</summary>
    private const char HarmlessBracket = '\uE000';

    private const float LargestSize = 400;

    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["red"] = Color.Hex(0xF0605A),
        ["green"] = Color.Hex(0x5BC878),
        ["blue"] = Color.Hex(0x5AA9F0),
        ["yellow"] = Color.Hex(0xF7DC52),
        ["orange"] = Color.Hex(0xF79A2E),
        ["purple"] = Color.Hex(0xB467F2),
        ["grey"] = Color.Hex(0xA3A8BD),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    /// <summary>Text that shows exactly as it is, inside any markup. Pass whatever a player wrote through this.</summary>
    public static string Literal(string? text) => text?.Replace('<', HarmlessBracket) ?? "";

    /// <summary>
    /// Clears and refills the caller's list. A glyph's index is its place in the text, markup
    /// included, so the indices skip over tags.
    /// </summary>
    internal static void Parse(string text, bool isRich, TextStyle plain, List<Glyph> glyphs)
    {
        glyphs.Clear();
        var (style, jump) = (plain, (float?)null);
        Stack<(string Tag, TextStyle Before)>? open = null;
        for (var i = 0; i < text.Length; )
        {
            // The pattern begins with \G, so it can match only at this bracket and not at a tag
            // further on.
            if (isRich && text[i] == '<' && Tag().Match(text, i) is { Success: true } tag && Apply(tag, i))
            {
                i += tag.Length;
                continue;
            }

            // Half a surrogate pair by itself decodes to the replacement character with a length
            // of 1, so the loop still moves on.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            Add(new Glyph(i, rune.Value == HarmlessBracket ? new Rune('<') : rune, style));
            i += length;
        }

        void Add(Glyph glyph)
        {
            // A jump goes to the next glyph alone, be it a letter or a sprite.
            glyphs.Add(glyph with { JumpTo = jump });
            jump = null;
        }

        bool Apply(Match tag, int index)
        {
            var (name, value) = (tag.Groups["name"].Value, tag.Groups["value"].Value);
            if (tag.Groups["close"].Success)
                return Close(name);

            // A sprite takes the current style but opens nothing, so it needs no closing tag.
            if (name == "sprite" && value.Length > 0)
                Add(new Glyph(index, Rune.ReplacementChar, style, value));
            else if (name == "pos")
                return (jump = Length(value, style.Size)) is not null;
            else if (Opened(style, name, value, plain.Size) is { } inner)
            {
                (open ??= []).Push((name, style));
                style = inner;
            }
            else
                return false;
            return true;
        }

        // Tags may be closed out of order, so only what this one set is put back.
        bool Close(string name)
        {
            // A stack lists its newest entry first, so this finds the innermost open tag of that
            // name. With none open, the style falls back to the plain one.
            var (found, before) = open?.FirstOrDefault(entry => entry.Tag == name) ?? default;
            // Building a stack pushes the entries in turn, so they are reversed first to keep the
            // innermost on top.
            if (found is null)
                before = plain;
            else
                open = new(
                    open!
                        .TakeWhile(entry => entry.Tag != name)
                        .Concat(open!.SkipWhile(entry => entry.Tag != name).Skip(1))
                        .Reverse()
                );

            // Names that open nothing, such as "pos" and "sprite", give null here, so their
            // closing tags show as text.
            if (Closed(style, name, before) is not { } outer)
                return false;

            style = outer;
            return true;
        }
    }

    /// <summary>
    /// Sizes are reckoned from the plain size, so nested ones do not multiply: with a plain size of
    /// 20, "150%" gives 30 and "+4" gives 24 at any depth. A raise goes by the current size
    /// instead. Length refuses an empty value, so value[0] can be read.
    /// </summary>
    private static TextStyle? Opened(TextStyle style, string name, string value, float plainSize) =>
        name switch
        {
            "b" => style with { IsBold = true },
            "link" => style with { Link = value },
            "color" when ColorOf(value) is { } color => style with { Color = color },
            "voffset" when Length(value, style.Size) is { } raise => style with { Raise = raise },
            "size" when Length(value, plainSize) is { } size => style with
            {
                Size = Math.Clamp(value[0] is '+' or '-' ? plainSize + size : size, 1, LargestSize),
            },
            _ => null,
        };

    private static TextStyle? Closed(TextStyle style, string name, TextStyle before) =>
        name switch
        {
            "b" => style with { IsBold = before.IsBold },
            "link" => style with { Link = before.Link },
            "color" => style with { Color = before.Color },
            "voffset" => style with { Raise = before.Raise },
            "size" => style with { Size = before.Size },
            _ => null,
        };

    /// <summary>
    /// Eight digits end in the alpha: "#FF000080" is FF0000 at 128/255, about half. Names must
    /// match exactly, in lower case.
    /// </summary>
    private static Color? ColorOf(string value) =>
        value is ['#', .. { Length: 6 or 8 } digits]
        && uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits)
            ? digits.Length == 6
                ? Color.Hex(bits)
                : Color.Hex(bits >> 8, (bits & 0xFF) / 255f)
            : NamedColors.TryGetValue(value, out var named)
                ? named
                : null;

    /// <summary>
    /// With an em of 20, "50%" is 10, "1.5em" is 30, and both "12" and "12px" are 12.
    /// </summary>
    private static float? Length(string value, float em)
    {
        var unit =
            value.EndsWith('%') ? em / 100
            : value.EndsWith("em") ? em
            : 1;
        var isNumber = float.TryParse(
            value.TrimEnd('%', 'e', 'm', 'p', 'x'),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var number
        );
        // Parsing also accepts infinity and NaN, which would spoil the layout, so they count as no
        // length.
        return isNumber && float.IsFinite(number) ? number * unit : null;
    }

    // The value is the first one given, whether as <sprite="a" ...> or as <sprite name="a">.
    [GeneratedRegex(
        """\G<(?<close>/)?(?<name>[a-z]+)(?:(?: name| index)?=(?:"(?<value>[^"<>]*)"|(?<value>[^ "<>]+))[^<>]*)?>"""
    )]
    private static partial Regex Tag();
}
