using MessagePack;

namespace BrinServer;

/// <summary>A title that a player can earn and show.</summary>
[MessagePackObject]
public sealed class TitleData
{
    [Key(0)]
    public int TitleId;

    [Key(1)]
    public string Title = null!;

    /// <summary>The title that this one supersedes.</summary>
    [Key(2)]
    public int? Replaces;
}
