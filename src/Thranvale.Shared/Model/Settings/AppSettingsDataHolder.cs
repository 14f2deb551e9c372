namespace BrinServer;

/// <summary>The settings that are fixed when the game is built.</summary>
public sealed class AppSettingsDataHolder
{
    /// <summary>Sent with every sign-in. A change of it clears the cached assets.</summary>
    public int AppVersion { get; init; } = 1;
}
