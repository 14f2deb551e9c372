using MessagePack;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>The base of the hub's datagrams, which travel as JSON text.</summary>
[WireUnion(
    typeof(UpdateCharPositionRequest),
    typeof(UpdateCharPosition),
    typeof(PingMessage),
    typeof(UpdateCharEmoteRequest),
    typeof(UpdateCharEmote)
)]
[MessagePackObject]
public class UDPMessageWrapper
{
    /// <summary>The id from the answer to the sign-in, which tells the server whose datagram this is.</summary>
    [Key(0)]
    public string? SessionId;

    [Key(1)]
    public string? MessageGuid;

    public string ToJson() => NetworkSerializerSettings.ToJson(this);
}
