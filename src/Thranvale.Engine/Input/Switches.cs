namespace Thranvale.Engine.Input;

/// <summary>Which keys or buttons are down, and which changed in this frame.</summary>
public sealed class Switches<T>
    where T : struct, Enum
{
    private readonly HashSet<T> held = [];
    private readonly HashSet<T> pressed = [];
    private readonly HashSet<T> released = [];

    public bool IsHeld(T which) => held.Contains(which);

    public bool WasPressed(T which) => pressed.Contains(which);

    public bool WasReleased(T which) => released.Contains(which);

    /// <summary>Whether anything went down in this frame.</summary>
    public bool AnyPressed => pressed.Count > 0;

    internal void Set(T which, bool down)
    {
        if (down ? held.Add(which) : held.Remove(which))
            (down ? pressed : released).Add(which);
    }

    internal void NextFrame()
    {
        pressed.Clear();
        released.Clear();
    }
}
