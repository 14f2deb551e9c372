using BrinServer;

namespace Thranvale.LocalServer.Town;

/// <summary>Someone standing in a hub: where they were last, how they look, and when they were last heard from.</summary>
internal sealed class Presence(string publicId, string place, Copy copy, Look look)
{
    public string PublicId { get; } = publicId;

    /// <summary>The town, or one guild's fort.</summary>
    public string Place { get; } = place;

    /// <summary>The copy of the place that it stands in, and the only one that hears of it.</summary>
    public Copy Copy { get; } = copy;

    /// <summary>Kept as the account changes, so that nobody's account is opened to show it.</summary>
    public Look Look { get; set; } = look;

    public UpdateCharPosition? Position { get; set; }

    public DateTimeOffset LastHeard { get; set; }

    /// <summary>Its place among those present, in the order they were last heard from.</summary>
    public LinkedListNode<Presence>? Heard { get; set; }
}
