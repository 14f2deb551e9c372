namespace Thranvale.Playtest.Monkey;

/// <summary>What a careless or mischievous player types: plain words, markup, floods, and scripts of every kind.</summary>
internal static class Typing
{
    /// <summary>Written into markup that a label must never obey. Found in a rich label's text, it is a leak.</summary>
    public const string Marker = "Zorvak";

    /// <summary>Each tag that leaks would change how the marker looks.</summary>
    public static readonly string[] Tags = ["<size=40>", "<color=red>", "<b>", "<sprite=1>", "<link=x>"];

    private static readonly string[] Plain =
    [
        "Brannoch",
        "hello there",
        "Oakshield",
        "gg",
        "12345",
        "-7",
        "99999999999999999999",
        "  ",
        "a b  c",
        "%s {0} \\n",
        "O'Neil & \"Sons\"",
    ];

    private static readonly string[] Scripts =
    [
        "\U0001F409\U0001F525\u2728",
        "\U0001F468\u200D\U0001F469\u200D\U0001F467",
        "日本語のテキスト",
        "Ωμέγα",
        "עברית",
        "مرحبا بالعالم",
        "हिन्दी",
        "한국어",
        "e\u0301\u0301\u0301",
        "\u200B\u200E",
    ];

    public static string Any(Random random) =>
        random.Next(6) switch
        {
            0 or 1 => random.GetItems(Plain, 1)[0],
            2 => $"{random.GetItems(Tags, 1)[0]}{Marker}",
            3 => random.GetItems(Scripts, 1)[0],
            4 => new string((char)('A' + random.Next(26)), random.Next(80, 2000)),
            _ => string.Concat(
                random.GetItems(Plain, 1)[0],
                random.GetItems(Tags, 1)[0],
                random.GetItems(Scripts, 1)[0]
            ),
        };
}
