using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>A component that belongs on a widget.</summary>
public abstract class WidgetComponent : Component
{
    public Widget Widget => (Widget)Node;

    /// <summary>Stores a value that bears on the widget's size.</summary>
    protected bool Resize<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        (Node as Widget)?.Invalidate();
        return true;
    }
}
