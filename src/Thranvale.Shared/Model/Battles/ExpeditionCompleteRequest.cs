using MessagePack;

namespace BrinServer;

/// <summary>The proofs of work that end an expedition, and which rarities of loot to salvage.</summary>
[MessagePackObject]
public sealed class ExpeditionCompleteRequest : MessageWrapper
{
    [Key(0)]
    public byte[]? Solution;

    [Key(1)]
    public byte[]? SolutionTwo;

    [Key(2)]
    public bool SalvageCommon;

    [Key(3)]
    public bool SalvageRare;

    [Key(4)]
    public bool SalvageMythic;

    [Key(5)]
    public bool SalvageLegendary;
}
