namespace Thranvale.Engine.Input;

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>A finger, or the mouse while its left button is down. Positions are window pixels, y up.</summary>
public sealed class Touch(int id, Vector2 start, bool beganOverInterface)
{
    public int Id => id;
    public Vector2 Start { get; } = start;
    public bool BeganOverInterface => beganOverInterface;
    public Vector2 Position { get; internal set; } = start;

    /// <summary>Where it was in the frame before.</summary>
    public Vector2 Previous { get; internal set; } = start;

    public TouchPhase Phase { get; internal set; }
}
