using MessagePack;

namespace BrinServer;

/// <summary>The server's answer to a sign-in.</summary>
[MessagePackObject]
public sealed class AuthResponse : MessageWrapper
{
    [Key(0)]
    public User User = null!;

    [Key(1)]
    public SharedSettings AppSettings = null!;

    /// <summary>Names this connection in the hub's datagrams.</summary>
    [Key(2)]
    public string SessionId = null!;

    [SerializationConstructor]
    public AuthResponse() { }

    public AuthResponse(User user, string sessionId) => (User, SessionId) = (user, sessionId);
}
