namespace Thranvale.Engine.Platform;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>Opens an absolute http or https address; anything else is refused with a warning.</summary>
    public static void Open(string? address)
    {
        if (WebAddress.TryParse(address, out var page))
            Application.Service<SystemShell>().OpenPage(page);
        else
            Log.Warning($"Not a web address, so not opened: {address}");
    }
}
