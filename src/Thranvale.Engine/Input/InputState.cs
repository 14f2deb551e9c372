/*
 * Queues window events as reports and plays them out when the input phase calls Deliver. A frame
 * first clears the previous frame's changes, then takes reports in order up to and including the
 * first press or release, leaving the rest for later frames. The interface has first claim on
 * wheel turns and on keys while a field has focus; what it takes does not reach the state that
 * Controls reads. The queue has no lock, so the reporting methods must not run at the same time as
 * Deliver.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Input;

/// <summary>
/// Takes what the host hears from the window, in pixels with y up, and at the start of each frame hands it to the
/// interface and then to <see cref="Controls"/>.
/// </summary>
public sealed class InputState
{
    /// <summary>
    /// Reports under this id also drive the mouse position and the buttons, so a finger must not be
    /// given it.
    /// </summary>
    public const int MouseId = -1;

    private readonly Queue<Report> reports = [];
    private readonly UiSystem ui = Application.Service<UiSystem>();

    public InputState() => Application.Current.AddSystem(FramePhase.Input, Deliver);

    private enum Kind
    {
        Down,
        Move,
        Up,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    /// <summary>
    /// Can still be true right after a frame, since Deliver stops at a press or release.
    /// </summary>
    public bool HasUndelivered => reports.Count > 0;

    internal List<Touch> Touches { get; } = [];
    internal Switches<Key> Keys { get; } = new();
    internal Switches<PointerButton> Buttons { get; } = new();
    internal Vector2 MousePosition { get; private set; }
    internal Vector2 MouseDelta { get; private set; }
    internal float WheelNotches { get; private set; }

    public void PointerDown(int id, Vector2 position, PointerButton button = PointerButton.Left) =>
        reports.Enqueue(new(Kind.Down, id, position, button));

    public void PointerMove(int id, Vector2 position) => reports.Enqueue(new(Kind.Move, id, position));

    public void PointerUp(int id, Vector2 position, PointerButton button = PointerButton.Left) =>
        reports.Enqueue(new(Kind.Up, id, position, button));

    /// <summary>Positive is away from the player.</summary>
    public void Wheel(float notches) => reports.Enqueue(new(Kind.Wheel, Position: new Vector2(0, notches)));

    /// <summary>Also for each repeat of a held key.</summary>
    public void KeyDown(Key key) => reports.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => reports.Enqueue(new(Kind.KeyUp, Key: key));

    public void Text(string text) => reports.Enqueue(new(Kind.Text, Text: text));

    private void Deliver()
    {
        (MouseDelta, WheelNotches) = (Vector2.Zero, 0);
        Keys.NextFrame();
        Buttons.NextFrame();
        // An ended touch stays listed for the rest of its frame and goes here, before the loop
        // below would mark it as held again.
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        foreach (var touch in Touches)
            (touch.Previous, touch.Phase) = (touch.Position, TouchPhase.Held);

        while (reports.TryDequeue(out var report))
        {
            Deliver(report);

            // However quick a tap, the game sees its beginning and its end in frames of their own.
            if (report.Kind is Kind.Down or Kind.Up)
                break;
        }
    }

    private void Deliver(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.Down or Kind.Move or Kind.Up:
                Point(report);
                break;
            case Kind.Wheel when !ui.Pointers.Scroll(MousePosition, report.Position.Y):
                WheelNotches += report.Position.Y;
                break;
            // Shift and Control skip the field and reach Keys, which is where the field's modifier
            // flags come from. Releases go to Keys even while a field has focus, so a key held
            // since before the focus does not stick.
            case Kind.KeyDown when ui.Focus is { } field && report.Key is not (Key.Shift or Key.Control):
                field.OnKey(report.Key, Keys.IsHeld(Key.Shift), Keys.IsHeld(Key.Control));
                break;
            case Kind.KeyDown or Kind.KeyUp:
                Keys.Set(report.Key, report.Kind == Kind.KeyDown);
                break;
            case Kind.Text:
                ui.Focus?.Type(report.Text);
                break;
        }
    }

    private void Point(in Report report)
    {
        if (report.Id == MouseId)
        {
            (MouseDelta, MousePosition) = (MouseDelta + report.Position - MousePosition, report.Position);
            ui.Pointers.Hover(MousePosition);
            if (report.Kind != Kind.Move)
                Buttons.Set(report.Button, report.Kind == Kind.Down);
        }

        // Looked up before the press is handled, so null means that this id has no touch yet.
        var touch = Find(report.Id);
        touch?.Position = report.Position;
        ui.Pointers.Move(report.Id, report.Position);
        // Other buttons make no touch. A move carries the default button, Left, so it gets past
        // this test and then matches neither branch below.
        if (report.Button != PointerButton.Left)
            return;

        // A second press for a listed id is ignored, as is a release for an unknown one. Lifting
        // and pressing again with the same id still works, because Deliver stops at the release
        // and the next frame drops the old touch first.
        if (report.Kind == Kind.Down && touch is null)
            Touches.Add(new Touch(report.Id, report.Position, ui.Pointers.Press(report.Id, report.Position)));
        else if (report.Kind == Kind.Up && touch is not null)
        {
            touch.Phase = TouchPhase.Ended;
            ui.Pointers.Release(report.Id, report.Position);
        }
    }

    private Touch? Find(int id)
    {
        foreach (var touch in Touches)
        {
            if (touch.Id == id)
                return touch;
        }
        return null;
    }

    /// <summary>
    /// One shape serves every kind, with unused fields left at their defaults; a wheel turn travels
    /// in Position.Y.
    /// </summary>
    private readonly record struct Report(
        Kind Kind,
        int Id = 0,
        Vector2 Position = default,
        PointerButton Button = default,
        Key Key = default,
        string Text = ""
    );
}
