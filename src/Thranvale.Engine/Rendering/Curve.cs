namespace Thranvale.Engine.Rendering;

/// <summary>A number that runs through evenly spaced values as a share goes from 0 to 1.</summary>
public sealed class Curve(params float[] values)
{
    public static readonly Curve One = new(1);

    public float Peak { get; } = values.Max();

    public float At(float share)
    {
        var (from, to, t) = Locate(share, values.Length);
        return float.Lerp(values[from], values[to], t);
    }

    internal static (int From, int To, float T) Locate(float share, int count)
    {
        var place = Maths.Clamp01(share) * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
