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

    /// <summary>A rating in the room that a row gives it: in full below a million, then as "12.5M" or "2.1B".</summary>
    public static string ToRatingFormat(this long rating) =>
        rating switch
        {
            > -1_000_000 and < 1_000_000 => rating.ToMoneyFormat(),
            > -1_000_000_000 and < 1_000_000_000 => Shortened(rating / 1e6, "M"),
            _ => Shortened(rating / 1e9, "B"),
        };

    /// <inheritdoc cref="ToRatingFormat(long)"/>
    public static string ToRatingFormat(this int rating) => ToRatingFormat((long)rating);

    private static string Shortened(double amount, string unit) =>
        amount.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + unit;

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
