/*
 * Sends mouse and touch input to a button, a covering canvas and a pair of tabs, and checks what
 * they and the game hear of it. The constructor shows the button and counts its clicks. Input is
 * only queued until Deliver steps the engine, so results are read after that.
 */
using Thranvale.Engine.Input;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class PointerTests : UiTest
{
    private static readonly Vector2 Inside = new(50, 50);
    private static readonly Vector2 Outside = new(500, 500);

    private readonly Button button = new();
    private int clicks;

    /// <summary>
    /// The test framework builds a new instance for each test, so the count starts at zero. The
    /// button covers 0 to 100 both ways, which holds Inside but not Outside.
    /// </summary>
    public PointerTests()
    {
        button.Clicked += () => clicks++;
        Show(Holder(button), 100, 100);
    }

    [Fact]
    public void A_click_begins_and_ends_on_a_usable_button()
    {
        // Neither a press that leaves the button nor one that arrives from elsewhere may count.
        Drag(Inside, Outside);
        Drag(Outside, Inside);
        button.Interactable = false;
        Click(Inside);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        Click(Inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_in_front_takes_the_pointer_unless_its_group_lets_it_through()
    {
        var veil = NewCanvas(1);
        veil.Add(new Box { BlocksPointer = true });
        Step();
        Click(Inside);
        Assert.Equal(0, clicks);

        // The group sits on the veil's own widget and overrides the blocking box there, so the
        // click reaches the canvas behind.
        veil.Add(new OpacityGroup { BlocksPointer = false });
        Click(Inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listeners_run_in_order_and_may_change_meanwhile()
    {
        var heard = "";
        button.Clicked += () =>
        {
            heard += "a";
            // SetAction replaces the listeners, but the round under way still finishes with b. The
            // second click therefore hears only c.
            button.SetAction(() => heard += "c");
        };
        button.Clicked += () => heard += "b";
        Click(Inside);
        Click(Inside);

        Assert.Equal("abc", heard);
    }

    [Fact]
    public void Hover_follows_what_moves_under_a_resting_mouse()
    {
        Input.PointerMove(InputState.MouseId, Inside);
        Deliver();
        Assert.Equal(ControlState.Hovered, button.State);

        // No pointer event follows, so the step itself has to look again at what lies under the
        // mouse.
        button.Widget.AnchoredPosition = Outside;
        Step();
        Assert.Equal(ControlState.Normal, button.State);
    }

    [Fact]
    public void The_game_knows_which_touches_began_over_the_interface()
    {
        Input.PointerDown(1, Inside);
        Input.PointerDown(2, Outside);
        Deliver();
        Assert.Equal([true, false], Controls.Touches.Select(touch => touch.BeganOverInterface));

        // The second touch goes from 500 to 50 + 2 * 450 = 950, twice as far from the first, so
        // the scale is 2.
        Input.PointerMove(2, Inside + 2 * (Outside - Inside));
        Deliver();
        Assert.Equal(2, Controls.PinchScale, 0.001f);
    }

    [Fact]
    public void One_tab_is_on_whoever_chooses_it()
    {
        Toggle[] tabs = [new() { IsExclusive = true, Value = true }, new() { IsExclusive = true }];
        Show(Holder(new GridLayout { Columns = 2 }, [.. tabs.Select(tab => Holder(tab))]), 400);
        tabs[0].Widget.Height = 100;

        tabs[1].Value = true;
        Assert.Equal([false, true], tabs.Select(tab => tab.Value));
        Step();
        Click(Inside);
        // The first click turns this tab on, and the second must not turn it off again.
        Click(Inside);
        Assert.Equal([true, false], tabs.Select(tab => tab.Value));
    }
}
