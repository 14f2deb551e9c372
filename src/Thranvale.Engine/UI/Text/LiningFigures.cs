using System.Buffers.Binary;
using SkiaSharp;

namespace Thranvale.Engine.UI;

/// <summary>
/// The figures of a typeface as tall as its capitals. A face whose plain figures are old-style, with a one like a small
/// capital I, keeps lining ones beside them, which its substitution table names for the feature "lnum". Text is drawn
/// a glyph at a time with no shaping, so that table is read here: only its single substitutions, which are all that
/// figures need.
/// </summary>
internal static class LiningFigures
{
    private const uint SubstitutionTable = 'G' << 24 | 'S' << 16 | 'U' << 8 | 'B';
    private const uint LiningFeature = 'l' << 24 | 'n' << 16 | 'u' << 8 | 'm';
    private const int SingleSubstitution = 1;
    private const int Extension = 7;

    /// <summary>The glyphs of '0' to '9', lining where the face has lining forms of them.</summary>
    public static ushort[] Of(SKFont font)
    {
        var plain = new ushort[10];
        for (var digit = 0; digit < plain.Length; digit++)
            plain[digit] = font.GetGlyph('0' + digit);
        var figures = (ushort[])plain.Clone();
        try
        {
            if (font.Typeface.TryGetTableData(SubstitutionTable, out var table))
                Substitute(table, figures);
            return figures;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table cut short, or pointing past its end.
            return plain;
        }
    }

    private static void Substitute(ReadOnlySpan<byte> table, ushort[] figures)
    {
        var (features, lookups) = (U16(table, 6), U16(table, 8));
        for (int i = 0, count = U16(table, features); i < count; i++)
        {
            var record = features + 2 + 6 * i;
            if (BinaryPrimitives.ReadUInt32BigEndian(table[record..]) != LiningFeature)
                continue;
            var feature = features + U16(table, record + 4);
            for (int j = 0, used = U16(table, feature + 2); j < used; j++)
            {
                var lookup = lookups + U16(table, lookups + 2 + 2 * U16(table, feature + 4 + 2 * j));
                for (var digit = 0; digit < figures.Length; digit++)
                    figures[digit] = Substitute(table, lookup, figures[digit]);
            }
            return;
        }
    }

    /// <summary>What the first part of a lookup that covers the glyph puts in its place.</summary>
    private static ushort Substitute(ReadOnlySpan<byte> table, int lookup, ushort glyph)
    {
        for (int k = 0, parts = U16(table, lookup + 4); k < parts; k++)
        {
            var (type, part) = (U16(table, lookup), lookup + U16(table, lookup + 6 + 2 * k));
            if (type == Extension)
                (type, part) = (
                    U16(table, part + 2),
                    part + (int)BinaryPrimitives.ReadUInt32BigEndian(table[(part + 4)..])
                );
            if (type != SingleSubstitution)
                continue;
            var index = CoverageIndex(table, part + U16(table, part + 2), glyph);
            if (index >= 0)
                return U16(table, part) == 1
                    ? (ushort)(glyph + BinaryPrimitives.ReadInt16BigEndian(table[(part + 4)..]))
                    : U16(table, part + 6 + 2 * index);
        }
        return glyph;
    }

    /// <summary>The glyph's place in a coverage table, a list of glyphs or of ranges, or -1 when it does not hold it.</summary>
    private static int CoverageIndex(ReadOnlySpan<byte> table, int coverage, ushort glyph)
    {
        var (isList, count) = (U16(table, coverage) == 1, U16(table, coverage + 2));
        for (var i = 0; i < count; i++)
        {
            if (isList && U16(table, coverage + 4 + 2 * i) == glyph)
                return i;
            var range = coverage + 4 + 6 * i;
            if (!isList && glyph >= U16(table, range) && glyph <= U16(table, range + 2))
                return U16(table, range + 4) + glyph - U16(table, range);
        }
        return -1;
    }

    private static ushort U16(ReadOnlySpan<byte> table, int offset) =>
        BinaryPrimitives.ReadUInt16BigEndian(table[offset..]);
}
