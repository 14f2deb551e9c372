using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A widget that hangs over a point of the world, and shrinks with distance.</summary>
public abstract class WorldWidget : Component
{
    /// <summary>The depth at which it has its designed size.</summary>
    private const float NaturalDepth = 10;

    public Canvas Canvas = null!;

    /// <summary>
    /// Pins it at <paramref name="foot"/> plus the offset, never larger than <paramref name="largest"/> times its
    /// designed size, and gives the depth of that point.
    /// </summary>
    protected float Follow(Vector3 foot, Vector3 offset, float scale = 1, float largest = float.PositiveInfinity)
    {
        if (Camera.Main is not { } camera)
            return 0;

        var point = camera.WorldToScreen(foot + offset);
        Canvas.Pin(point, MathF.Min(largest, scale * NaturalDepth / MathF.Max(camera.WorldToScreen(foot).Z, 1)));
        return point.Z;
    }
}
