/*
 * Pairs the public details and tag that are serialised with an id and an admin flag that both
 * serialisers skip.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The signed-in account.</summary>
[MessagePackObject]
public sealed class User
{
    [Key(0)]
    public PublicDetails PublicDets = null!;

    [Key(1)]
    public string Tag = null!;

    [IgnoreMember, JsonIgnore]
    public string UserId = null!;

    [IgnoreMember, JsonIgnore]
    public bool IsAdmin;
}
