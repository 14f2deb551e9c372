using MessagePack;

namespace BrinServer;

/// <summary>The player's way through the campaign.</summary>
[MessagePackObject]
public sealed class ExpeditionUserProgress
{
    /// <summary>The highest difficulty cleared, by expedition id; absent where none was.</summary>
    [Key(0)]
    public OrderedDictionary<int, int> MapProgress = null!;
}
