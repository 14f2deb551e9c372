using System.Globalization;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;

namespace Thranvale.Engine.UI;

/// <summary>Text that the player edits, shown in a label that lies in a clipping widget. It is never read as markup.</summary>
public sealed class TextField : ValueControl<string>, IDragHandler
{
    private readonly Label label;
    private int caret;
    private int anchor;

    public TextField(Label label)
        : base("")
    {
        this.label = label;
        (label.IsRich, label.MayOverflow) = (false, true);
        LookChanged += Show;
    }

    /// <summary>On Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Whenever it loses the keyboard, after Enter too unless it keeps it, but not when it goes with its screen.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Whether Enter leaves it the keyboard, for a field that takes one line after another.</summary>
    public bool KeepsKeyboardOnSubmit { get; set; }

    /// <summary>In 16-bit units; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The characters that it takes, typed or pasted; when none is given, all but control characters.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => Ui.Focus == this;

    private static UiSystem Ui => Application.Service<UiSystem>();

    private Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;

        Ui.Focus?.EndEdit();
        Ui.Focus = this;
        MoveCaret(Value.Length, selects: false);
    }

    /// <summary>Takes the keyboard with all of the text selected, so that typing replaces it.</summary>
    public void FocusAll()
    {
        Focus();
        if (!IsFocused)
            return;
        anchor = 0;
        MoveCaret(Value.Length, selects: true);
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;

        Ui.Focus = null;
        RefreshLook();
        EditEnded?.Invoke(Value);
    }

    public override void OnPress(Vector2 position)
    {
        base.OnPress(position);
        Focus();
        MoveCaret(label.IndexAt(position), selects: false);
    }

    public void OnDrag(Vector2 position, Vector2 delta) => MoveCaret(label.IndexAt(position), selects: true);

    /// <summary>Puts text in place of the selection, as much as fits.</summary>
    internal void Type(string text)
    {
        var (before, after) = (Value[..Selection.Start], Value[Selection.End..]);
        text = Cut(
            string.Concat(text.ReplaceLineEndings(" ").Where(c => !char.IsControl(c) && Accepts?.Invoke(c) != false)),
            Math.Max(CharacterLimit - before.Length - after.Length, 0)
        );
        caret = anchor = before.Length + text.Length;
        Value = before + text + after;
    }

    internal void OnKey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right when caret != anchor && !shift:
                MoveCaret((key == Key.Left ? Selection.Start : Selection.End).Value, selects: false);
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                MoveCaret(IndexAfter(key), shift);
                break;
            case Key.Backspace or Key.Delete:
                caret = caret == anchor ? IndexAfter(key == Key.Delete ? Key.Right : Key.Left) : caret;
                Type("");
                break;
            case Key.A when control:
                FocusAll();
                break;
            case Key.C or Key.X when control && caret != anchor:
                Clipboard.Text = Value[Selection];
                if (key == Key.X)
                    Type("");
                break;
            case Key.V when control:
                Type(Clipboard.Text);
                break;
            case Key.Enter:
                if (!KeepsKeyboardOnSubmit)
                    EndEdit();
                Submitted?.Invoke(Value);
                break;
            case Key.Escape or Key.Tab:
                EndEdit();
                break;
        }
    }

    protected override string Constrain(string value) => Cut(value ?? "", CharacterLimit);

    protected override void OnDisable()
    {
        base.OnDisable();
        // A field torn down with its screen, or with the game, was left half typed: nothing is to be made of it.
        if (Node.IsDying && IsFocused)
            Ui.Focus = null;
        else
            EndEdit();
    }

    private string Cut(string text, int room) =>
        CharacterLimit <= 0 || text.Length <= room
            ? text
            : text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];

    /// <summary>Steps over what a reader takes for one character, however many units that is.</summary>
    private int IndexAfter(Key key) =>
        key switch
        {
            Key.Left => StringInfo.ParseCombiningCharacters(Value).LastOrDefault(start => start < caret),
            Key.Right => caret + StringInfo.GetNextTextElementLength(Value, caret),
            Key.Home => 0,
            _ => Value.Length,
        };

    private void MoveCaret(int index, bool selects)
    {
        (caret, anchor) = (index, selects ? anchor : index);
        RefreshLook();
    }

    private void Show()
    {
        (caret, anchor) = (Math.Min(caret, Value.Length), Math.Min(anchor, Value.Length));
        (label.Text, label.Selection) = (Value, IsRunning && IsFocused ? (anchor, caret) : null);
    }
}
