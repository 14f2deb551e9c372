using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.UI;
using static Thranvale.Engine.Input.InputState;

namespace Thranvale.Playtest.Driving;

// Points are window pixels with y up. Everything goes in where the window's own events do.
public sealed partial class Driver
{
    private const int DragFrames = 8;

    private static InputState Input => Application.Service<InputState>();

    /// <summary>Clicks the middle of a widget. It fails if that stays hidden, covered or disabled.</summary>
    public void Click(string path) => Click(Reach(() => Find(path), mustBeUsable: true));

    /// <inheritdoc cref="Click(string)"/>
    public void Click(Widget widget) => Click(Reach(() => widget, mustBeUsable: true));

    /// <summary>Clicks whatever is at a point, be it the interface or the world.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Rests the pointer on a widget, and gives the point.</summary>
    public Vector2 Hover(string path)
    {
        var point = Reach(() => Find(path), mustBeUsable: false);
        MoveTo(point);
        return point;
    }

    public void MoveTo(Vector2 point)
    {
        Input.PointerMove(MouseId, point);
        DeliverInput();
    }

    public void Press(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Input.PointerMove(MouseId, point);
        Input.PointerDown(MouseId, point, button);
        DeliverInput();
    }

    public void Release(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Input.PointerUp(MouseId, point, button);
        DeliverInput();
    }

    /// <summary>Drags from the middle of a widget by that many pixels.</summary>
    public void Drag(string path, Vector2 by)
    {
        var from = Hover(path);
        Drag(from, from + by);
    }

    public void Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Left)
    {
        Press(from, button);
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        Release(to, button);
    }

    /// <summary>Turns the wheel where the pointer is. Positive is away from the player.</summary>
    public void Wheel(float notches)
    {
        Input.Wheel(notches);
        DeliverInput();
    }

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        if (Ui.Focus is null)
            throw new PlaytestException($"'{path}' did not take the keyboard.");

        PressKeys(Key.Control, Key.A);
        TypeText(text);
    }

    /// <summary>Types into whatever holds the keyboard, as the keys that follow a click do.</summary>
    public void TypeText(string text)
    {
        Input.Text(text);
        DeliverInput();
    }

    /// <summary>Presses keys together, such as Control and V, and lets them go.</summary>
    public void PressKeys(params Key[] keys)
    {
        Array.ForEach(keys, Input.KeyDown);
        DeliverInput();
        Array.ForEach(keys, Input.KeyUp);
        DeliverInput();
    }

    /// <summary>Holds keys down until <see cref="LetGo"/>.</summary>
    public void HoldKeys(params Key[] keys)
    {
        Array.ForEach(keys, Input.KeyDown);
        DeliverInput();
    }

    public void LetGo(params Key[] keys)
    {
        Array.ForEach(keys, Input.KeyUp);
        DeliverInput();
    }

    private void DeliverInput()
    {
        do Step();
        while (Input.HasUndelivered);
    }
}
