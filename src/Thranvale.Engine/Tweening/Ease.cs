namespace Thranvale.Engine.Tweening;

// csharpier-ignore
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    private const int FormsPerCurve = 3;

    /// <summary>The eased share of the way at <paramref name="t"/>, from 0 to 1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear)
            return t;

        // Each curve is listed as in, out, in-out; the last two are made of the first.
        var form = (ease - Ease.InSine) % FormsPerCurve;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease curve, float t) =>
        t <= 0
            ? 0
            : curve switch
            {
                Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
                Ease.InQuad => t * t,
                Ease.InCubic => t * t * t,
                Ease.InQuart => t * t * t * t,
                Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
                Ease.InBack => t * t * (2.70158f * t - 1.70158f),
                Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
                _ => Bounce((1 - t) * 2.75f),
            };

    // A fall and three ever lower hops, each a parabola about its own middle.
    private static float Bounce(float x) =>
        x switch
        {
            < 1 => Hop(x, 0, 1),
            < 2 => Hop(x, 1.5f, 0.5f),
            < 2.5f => Hop(x, 2.25f, 0.25f),
            _ => Hop(x, 2.625f, 0.125f),
        };

    private static float Hop(float x, float middle, float halfWidth) =>
        halfWidth * halfWidth - (x - middle) * (x - middle);
}
