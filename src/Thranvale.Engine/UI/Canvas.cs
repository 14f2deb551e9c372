using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>
/// The root of a tree of widgets. As a rule it fills the window, scaled so that the design size always fits. One that
/// is pinned to a point of the world is as large as its content, and is painted below all others, the farthest first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    private const int MostLayoutPasses = 4;

    private Vector3 pin;
    private float pinScale;

    /// <summary>Window pixels for each unit of the design.</summary>
    public static float Scale => MathF.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    /// <summary>Higher is in front. Of equals, the one shown last is.</summary>
    public int SortOrder { get; set; }

    public bool IsInWorld { get; init; }

    /// <summary>
    /// The camera that a canvas of the screen stands before, and how far in front of it. The interface is painted
    /// over the camera's picture whatever they are; they tell code that places things by the canvas where it is.
    /// </summary>
    public Rendering.Camera? Camera { get; set; }

    public float PlaneDistance { get; set; } = 100;
    public Widget Root => (Widget)Node;

    internal float Depth => pin.Z;

    internal Matrix3x2 ToScreen =>
        IsInWorld
            ? Matrix3x2.CreateTranslation(-Root.Pivot * Root.Size)
                * Matrix3x2.CreateScale(Scale * pinScale)
                * Matrix3x2.CreateTranslation(pin.X, pin.Y)
            : Matrix3x2.CreateScale(Scale);

    /// <summary>Puts a world canvas's pivot at a pixel; z is its depth. Behind the camera it does not show.</summary>
    public void Pin(Vector3 screenPoint, float scale) => (pin, pinScale) = (screenPoint, screenPoint.Z > 0 ? scale : 0);

    protected override void OnEnable() => Application.Service<UiSystem>().Canvases.Add(this);

    protected override void OnDisable() => Application.Service<UiSystem>().Canvases.Remove(this);

    /// <summary>A list fills rows as it is laid out, which can call for another pass.</summary>
    internal void LayOut()
    {
        for (var pass = 0; pass < MostLayoutPasses && (Root.NeedsLayout || Root.Size != WantedSize); pass++)
            Root.Place(new Rect(Vector2.Zero, WantedSize));
    }

    private Vector2 WantedSize => IsInWorld ? Root.Measure() : Screen.Size / Scale;
}
