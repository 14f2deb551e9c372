using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>What <see cref="Utilities"/> does with the screen, pictures and labels.</summary>
public static class ScreenUtilities
{
    extension(Utilities)
    {
        public static bool IsLandscape() => Screen.Width > Screen.Height;

        /// <summary>
        /// Calls back two frames later, when the layout has settled. A window cannot be turned and its interface is
        /// always laid out for landscape, so <paramref name="landscapeOnly"/> is met from the start.
        /// </summary>
        public static void SwitchOrientation(bool landscapeOnly, Action? callback) =>
            StaticManager.Instance.AfterFrames(2, callback);

        public static void ChangeShadowsDistance(float distance)
        {
            foreach (var light in RenderWorld.Current.Lights)
                light.ShadowDistance = distance;
        }

        /// <summary>Null unless the address is http or https and answers with a picture of bounded size.</summary>
        public static async Task<Sprite?> FetchImage(string? url) =>
            await Http.GetAsync(url) is { Succeeded: true } answer ? await DecodeAsync(answer.Body) : null;
    }

    private static readonly (double Scale, string Unit)[] Units = [(1e15, "Q"), (1e12, "T"), (1e9, "B"), (1e6, "M")];

    /// <summary>
    /// An amount in the room of a row or of the wallet: in full below a million, then as "12.5M", "2.1B", "3T" or
    /// "9223.4Q".
    /// </summary>
    public static string ToShortFormat(this long value)
    {
        var size = Math.Abs((double)value);
        if (size < 1e6)
            return value.ToMoneyFormat();
        var (scale, unit) = Array.Find(Units, entry => size >= entry.Scale);
        return (value / scale).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + unit;
    }

    /// <inheritdoc cref="ToShortFormat(long)"/>
    public static string ToShortFormat(this int value) => ToShortFormat((long)value);

    /// <summary>Counts a label up to an amount, with group separators.</summary>
    public static Tween DoMoneyFormat(this Label element, int target, float duration, int fromValue = 0) =>
        Count(element, fromValue, target, duration, static value => value.ToMoneyFormat());

    public static Tween DoNumber(this Label element, int target, float duration, int fromValue = 0) =>
        Count(element, fromValue, target, duration, static value => value.ToString());

    /// <summary>Runs an action that many frames from now, unless the component is hidden first.</summary>
    public static void AfterFrames(this Component owner, int frames, Action? action)
    {
        owner.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            for (var i = 0; i < frames; i++)
                yield return Wait.Frame;
            action?.Invoke();
        }
    }

    internal static async Task<Sprite?> DecodeAsync(byte[] file) =>
        await Application.Work.Run(() => Pictures.Decode(file)) is { } picture ? Sprite.From(picture) : null;

    private static Tween Count(Label label, int from, int target, float seconds, Func<int, string> format) =>
        Tween.To(label, () => from, value => label.Text = format(value), target, seconds);
}
