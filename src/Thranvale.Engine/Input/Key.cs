namespace Thranvale.Engine.Input;

/// <summary>The keys that the game and its text fields know. Control stands for the system's shortcut key.</summary>
// csharpier-ignore
public enum Key
{
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Space,
    Shift,
    Control,
    Alt,
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
