using System.Globalization;
using System.Text;

namespace BrinServer;

public static partial class Utilities
{
    private const int LargestRomanNumber = 3999;

    private static readonly (int Value, string Letters)[] RomanDigits =
    [
        (1000, "M"),
        (900, "CM"),
        (500, "D"),
        (400, "CD"),
        (100, "C"),
        (90, "XC"),
        (50, "L"),
        (40, "XL"),
        (10, "X"),
        (9, "IX"),
        (5, "V"),
        (4, "IV"),
        (1, "I"),
    ];

    /// <summary>An amount as every screen shows it: "1,234,567".</summary>
    public static string ToMoneyFormat(this long input) => input.ToString("N0", CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ToMoneyFormat(long)"/>
    public static string ToMoneyFormat(this int input) => ToMoneyFormat((long)input);

    /// <summary>A count and its noun, which is the plural unless the count is one: "1 step", "2 steps".</summary>
    public static string Counted(this int count, string one, string many) =>
        $"{count.ToString(CultureInfo.InvariantCulture)} {(count == 1 ? one : many)}";

    /// <summary>An ordinal: "1st", "12th", "23rd".</summary>
    public static string ToRank(this int input)
    {
        var lastTwoDigits = Math.Abs(input % 100);
        var suffix = lastTwoDigits is >= 11 and <= 13
            ? "th"
            : (lastTwoDigits % 10) switch
            {
                1 => "st",
                2 => "nd",
                3 => "rd",
                _ => "th",
            };
        return $"{input}{suffix}";
    }

    /// <summary>A Roman numeral; zero has none and gives the empty text.</summary>
    public static string ToRoman(this int number)
    {
        if (number is < 0 or > LargestRomanNumber)
            throw new ArgumentOutOfRangeException(nameof(number), "insert value between 1 and 3999");

        var numeral = new StringBuilder();
        foreach (var (value, letters) in RomanDigits)
        {
            for (; number >= value; number -= value)
                numeral.Append(letters);
        }
        return numeral.ToString();
    }
}
