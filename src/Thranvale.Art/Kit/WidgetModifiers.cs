using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Art;

/// <summary>Chained adjustments to a piece of the kit. Gaps and paddings count in steps of the 8-unit grid.</summary>
public static class WidgetModifiers
{
    extension(Widget widget)
    {
        /// <summary>Takes a share of what its row or column has left over.</summary>
        public Widget Grow(float weight = 1) => widget.Set(w => w.Weight = weight);

        public Widget Sized(float width, float height) => widget.Wide(width).Tall(height);

        public Widget Sized(float side) => widget.Sized(side, side);

        public Widget Wide(float width) => widget.Set(w => w.Width = width);

        public Widget Tall(float height) => widget.Set(w => w.Height = height);

        /// <summary>
        /// As tall as that while its column has the room, and less in a panel that a modal keeps short: for a list or
        /// a scroll view, as it grows.
        /// </summary>
        public Widget TallIfRoom(float height) => widget.Set(w => w.MinSize = w.MinSize with { Y = height }).Grow();

        /// <summary>Follows its content up to a width, at which its text wraps, as a speech bubble does.</summary>
        public Widget AtMost(float width) => widget.Set(w => w.MaxWidth = width);

        public Widget Pad(float steps) => widget.Pad(steps, steps);

        public Widget Pad(float across, float down) =>
            widget.Set(w => w.Require<Layout>().Padding = new Edges(across * Theme.Unit, down * Theme.Unit));

        public Widget Gap(float steps) => widget.Set(w => w.Require<Layout>().Gap = steps * Theme.Unit);

        /// <summary>Aligns what is in it: its children, or its text.</summary>
        public Widget Align(Alignment? horizontal = null, Alignment? vertical = null)
        {
            if (widget.Get<Layout>() is { } layout)
                (layout.Horizontal, layout.Vertical) = (horizontal ?? layout.Horizontal, vertical ?? layout.Vertical);
            else if (widget.Get<Label>() is { } label)
                (label.Horizontal, label.Vertical) = (horizontal ?? label.Horizontal, vertical ?? label.Vertical);
            return widget;
        }

        /// <summary>Where it sits across its row or column, whatever its neighbours do.</summary>
        public Widget AlignSelf(Alignment alignment) => widget.Set(w => w.OwnAlignment = alignment);

        public Widget Centered() => widget.Align(Alignment.Center, Alignment.Center);

        /// <summary>Pins it at a point of its parent, (0, 0) being the lower left, and that many steps in from the edges.</summary>
        public Widget Anchor(float x, float y, float inset = 0)
        {
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = new Vector2(x, y);
            (widget.IgnoresLayout, widget.AnchoredPosition) = (
                true,
                (Vector2.One - 2 * widget.Pivot) * inset * Theme.Unit
            );
            return widget;
        }

        /// <summary>Covers its parent, less that many steps all round.</summary>
        public Widget Fill(float inset = 0) =>
            widget.Set(w =>
                (w.AnchorMin, w.AnchorMax, w.Margin, w.IgnoresLayout) = (
                    Vector2.Zero,
                    Vector2.One,
                    inset * Theme.Unit,
                    true
                )
            );

        public Widget Tinted(Color color) => widget.Set(w => w.Require<Graphic>().Color = color);

        /// <summary>For text that stands on the world and not on a panel.</summary>
        public Widget Outlined() => widget.Set(w => w.Require<Label>().Outline = Theme.Sunken);

        /// <summary>For what a player wrote: its text is never read as markup, and what will not fit is cut short.</summary>
        public Widget Literal() =>
            widget.Set(w =>
            {
                var label = w.Require<Label>();
                (label.IsRich, label.Truncates) = (false, true);
            });

        /// <summary>For markup from outside where nothing scrolls, such as a title: what will not fit is cut short.</summary>
        public Widget CutShort() => widget.Set(w => w.Require<Label>().Truncates = true);

        public Widget Hidden() => widget.Set(w => w.SetActive(false));

        /// <summary>Rows and columns have no name unless given one, and paths look through them.</summary>
        public Widget Named(string name) => widget.Set(w => w.Name = name);

        public Widget Ref(out Widget self) => self = widget;

        /// <summary>Hands back its component of that type, adding one if it has none.</summary>
        public Widget With<T>(out T component)
            where T : Component, new()
        {
            component = widget.GetOrAdd<T>();
            return widget;
        }

        /// <summary>Hands back its label, or that of one of its parts, such as the words on a button.</summary>
        public Widget With(out Label label)
        {
            label = widget.GetInChildren<Label>(includeInactive: true) ?? widget.Add<Label>();
            return widget;
        }

        public Widget With(Component component) => widget.Set(w => w.Add(component));

        public Widget Holding(params IEnumerable<Widget> children)
        {
            foreach (var child in children)
                widget.AddChild(child);
            return widget;
        }

        public Widget Set(Action<Widget> change)
        {
            change(widget);
            return widget;
        }
    }
}
