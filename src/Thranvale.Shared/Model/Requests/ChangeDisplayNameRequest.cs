/*
 * Carries the display name a player wants.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ChangeDisplayNameRequest : MessageWrapper
{
    [Key(0)]
    public string NewName = null!;

    public ChangeDisplayNameRequest() { }

    /// <summary>
    /// MessagePack uses this constructor and passes it key 0.
    /// </summary>
    [SerializationConstructor]
    public ChangeDisplayNameRequest(string newName) => NewName = newName;
}
