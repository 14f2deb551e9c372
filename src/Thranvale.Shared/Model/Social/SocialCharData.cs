using MessagePack;

namespace BrinServer;

/// <summary>One avatar of a hub's roster.</summary>
[MessagePackObject]
public sealed class SocialCharData
{
    [Key(0)]
    public UpdateCharPosition? CharPosition;

    [Key(1)]
    public PublicDetails Details = null!;

    [Key(2)]
    public ArenaCharacter Character = null!;
}
