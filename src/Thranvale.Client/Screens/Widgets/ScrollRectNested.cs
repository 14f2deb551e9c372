using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// A scroll view inside another, locked to one axis. A drag that sets off along the axis it does not scroll belongs
/// to the view outside it, which the pointer offers the drag to next.
/// </summary>
public sealed class ScrollRectNested : ScrollView, IDragHandler
{
    public ScrollView? parentScrollRect => Node.Parent?.GetInParents<ScrollView>();

    public new bool TakesDrag(Vector2 direction)
    {
        var across = MathF.Abs(direction.X) > MathF.Abs(direction.Y);
        var along = MathF.Abs(direction.X) < MathF.Abs(direction.Y);
        var routeToParent = (!ScrollsHorizontally && across) || (!ScrollsVertically && along);
        return !routeToParent && base.TakesDrag(direction);
    }
}
