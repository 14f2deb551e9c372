using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class AuditTests : UiTest
{
    private const string Outside = "lies outside its panel, 'Panel'";

    /// <summary>
    /// A 100 x 40 button at a point of a 300 x 200 panel, straight in it or in a view of a given width that clips what it
    /// holds, and what the audit says of the button.
    /// </summary>
    [Theory]
    [InlineData(20, null, null)]
    [InlineData(250, null, Outside)]
    [InlineData(20, 400f, null)]
    // The view hides what would hang out, or all of it.
    [InlineData(250, 300f, null)]
    [InlineData(320, 300f, null)]
    // The view itself reaches past the panel, and shows what hangs out.
    [InlineData(250, 400f, Outside)]
    public void The_audit_finds_a_control_drawn_outside_its_panel(float x, float? viewWidth, string? fault)
    {
        var button = AtCorner(new Widget("Button") { Width = 100, Height = 40 }, x);
        button.Add(new Button());
        var panel = Holder(new Box { Color = Color.Black });
        panel.Name = "Panel";
        panel.AddChild(viewWidth is { } width ? AtCorner(Holder(new Clip(), button), 0, width) : button);
        Show(panel, 300, 200);

        Assert.Equal(fault is null ? [] : [$"{button.Path}: {fault}"], Ui.Audit());
    }

    [Fact]
    public void A_box_that_paints_nothing_is_not_a_panel()
    {
        var button = new Widget { Width = 100, Height = 40 };
        button.Add(new Button());
        var bare = Holder(new Box { Color = Color.Black.WithAlpha(0) }, button);
        (bare.Width, bare.Height) = (50, 20);
        Show(Holder(new Box { Color = Color.Black }, bare), 300, 200);

        Assert.Empty(Ui.Audit());
    }

    /// <summary>Places a widget by its lower left corner, that far along the lower edge of its parent.</summary>
    private static Widget AtCorner(Widget widget, float x, float? width = null)
    {
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        widget.AnchoredPosition = new Vector2(x, 20);
        if (width is not null)
            (widget.Width, widget.Height) = (width, 200);
        return widget;
    }
}
