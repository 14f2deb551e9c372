/*
 * Holds a window's width and height and lets a command line supply them. The option passes its
 * text to Parse, which accepts only sizes from Smallest to Largest. The constructor checks
 * nothing, so a size built in code can lie outside those limits.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Thranvale.Desktop.Windowing;

/// <summary>A width and a height, written as <c>1280x720</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);
    public static readonly WindowSize Smallest = new(640, 360);
    public static readonly WindowSize Largest = new(7680, 4320);

    /// <summary>The <c>--size</c> option, for any command that opens a window.</summary>
    public static Option<WindowSize?> Option(string description) =>
        new("--size")
        {
            Description = description,
            HelpName = "WxH",
            CustomParser = Parse,
        };

    /// <summary>
    /// Gives the form that Parse reads, and the error message prints its limits with it.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";

    private static WindowSize? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Both parts must be present and in range: 1280x720x1 splits into three and fails, and
        // 600x400 fails because clamping raises 600 to 640.
        if (
            text.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, out var width)
            && int.TryParse(down, out var height)
            && width == Math.Clamp(width, Smallest.Width, Largest.Width)
            && height == Math.Clamp(height, Smallest.Height, Largest.Height)
        )
            return new WindowSize(width, height);

        argument.AddError($"--size takes WxH, from {Smallest} to {Largest}, not '{text}'.");
        return null;
    }
}
