namespace Thranvale.Engine.Rendering;

/// <summary>A colour that runs through evenly spaced stops as a share goes from 0 to 1.</summary>
public sealed class Gradient(params Color[] stops)
{
    public static readonly Gradient White = new(Color.White);

    /// <summary>Comes in quickly as one colour, and dies away slowly as another.</summary>
    public static Gradient Fading(Color from, Color to) =>
        new(
            from.WithAlpha(0),
            from,
            Color.Lerp(from, to, 0.3f),
            Color.Lerp(from, to, 0.6f),
            to.WithAlpha(to.A * 0.7f),
            to.WithAlpha(to.A * 0.3f),
            to.WithAlpha(0)
        );

    public Color At(float share)
    {
        var (from, to, t) = Curve.Locate(share, stops.Length);
        return Color.Lerp(stops[from], stops[to], t);
    }
}
