using MessagePack;

namespace BrinServer;

/// <summary>The first call on every connection: who is signing in, and with which build.</summary>
[MessagePackObject]
public sealed class AuthRequest : MessageWrapper
{
    [Key(0)]
    public string Token = null!;

    [Key(1)]
    public int Version = -1;

    public AuthRequest() { }

    [SerializationConstructor]
    public AuthRequest(string token, int version) => (Token, Version) = (token, version);
}
