namespace Thranvale.Engine.Platform;

/// <summary>
/// What the game asks of the system around it. This one only remembers what it was asked, which is what a game with
/// no window needs; the desktop provides one that reaches the real system.
/// </summary>
public class SystemShell
{
    public virtual string ClipboardText { get; set; } = "";

    /// <summary>Whether the display is kept from sleeping while the game runs.</summary>
    public virtual bool KeepsScreenAwake { get; set; }

    /// <summary>Whether the pointer is hidden and held in the window, so that only its movement counts.</summary>
    public bool LocksPointer { get; set; }

    public Uri? LastOpenedPage { get; private set; }

    public virtual void OpenPage(Uri page) => LastOpenedPage = page;
}
