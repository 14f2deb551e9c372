using MessagePack;

namespace BrinServer;

/// <summary>The hero level of the first rate-us dialog, and how many levels a postponement adds.</summary>
[MessagePackObject]
public sealed class RateUsDialogSettings
{
    [Key(0)]
    public int InitialDisplayLevel;

    [Key(1)]
    public int ShowAgainAfter;
}
