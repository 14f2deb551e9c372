using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Playtest.Driving;

// A path is "a/b/c", where "a" may be any shown node.
public sealed partial class Driver
{
    /// <summary>In the game's seconds: long enough for a panel to open or a scene to fade in.</summary>
    private const float ReachingPatience = 10;

    /// <summary>In pixels a frame. A widget that moves faster could slip from under the pointer.</summary>
    private const float RestingSpeed = 2;

    private static UiSystem Ui => Application.Service<UiSystem>();

    public bool IsShown(string path) => Stage.Find(path) is not null;

    /// <summary>The shown widget at a path, waiting for it if need be.</summary>
    public Widget Find(string path)
    {
        WaitUntil(() => Stage.Find(path) is Widget, ReachingPatience, $"a shown widget at '{path}'");
        return (Widget)Stage.Find(path)!;
    }

    /// <summary>What the first label at or below a path reads, without its markup.</summary>
    public string Text(string path) =>
        Find(path).GetInChildren<Label>()?.PlainText ?? throw new PlaytestException($"'{path}' has no label.");

    /// <summary>What is wrong with the interface as it stands, one line for each fault.</summary>
    public IReadOnlyList<string> Audit() => Ui.Audit();

    /// <summary>Waits until a widget is at rest with nothing in the way, and gives its middle.</summary>
    private Vector2 Reach(Func<Widget> find, bool mustBeUsable)
    {
        string? obstacle = null;
        var widget = find();
        for (var framesLeft = FramesIn(ReachingPatience); framesLeft > 0; framesLeft--)
        {
            var before = widget.ScreenRect.Center;
            Step();
            widget = find();
            var middle = widget.ScreenRect.Center;
            obstacle = ObstacleTo(widget, middle)
                ?? (Vector2.Distance(before, middle) > RestingSpeed ? "keeps moving" : null)
                ?? (mustBeUsable && widget.GetInParents<Control>() is { Interactable: false } ? "is disabled" : null);
            if (obstacle is null)
                return middle;
        }
        throw new PlaytestException($"'{widget.Path}' {obstacle}.");
    }

    private static string? ObstacleTo(Widget widget, Vector2 point)
    {
        if (!widget.IsActiveInHierarchy)
            return "is hidden";
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return "is outside the window";
        if (Ui.HitTest(point) is not { } hit)
            return "takes no pointer, or is clipped away";

        // A caption takes no pointer itself, but pointing at it is pointing at its button.
        var isReached = hit == widget || hit.IsDescendantOf(widget) || hit == widget.GetInParents<Control>()?.Node;
        return isReached ? null : $"is out of reach: the pointer meets '{hit.Path}'";
    }
}
