using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Playtest.Monkey;

/// <summary>What a pointer can get at as the screen stands: controls that are shown, usable and uncovered.</summary>
internal static class Reach
{
    private static UiSystem Ui => Application.Service<UiSystem>();

    /// <summary>The controls whose middle the pointer would meet, front and back alike.</summary>
    public static List<Control> Controls()
    {
        var reachable = new List<Control>();
        foreach (var control in Stage.FindAll<Control>())
        {
            if (control.Interactable && IsReachable(control.Widget))
                reachable.Add(control);
        }
        return reachable;
    }

    /// <summary>Whether a click on the middle of the widget would land on it, or on a part of it.</summary>
    public static bool IsReachable(Widget widget)
    {
        var middle = widget.ScreenRect.Center;
        if (!widget.IsActiveInHierarchy || !new Rect(Vector2.Zero, Screen.Size).Contains(middle))
            return false;
        if (Ui.HitTest(middle) is not { } hit)
            return false;
        return hit == widget || hit.IsDescendantOf(widget) || hit == widget.GetInParents<Control>()?.Node;
    }

    /// <summary>The path of whatever the pointer meets at a point, or "the world".</summary>
    public static string At(Vector2 point) => Ui.HitTest(point)?.Path ?? "the world";
}
