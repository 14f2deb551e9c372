using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>When the next advert is available, and what one pays.</summary>
[MessagePackObject]
public sealed class AdsUpdate : MessageWrapper
{
    [Key(0)]
    public long NextAvailableTS;

    [Key(1)]
    public long CoinAdValue;

    [Key(2)]
    public long DiamondAdValue;

    [IgnoreMember, JsonIgnore]
    public long IgnoreBeforeTS;
}
