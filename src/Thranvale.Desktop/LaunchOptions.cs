using Thranvale.Desktop.Windowing;

namespace Thranvale.Desktop;

/// <summary>What the command line decides about a run of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>Null for a scratch folder that is deleted afterwards.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Null for the default size at the display's scale.</summary>
    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>A development run: the whole log, and the developer's panels.</summary>
    public bool Development { get; init; }
}
