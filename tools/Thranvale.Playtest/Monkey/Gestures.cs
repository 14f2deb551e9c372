/*
 * Plays one random act per call of Any: a roll picks the kind of act, the act draws its details
 * from the same Random, drives the game through Driver and gives back a phrase for the report.
 * Targets come from Reach or from a random point of the screen. An act that finds nothing to work
 * on falls back to another, so a call does something on a screen without controls too. The number
 * and order of the draws are part of what a seed means: a draw added or moved changes what follows
 * it.
 */
using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Monkey;

/// <summary>One random act of a player, drawn from a seeded source: mostly at the controls, sometimes anywhere.</summary>
internal sealed class Gestures(Driver game, Random random)
{
    /// <summary>
    /// PressKey picks by index, so adding, removing or reordering keys changes what an old seed
    /// plays.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Enter,
        Key.Tab,
        Key.Backspace,
        Key.Delete,
        Key.Space,
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.Home,
        Key.End,
        Key.A,
        Key.S,
        Key.W,
        Key.D,
        Key.Q,
        Key.E,
        Key.R,
        Key.Z,
    ];

    private static InputState Input => Application.Service<InputState>();

    /// <returns>What was done, to be read in a report.</returns>
    public string Any()
    {
        // Each bound is the running total of the shares in percent, and the first that exceeds the
        // roll wins: 62 fails < 60 and passes < 64, a right drag with a share of 4. The bounds
        // must stay in rising order.
        var done = random.Next(100) switch
        {
            < 46 => ClickControl(),
            < 54 => ClickAnywhere(),
            < 60 => Drag(PointerButton.Left),
            < 64 => Drag(PointerButton.Right),
            < 69 => Wheel(),
            < 80 => PressKey(),
            < 91 => TypeText(),
            _ => Linger(),
        };
        // Zero to four further steps, so the next act may come before the game has settled from
        // this one.
        game.Step(random.Next(5));
        return done;
    }

    private Vector2 AnyPoint() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private Vector2 Within(Widget widget)
    {
        var rect = widget.ScreenRect;
        // The offset is at most 0.3 of the size either way, which keeps the point off the edges:
        // on a control from 0 to 100 it falls between 20 and 80.
        return rect.Center
            + (rect.Max - rect.Min) * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.6f;
    }

    private string ClickControl()
    {
        if (Reach.Controls() is not [_, ..] controls)
            return ClickAnywhere();
        var control = controls[random.Next(controls.Count)];
        // Read before the click, which may take the control off the screen.
        var path = control.Node.Path;
        game.Click(Within(control.Widget));
        return $"click {path}";
    }

    private string ClickAnywhere()
    {
        var point = AnyPoint();
        // Looked up before the click, so that the report names what was there when it was clicked.
        var target = Reach.At(point);
        game.Click(point);
        return $"click {Show(point)} on {target}";
    }

    private string Drag(PointerButton button)
    {
        // One drag in three starts on a control, if there is one; the others start anywhere.
        var controls = random.Next(3) == 0 ? Reach.Controls() : [];
        var from = controls is [_, ..] ? Within(controls[random.Next(controls.Count)].Widget) : AnyPoint();
        // One in four ends anywhere on the screen. The rest end up to 400 across and 300 down from
        // the start, and nothing here keeps that end on the screen.
        var to = random.Next(4) == 0 ? AnyPoint() : from + new Vector2(random.Next(-400, 400), random.Next(-300, 300));
        var target = Reach.At(from);
        game.Drag(from, to, button);
        return $"{button.ToString().ToLowerInvariant()}-drag {Show(from)} to {Show(to)} from {target}";
    }

    private string Wheel()
    {
        var point = AnyPoint();
        // The upper bound is exclusive, so this gives -6 to 6, with 0 among them.
        var notches = random.Next(-6, 7);
        game.MoveTo(point);
        game.Wheel(notches);
        return $"wheel {notches} at {Show(point)} on {Reach.At(point)}";
    }

    private string PressKey()
    {
        if (random.Next(8) == 0)
        {
            var shortcut = random.GetItems([Key.A, Key.C, Key.V, Key.X, Key.Z], 1)[0];
            game.PressKeys(Key.Control, shortcut);
            return $"press Control+{shortcut}";
        }
        var key = Keys[random.Next(Keys.Length)];
        game.PressKeys(key);
        return $"press {key}";
    }

    private string TypeText()
    {
        var ui = Application.Service<UiSystem>();
        // Text needs a focused widget. One that already has the focus is typed into as it is;
        // otherwise a random text field is clicked first, and with no field on the screen the act
        // becomes a key press.
        if (ui.Focus is null)
        {
            var fields = Reach.Controls().OfType<TextField>().ToList();
            if (fields.Count == 0)
                return PressKey();
            var field = fields[random.Next(fields.Count)];
            game.Click(field.Widget.ScreenRect.Center);
            // The click need not give the focus, and then nothing is typed and the report says so.
            if (ui.Focus is null)
                return $"click {field.Node.Path}, which took no keys";
        }

        var text = Typing.Any(random);
        Input.Text(text);
        game.Step();
        // Read after the step, in which the game may have moved or dropped the focus.
        var into = ui.Focus?.Node.Path ?? "nothing";
        if (random.Next(3) == 0)
            game.PressKeys(Key.Enter);
        return $"type \"{Shorten(text)}\" into {into}";
    }

    private string Linger()
    {
        var seconds = 0.3f + random.NextSingle() * 4;
        game.Wait(seconds);
        return $"wait {seconds:0.0} s";
    }

    private static string Show(Vector2 point) => $"({point.X:0},{point.Y:0})";

    /// <summary>
    /// Up to 40 letters are shown whole; a text of 50 is shown as its first 20 and its length.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : $"{text[..20]}… ({text.Length} letters)";
}
