using MessagePack;

namespace BrinServer;

/// <summary>Tells the server where a player's datagrams can reach them.</summary>
[MessagePackObject]
public sealed class PingMessage : UDPMessageWrapper
{
    public PingMessage(string? sessionId) => SessionId = sessionId;
}
