using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>Where another player's avatar is and walks to.</summary>
[MessagePackObject]
public sealed class UpdateCharPosition : UDPMessageWrapper
{
    [Key(2)]
    public string PublicId = null!;

    [Key(3)]
    [JsonProperty("tp")]
    public NetVector3 TargetPos = null!;

    [Key(4)]
    [JsonProperty("cp")]
    public NetVector3 CurrentPos = null!;

    /// <summary>Euler angles, in degrees.</summary>
    [Key(5)]
    [JsonProperty("cr")]
    public NetVector3 CurrentRot = null!;

    [Key(6)]
    [JsonProperty("gh")]
    public bool GuildHub;
}
