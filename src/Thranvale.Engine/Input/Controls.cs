using Thranvale.Engine.UI;

namespace Thranvale.Engine.Input;

/// <summary>
/// What the player is doing in this frame. The mouse is one finger, its wheel pinches, and a drag with its right
/// button twists. Keys that go to a text field, and a wheel turned over the interface, do not show here.
/// </summary>
public static class Controls
{
    private const float PinchPerNotch = 1.1f;
    private const float TwistDegreesPerPixel = 0.25f;
    private const float AxisPerPixel = 0.1f;

    public static IReadOnlyList<Touch> Touches => State.Touches;
    public static Switches<Key> Keys => State.Keys;
    public static Switches<PointerButton> Buttons => State.Buttons;
    public static Vector2 MousePosition => State.MousePosition;
    public static float Wheel => State.WheelNotches;
    public static bool IsTyping => Application.Service<UiSystem>().Focus is not null;

    /// <summary>How many times farther apart two fingers are than in the frame before.</summary>
    public static float PinchScale =>
        FingerSpan is var (before, now) ? now.Length() / before.Length() : MathF.Pow(PinchPerNotch, Wheel);

    /// <summary>Degrees since the frame before, anticlockwise.</summary>
    public static float Twist =>
        FingerSpan is var (before, now) ? Maths.DeltaAngle(Bearing(before), Bearing(now))
        : Buttons.IsHeld(PointerButton.Right) ? State.MouseDelta.X * TwistDegreesPerPixel
        : 0;

    private static InputState State => Application.Service<InputState>();

    private static (Vector2 Before, Vector2 Now)? FingerSpan =>
        State.Touches is [var a, var b, ..] && a.Previous != b.Previous
            ? (b.Previous - a.Previous, b.Position - a.Position)
            : null;

    public static bool IsOverInterface(Vector2 point) => Application.Service<UiSystem>().HitTest(point) is not null;

    public static float Axis(string name) =>
        name switch
        {
            "Horizontal" => Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
            "Vertical" => Held(Key.W, Key.Up) - Held(Key.S, Key.Down),
            "Mouse X" => State.MouseDelta.X * AxisPerPixel,
            "Mouse Y" => State.MouseDelta.Y * AxisPerPixel,
            "Mouse ScrollWheel" => Wheel / 10,
            _ => throw new ArgumentException($"There is no axis '{name}'.", nameof(name)),
        };

    /// <summary>Whether a named button went down in this frame. "Jump" is the space bar.</summary>
    public static bool ButtonDown(string name) =>
        name switch
        {
            "Jump" => Keys.WasPressed(Key.Space),
            _ => throw new ArgumentException($"There is no button '{name}'.", nameof(name)),
        };

    private static int Held(Key either, Key or) => Keys.IsHeld(either) || Keys.IsHeld(or) ? 1 : 0;

    private static float Bearing(Vector2 v) => MathF.Atan2(v.Y, v.X) * Maths.RadiansToDegrees;
}
