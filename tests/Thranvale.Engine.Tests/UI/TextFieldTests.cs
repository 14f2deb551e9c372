/*
 * Drives a one-line text field by keys, typed text and pointer, and checks its value, its events
 * and who has the keyboard. The constructor shows the field and clicks it, so each test starts
 * while it is being edited. Type, like Press and Drag, delivers its input before returning, so the
 * value can be read at once.
 */
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class TextFieldTests : UiTest
{
    private readonly TextField field;

    public TextFieldTests()
    {
        var label = new Label();
        var line = Holder(new StackLayout(), Holder(label));
        field = line.Add(new TextField(label));
        Show(line, 400, 60);
        Click(new Vector2(390, 30));
    }

    [Fact]
    public void Editing_works_on_whole_characters_and_on_the_selection()
    {
        Type("Приe\u0301😀");
        // Backspace removes the emoji, a surrogate pair, whole. Shift and Left select the e with
        // its accent, which is cut and pasted at the front, and Delete then removes the П after
        // it.
        Press(Key.Backspace);
        Press(Key.Shift, Key.Left);
        Press(Key.Control, Key.X);
        Press(Key.Home);
        Press(Key.Control, Key.V);
        Press(Key.Delete);
        Assert.Equal("e\u0301ри", field.Value);

        Drag(new Vector2(390, 30), new Vector2(0, 30));
        Type("x");
        Assert.Equal("x", field.Value);
    }

    [Fact]
    public void An_arrow_ends_a_selection_at_its_edge()
    {
        Type("abc");
        Press(Key.Control, Key.A);
        // The caret goes to the start of the selection, not one place left of its end.
        Press(Key.Left);
        Type("x");
        Assert.Equal("xabc", field.Value);
    }

    [Fact]
    public void A_paste_is_one_line_and_is_cut_between_characters()
    {
        field.CharacterLimit = 5;
        // The line break becomes one blank and the null is dropped, which makes 4 units. The emoji
        // needs 2 and would pass the limit of 5, so none of it is kept.
        Clipboard.Text = "a\r\nb\0c😀";
        Press(Key.Control, Key.V);
        Assert.Equal("a bc", field.Value);
    }

    [Fact]
    public void Typing_over_a_lowered_limit_cuts_the_text_to_it()
    {
        Type("abcdef");
        // Lowering the limit is followed by typing, which cuts the old text to abc and leaves no
        // room for g.
        field.CharacterLimit = 3;
        Type("g");
        Assert.Equal("abc", field.Value);
    }

    [Fact]
    public void Enter_submits_and_a_click_elsewhere_only_ends_the_edit()
    {
        List<string> heard = [];
        field.ValueChanged += text => heard.Add($"changed {text}");
        field.Submitted += text => heard.Add($"submitted {text}");
        field.EditEnded += text => heard.Add($"ended {text}");

        Type("a");
        Press(Key.Enter);
        field.SetWithoutNotify("b");
        field.Focus();
        Click(new Vector2(900, 900));
        // Enter ends the edit before it submits. Setting b silently adds no change, and the click
        // elsewhere adds no submission.
        Assert.Equal(["changed a", "ended a", "submitted a", "ended b"], heard);
    }

    [Fact]
    public void A_hidden_field_ends_its_edit_and_one_torn_down_drops_it()
    {
        List<string> heard = [];
        field.EditEnded += heard.Add;

        Type("a");
        field.Node.SetActive(false);
        field.Node.SetActive(true);
        field.Focus();
        Type("b");
        // The field is still being edited with ab, yet tearing it down must not report that.
        Root.DestroyNow();
        Assert.Equal(["a"], heard);
        Assert.Null(Ui.Focus);
    }

    [Fact]
    public void The_game_hears_no_keys_while_it_has_the_keyboard()
    {
        Input.KeyDown(Key.W);
        Deliver();
        Assert.Equal(0, Controls.Axis("Vertical"));

        field.Node.SetActive(false);
        Input.KeyDown(Key.W);
        Deliver();
        Assert.Equal(1, Controls.Axis("Vertical"));
    }

    private void Type(string text)
    {
        Input.Text(text);
        Deliver();
    }
}
