/*
 * Lays out small trees of fixed, weighted and wrapping widgets and compares their sizes and
 * rectangles with sums worked out by hand. Show puts each tree at the lower left of the window and
 * steps once, so the results can be read straight after it. Y runs upward, so the last item of a
 * column has the lowest y.
 */
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Fact]
    public void A_column_follows_its_shown_content()
    {
        var (first, second) = (Sized(100, 30), Sized(null, 50));
        var column = Show(Holder(new ColumnLayout { Padding = 10, Gap = 5 }, first, second));
        // Width is 10 + 100 + 10, and height is 10 + 30 + 5 + 50 + 10.
        Assert.Equal(new Vector2(120, 105), column.Size);
        Assert.Equal(new Rect(10, 10, 100, 50), second.ScreenRect);

        second.SetActive(false);
        column.RebuildLayoutNow();
        // The gap goes with the hidden item: 10 + 30 + 10.
        Assert.Equal(new Vector2(120, 50), column.Size);
    }

    [Fact]
    public void Weights_share_what_given_sizes_leave()
    {
        // The given 100 wins over the weight beside it. The other 400 is split 1 to 3, into 100
        // and 300.
        Widget[] across = [Sized(100, 10, weight: 1), Sized(null, 10, weight: 1), Sized(null, 10, weight: 3)];
        Widget[] down = [Sized(10, 100, weight: 1), Sized(10, null, weight: 1), Sized(10, null, weight: 3)];
        Show(Holder(new RowLayout(), across), width: 500);
        Show(Holder(new ColumnLayout(), down), height: 500);

        Assert.Equal([100, 100, 300], across.Select(item => item.Size.X));
        Assert.Equal([100, 100, 300], down.Select(item => item.Size.Y));
    }

    [Fact]
    public void Wrapped_text_makes_its_row_higher()
    {
        var label = new Label { Text = "Short", Wraps = true };
        var rule = new Widget { Width = 20, OwnAlignment = Alignment.Stretch };
        var bubble = Holder(new RowLayout(), rule, Holder(label));
        bubble.MaxWidth = 300;
        Show(bubble);
        Assert.InRange(bubble.Size.X, 21, 200);

        label.Text = "A speech that is far too long for a single line of this bubble.";
        Step();
        Assert.Equal(300, bubble.Size.X);
        Assert.True(bubble.Size.Y >= 3 * label.LineHeight);
        // The rule has no height of its own and stretches to the row that the text made higher.
        Assert.Equal(bubble.Size.Y, rule.Size.Y);
        Assert.Empty(Ui.Audit());
    }

    [Fact]
    public void A_grid_fills_in_reading_order()
    {
        Widget[] cells = [Sized(null, 40), Sized(null, 20), Sized(null, null)];
        Show(Holder(new GridLayout { Columns = 2, Gap = 10 }, cells), width: 210);

        // Columns are (210 - 10) / 2 wide. Both rows are 40 high, so the upper starts at 50 and
        // centres this cell of 20 at 60.
        Assert.Equal(new Rect(110, 60, 100, 20), cells[1].ScreenRect);
        Assert.Equal(new Rect(0, 0, 100, 40), cells[2].ScreenRect);
    }

    [Fact]
    public void Anchors_follow_the_window()
    {
        var corner = Root.AddChild(Sized(200, 100));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        Screen.Resize(960, 720);
        Step();

        // The window is half the design's width, so 200 by 100 becomes 100 by 50, held to the
        // upper right corner.
        Assert.Equal(new Rect(860, 670, 100, 50), corner.ScreenRect);
    }

    [Fact]
    public void A_canvas_inside_a_layout_is_a_tree_of_its_own()
    {
        var overlay = Holder(new Canvas { SortOrder = 1 });
        var column = Show(Holder(new ColumnLayout { Gap = 5 }, Sized(10, 10), overlay));

        // The overlay adds neither height nor a gap of 5.
        Assert.Equal(new Vector2(10, 10), column.Size);
        Assert.Equal(Screen.Size, overlay.Size);
    }
}
