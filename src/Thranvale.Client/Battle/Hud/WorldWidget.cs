using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A widget that hangs over a point of the world, and shrinks with distance.</summary>
public abstract class WorldWidget : Component
{
    /// <summary>The depth at which it has its designed size.</summary>
    private const float NaturalDepth = 10;

    public Canvas Canvas = null!;

    /// <summary>Where the last <see cref="Follow"/> put it, in window pixels, at the size it was last laid out.</summary>
    protected internal Rect OnScreen { get; private set; }

    /// <summary>The depth of the point that the last <see cref="Follow"/> pinned it to.</summary>
    protected internal float Depth { get; private set; }

    /// <summary>
    /// Pins it at <paramref name="foot"/> plus the offset, never larger than <paramref name="largest"/> times its
    /// designed size, and gives the depth of that point. While that point is in the window, the widget is slid
    /// sideways as far as it takes to be whole.
    /// </summary>
    protected float Follow(Vector3 foot, Vector3 offset, float scale = 1, float largest = float.PositiveInfinity)
    {
        if (Camera.Main is not { } camera)
            return 0;

        var point = camera.WorldToScreen(foot + offset);
        var size = MathF.Min(largest, scale * NaturalDepth / MathF.Max(camera.WorldToScreen(foot).Z, 1));
        var extent = point.Z > 0 ? Canvas.Root.Size * (Canvas.Scale * size) : Vector2.Zero;
        var corner = new Vector2(point.X, point.Y) - Canvas.Root.Pivot * extent;
        if (point.X >= 0 && point.X <= Screen.Width && extent.X <= Screen.Width)
            point.X += Math.Clamp(corner.X, 0, Screen.Width - extent.X) - corner.X;
        Canvas.Pin(point, size);
        OnScreen = new Rect(new Vector2(point.X, point.Y) - Canvas.Root.Pivot * extent, extent);
        return Depth = point.Z;
    }
}
