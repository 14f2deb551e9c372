using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The emote that the player chose.</summary>
[MessagePackObject]
public sealed class UpdateCharEmoteRequest : UDPMessageWrapper
{
    [Key(2)]
    [JsonProperty("ai")]
    public int AnimId;
}
