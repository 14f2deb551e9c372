using System.Globalization;

namespace BrinServer;

public static partial class Utilities
{
    private const int NoHighlight = -1;

    /// <summary>
    /// A skill's value at each level, "10 / 20 / 30", with all but the hero's level dimmed. The colour is red,
    /// green, blue and alpha, from 0 to 1.
    /// </summary>
    public static string AppendValuesAndHighlight<T>(
        T[] array,
        Vector4 downlightColor,
        int highlightIndex = NoHighlight
    )
    {
        var dim = $"{ToByte(downlightColor.X):X2}{ToByte(downlightColor.Y):X2}{ToByte(downlightColor.Z):X2}";
        return string.Join(
            " / ",
            array.Select(
                (value, level) =>
                    highlightIndex == NoHighlight || highlightIndex == level
                        ? PlainText(value)
                        : HighlightText(PlainText(value), dim)
            )
        );

        static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * byte.MaxValue);
    }

    /// <summary>As <see cref="AppendValuesAndHighlight"/>, but a time that never changes is shown once.</summary>
    public static string AppendTimesAndHightlight(
        float[] array,
        Vector4 downlightColor,
        int highlightIndex = NoHighlight
    ) => ContainsSameVal(array) ? PlainText(array[0]) : AppendValuesAndHighlight(array, downlightColor, highlightIndex);

    public static bool ContainsSameVal<T>(T[] array) =>
        Array.TrueForAll(array, value => EqualityComparer<T>.Default.Equals(value, array[0]));

    public static string HighlightText(string text, string hexColor) => $"<color=#{hexColor}>{text}</color>";

    // A float's default text would show 0.15f * 100 as 15.000001.
    private static string PlainText<T>(T value) =>
        value is float number ? number.ToString("G7", CultureInfo.InvariantCulture) : $"{value}";
}
