using MessagePack;

namespace BrinServer;

/// <summary>The proofs of work that end a battle; a forfeit has neither.</summary>
[MessagePackObject]
public sealed class BattleCompleteRequest : MessageWrapper
{
    [Key(0)]
    public byte[]? Solution;

    [Key(1)]
    public byte[]? SolutionTwo;
}
