using MessagePack;

namespace BrinServer;

/// <summary>Never sent. It makes the generator write a formatter for the result of a guild search.</summary>
[MessagePackObject]
public sealed class ForceSerilizerForMessagePack
{
    [Key(0)]
    public GuildData[]? ForceSerializer1;
}
