namespace Thranvale.Engine.Platform;

/// <summary>The system's clipboard.</summary>
public static class Clipboard
{
    /// <summary>Empty when the clipboard holds no text.</summary>
    public static string Text
    {
        get => Application.Service<SystemShell>().ClipboardText;
        set => Application.Service<SystemShell>().ClipboardText = value;
    }
}
