using MessagePack;

namespace BrinServer;

/// <summary>When an inactive player is shown adverts. Durations are in seconds.</summary>
[MessagePackObject]
public sealed class InactivityAdsSettingsData
{
    [Key(0)]
    public bool Enabled = true;

    [Key(1)]
    public int ConsequtivePlaysToActivate;

    [Key(2)]
    public float MRECActiveDuration;

    [Key(3)]
    public float MRECInnactiveDuration;

    [Key(4)]
    public float MaxTimeSinceSceneLoadToDeactivate;
}
