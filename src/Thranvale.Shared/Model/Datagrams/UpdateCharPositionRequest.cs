using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>Where the player's avatar is and walks to, in the town or in the guild's fort.</summary>
[MessagePackObject]
public sealed class UpdateCharPositionRequest : UDPMessageWrapper
{
    [Key(2)]
    [JsonProperty("tp")]
    public NetVector3 TargetPos = null!;

    [Key(3)]
    [JsonProperty("cp")]
    public NetVector3 CurrentPos = null!;

    /// <summary>Euler angles, in degrees.</summary>
    [Key(4)]
    [JsonProperty("cr")]
    public NetVector3 CurrentRot = null!;

    [Key(5)]
    [JsonProperty("gh")]
    public bool GuildHub;

    [SerializationConstructor]
    public UpdateCharPositionRequest() { }

    public UpdateCharPositionRequest(
        string? sessionId,
        NetVector3 targetPos,
        NetVector3 currentPos,
        NetVector3 currentRot,
        bool guildHub
    ) =>
        (SessionId, TargetPos, CurrentPos, CurrentRot, GuildHub) = (
            sessionId,
            targetPos,
            currentPos,
            currentRot,
            guildHub
        );
}
