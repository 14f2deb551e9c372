using BrinServer;

namespace Thranvale.LocalServer.Town;

/// <summary>Someone standing in a hub: where they were last, and when they were last heard from.</summary>
internal sealed class Presence(string publicId, string place)
{
    public string PublicId { get; } = publicId;

    /// <summary>The town, or one guild's fort.</summary>
    public string Place { get; } = place;

    public UpdateCharPosition? Position { get; set; }

    public DateTimeOffset LastHeard { get; set; }
}
