using MessagePack;

namespace BrinServer;

/// <summary>A player's public card.</summary>
[MessagePackObject]
public sealed class PublicDetails
{
    /// <summary>In 16-bit units: what the name field takes, and the server allows.</summary>
    public const int LongestDisplayName = 20;

    /// <summary>What a name may be made of, which the name field takes and the server allows.</summary>
    public static bool IsNameCharacter(char c) => char.IsLetterOrDigit(c) || c is ' ' or '\'' or '_' or '-';

    [Key(0)]
    public string PublicId = null!;

    [Key(1)]
    public string DisplayName = null!;

    /// <summary>The id of the title shown, or -1 for none.</summary>
    [Key(2)]
    public int SelectedTitle = -1;

    [Key(3)]
    public string? GuildName;

    [Key(4)]
    public int Rating;

    [Key(5)]
    public ArenaCharacter.CharacterClasses Class;

    [Key(6)]
    public long LastActiveTS;

    public void AddRating(int points) => Rating += points;

    public void SubtractRating(int points) => Rating = Math.Max(0, Rating - points);
}
