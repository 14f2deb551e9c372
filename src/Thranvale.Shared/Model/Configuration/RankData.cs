using MessagePack;

namespace BrinServer;

/// <summary>An arena rank, which holds from its rating upward.</summary>
[MessagePackObject]
public sealed class RankData
{
    [Key(0)]
    public int RankId;

    [Key(1)]
    public string RankName = null!;

    [Key(2)]
    public int RequiredRating;
}
