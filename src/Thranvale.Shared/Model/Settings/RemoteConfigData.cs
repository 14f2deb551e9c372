using MessagePack;

namespace BrinServer;

/// <summary>Settings that the client fetches rather than is pushed.</summary>
[MessagePackObject]
public sealed class RemoteConfigData
{
    [Key(0)]
    public InactivityAdsSettingsData? InactivityAdsSettings;
}
