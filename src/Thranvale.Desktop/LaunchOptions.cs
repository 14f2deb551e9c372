using Thranvale.Desktop.Windowing;

namespace Thranvale.Desktop;

/// <summary>What the command line decides about a run of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>The game's folder in the place where each system keeps a user's application data.</summary>
    public static string DefaultDataDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    public string DataDirectory { get; init; } = DefaultDataDirectory;

    /// <summary>Null for the default size at the display's scale.</summary>
    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>A development run: the whole log, and the developer's panels.</summary>
    public bool Development { get; init; }
}
