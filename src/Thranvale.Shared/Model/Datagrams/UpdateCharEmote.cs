using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>An emote for a player's avatar to play.</summary>
[MessagePackObject]
public sealed class UpdateCharEmote : UDPMessageWrapper
{
    [Key(2)]
    [JsonProperty("ai")]
    public int AnimId;

    [Key(3)]
    [JsonProperty("pi")]
    public string PublicId = null!;
}
