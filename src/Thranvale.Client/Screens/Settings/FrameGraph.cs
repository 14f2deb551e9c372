/*
 * Records the last frame's time on each frame in a ring of 120 slots and draws them as bars,
 * oldest at the left.
 */
using SkiaSharp;
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The processor's time for each of the last frames, as bars.</summary>
internal sealed class FrameGraph : Graphic
{
    private const float TallestMilliseconds = 1000 / 30f;
    private const float SmoothMilliseconds = 1000 / 60f;

    private readonly float[] milliseconds = new float[120];
    /// <summary>
    /// The slot written next, which is also where the oldest time lies; Draw therefore starts from
    /// it.
    /// </summary>
    private int oldest;

    public static Widget Build() =>
        Kit.Well(
            "PerformanceGraph",
            Kit.Caption("", "Frame time, 0 to 33 ms"),
            new Widget().Sized(360, 100).With(new FrameGraph())
        );

    protected override void OnFrame()
    {
        milliseconds[oldest] = (float)Application.Current.LastFrameMilliseconds;
        oldest = (oldest + 1) % milliseconds.Length;
    }

    protected override void Draw(SKCanvas surface, SKRect box, SKPaint paint, Color color)
    {
        var width = box.Width / milliseconds.Length;
        for (var i = 0; i < milliseconds.Length; i++)
        {
            var time = milliseconds[(oldest + i) % milliseconds.Length];
            // 25 ms fills 0.75 of the height and 40 ms is held at the full height. A time of 0
            // still gets a bar 1 high.
            var height = MathF.Max(box.Height * Maths.Clamp01(time / TallestMilliseconds), 1);
            paint.Color = (color * (time <= SmoothMilliseconds ? Theme.Good : Theme.Bad)).ToArgb();
            surface.DrawRect(box.Left + i * width, box.Bottom - height, width, height, paint);
        }
    }
}
