/*
 * Nests a sideways scroll view in an upright one and checks which of them takes a drag, a flick or
 * the wheel. The constructor builds the tree that all tests share, and each reads the offsets once
 * its input is delivered.
 */
using Thranvale.Engine.Input;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class ScrollViewTests : UiTest
{
    private readonly ScrollView outer = new();
    private readonly ScrollView inner = new() { ScrollsHorizontally = true, ScrollsVertically = false };
    private readonly Button button = new();

    public ScrollViewTests()
    {
        // The inner view is 200 high, as high as the window onto the outer one, so at first each
        // point used lies over it and the button.
        var wide = Sized(1000, 200);
        wide.Add(button);
        Show(Holder(outer, Holder(new ColumnLayout(), Holder(inner, wide), Sized(null, 2000))), 300, 200).Add<Clip>();
    }

    [Fact]
    public void A_drag_goes_to_the_view_that_scrolls_that_way_and_is_no_click()
    {
        button.Clicked += () => Assert.Fail("A drag clicked.");
        Drag(new Vector2(200, 50), new Vector2(150, 50));
        Assert.True(inner.Offset.X >= 50);
        Assert.Equal(0, outer.Offset.Y);

        Drag(new Vector2(200, 50), new Vector2(200, 100));
        Assert.True(outer.Offset.Y >= 50);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest()
    {
        Input.PointerDown(1, new Vector2(100, 10));
        // Five moves of 30 carry the finger 150, each delivered in a step of its own so that it
        // has a speed.
        for (var y = 40; y < 190; y += 30)
        {
            Input.PointerMove(1, new Vector2(100, y));
            Deliver();
        }
        Input.PointerUp(1, new Vector2(100, 160));
        Run(3);
        var rest = outer.Offset.Y;
        Run(1);

        // More than the finger's 150 means that it glided on.
        Assert.InRange(rest, 200, 1000);
        Assert.Equal(rest, outer.Offset.Y);
    }

    [Fact]
    public void The_wheel_passes_outward_from_a_view_at_its_end_and_never_reaches_the_game()
    {
        Input.PointerMove(InputState.MouseId, new Vector2(100, 100));
        Input.Wheel(-10);
        Deliver();
        // What is left of the large turn is not passed on; only the next turn moves the outer
        // view.
        Assert.Equal((inner.Range.X, 0), (inner.Offset.X, outer.Offset.Y));

        Input.Wheel(-1);
        Deliver();
        Assert.True(outer.Offset.Y > 0);
        Assert.Equal(0, Controls.Wheel);
    }

    [Fact]
    public void Zero_is_the_bottom_and_what_is_scrolled_away_cannot_be_hit()
    {
        outer.NormalizedPosition = Vector2.Zero;
        Assert.Equal(0, outer.Content.ScreenRect.Y);
        // The button has moved above the clipped area, so its centre hits nothing.
        Assert.Null(Ui.HitTest(button.Widget.ScreenRect.Center));
    }
}
