using MessagePack;

namespace BrinServer;

/// <summary>Either the whole roster of a hub, or one avatar that has joined or left it.</summary>
[MessagePackObject]
public sealed class SocialHubCharacterUpdate : MessageWrapper
{
    [Key(0)]
    public List<SocialCharData>? LatestCharData;

    [Key(1)]
    public ArenaCharacter? Character;

    [Key(2)]
    public PublicDetails? Details;

    [Key(3)]
    public bool Joined;
}
