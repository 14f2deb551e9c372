namespace Thranvale.LocalServer.Accounts;

/// <summary>What the account index keeps of one account: copies, never a part of the document.</summary>
/// <param name="order">Counts up as accounts are first stored, which is the store's own order.</param>
internal sealed class Standing(string key, int order)
{
    public string Key { get; } = key;
    public int Order { get; } = order;
    public int Rating { get; private set; }

    /// <summary>Whether it has a hero to show, and so a place on the board, in the arena and in a search.</summary>
    public bool IsRanked { get; private set; }

    /// <summary>Null for none.</summary>
    public string? Guild { get; private set; }

    public string? Name { get; private set; }

    public (int Rating, bool IsRanked, string? Guild, string? Name) Summary
    {
        get => (Rating, IsRanked, Guild, Name);
        set => (Rating, IsRanked, Guild, Name) = value;
    }

    /// <summary>Higher ratings first, and equal ones in the order they were stored.</summary>
    public static int ByRating(Standing? one, Standing? other) =>
        one == other ? 0
        : other!.Rating != one!.Rating ? other.Rating.CompareTo(one.Rating)
        : one.Order.CompareTo(other.Order);

    public static int ByOrder(Standing? one, Standing? other) => one!.Order.CompareTo(other!.Order);
}

/// <summary>A guild name's members, and the average rating of those with a place on the board.</summary>
internal sealed class GuildStanding(string name)
{
    public string Name { get; } = name;

    /// <summary>Every account that carries the name, in the order they were stored.</summary>
    public SortedSet<Standing> Members { get; } = new(Comparer<Standing>.Create(Standing.ByOrder));

    /// <summary>Those with a place on the board, best first.</summary>
    public SortedSet<Standing> Ranked { get; } = new(Comparer<Standing>.Create(Standing.ByRating));

    public long Sum { get; set; }

    /// <summary>Cut to a whole number as the board shows it.</summary>
    public int Rating => (int)((double)Sum / Ranked.Count);

    /// <summary>
    /// Higher ratings first; equal ones in the order their best members come on the players' board, which is the order
    /// in which a walk down that board first meets each guild.
    /// </summary>
    public static int ByRating(GuildStanding? one, GuildStanding? other) =>
        one == other ? 0
        : other!.Rating != one!.Rating ? other.Rating.CompareTo(one.Rating)
        : Standing.ByRating(one.Ranked.Min, other.Ranked.Min);
}
