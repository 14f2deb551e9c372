using MessagePack;

namespace BrinServer;

/// <summary>The bonus and the end of the experience, battle-point and gold boosters.</summary>
[MessagePackObject]
public sealed class BoostersInventory
{
    [Key(0)]
    public float XPBoosterPerc;

    [Key(1)]
    public long XPBoosterExpireTS;

    [Key(2)]
    public float BPBoosterPerc;

    [Key(3)]
    public long BPBoosterExpireTS;

    [Key(4)]
    public float GoldBoosterPerc;

    [Key(5)]
    public long GoldBoosterExpireTS;
}
