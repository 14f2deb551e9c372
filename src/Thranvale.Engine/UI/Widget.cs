using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>
/// A node with a rectangle. Its own space has its origin at its lower left corner, y up. Its parent's
/// <see cref="Layout"/> places it, or else its anchors do; a size that is not given follows its content.
/// </summary>
public sealed partial class Widget(string name = "") : Node(name)
{
    private Vector2 anchorPoint;

    /// <summary>As shares of the parent. Where the two differ, the widget stretches between them, less its margin.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>The point of itself that it is placed by, and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The most width that it asks for, and that it is stretched to.</summary>
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>The most height that it asks for, and that it is stretched to.</summary>
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Where it sits across a row or a column, or in a cell, if not as its parent's layout says.</summary>
    public Alignment? OwnAlignment
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its share of the room that a row or a column has left over, unless its size that way is given.</summary>
    public float Weight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Placed by its anchors even in a row or a column, and not counted in its parent's size.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>An offset from where it was placed. Changing it costs no layout, so animate this.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            LocalPosition = new Vector3(anchorPoint + value, 0);
        }
    }

    /// <summary>How far it has faded as a disabled control. An <see cref="OpacityGroup"/> on it works independently.</summary>
    public float Dimming { get; set; }

    /// <summary>As last laid out.</summary>
    public Vector2 Size { get; private set; }

    public Rect Rect => new(Vector2.Zero, Size);

    /// <summary>From its own space to window pixels.</summary>
    public Matrix3x2 ToScreen =>
        Parent is Widget parent && Get<Canvas>() is null
            ? ToParent * parent.ToScreen
            : Get<Canvas>()?.ToScreen ?? Matrix3x2.Identity;

    public Rect ScreenRect => Rect.Transformed(ToScreen);

    internal Matrix3x2 ToParent =>
        Matrix3x2.CreateTranslation(-Pivot * Size)
        * Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W))
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : new(float.NaN);

    /// <summary>The child at an index, if it is a shown part of this tree. A canvas is a tree of its own.</summary>
    internal Widget? ShownChild(int index) =>
        Children[index] is Widget { IsActiveSelf: true } child && child.Get<Canvas>() is null ? child : null;

    protected override void OnChildrenChanged() => Invalidate();

    private void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Invalidate();
    }
}
