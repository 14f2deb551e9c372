namespace Thranvale.LocalServer.Town;

/// <summary>
/// A place served in copies of a bounded crowd, so that what one player does there reaches a bounded number of others.
/// A newcomer joins the copy where most of its guild already is, while it has room, or else the oldest copy with room:
/// copies are filled before a new one is opened, so each looks lived in. An empty copy is closed.
/// </summary>
internal sealed class Copies(int capacity)
{
    private readonly Dictionary<string, (Copy Copy, string? Guild)> places = [];
    private readonly SortedSet<Copy> withRoom = new(Comparer<Copy>.Create((a, b) => a.Number.CompareTo(b.Number)));
    private readonly Dictionary<string, Dictionary<Copy, int>> guilds = [];
    private readonly List<Copy> open = [];
    private int lastNumber;

    /// <summary>The open copies, oldest first.</summary>
    public IReadOnlyList<Copy> All => open;

    public int Count => places.Count;

    public Copy? Of(string publicId) => places.TryGetValue(publicId, out var place) ? place.Copy : null;

    /// <summary>The copy that the player holds a place in, given one if it has none.</summary>
    public Copy Join(string publicId, string? guild)
    {
        if (Of(publicId) is { } held)
            return held;

        var copy = GuildsCopy(guild) ?? withRoom.Min ?? Open();
        places[publicId] = (copy, guild);
        copy.Members.Add(publicId);
        if (copy.Members.Count >= capacity)
            withRoom.Remove(copy);
        Tally(guild, copy, +1);
        return copy;
    }

    /// <summary>
    /// The player who holds a place now belongs to that guild, or to none: they stay in their copy, which from now on
    /// counts for that guild when its members come.
    /// </summary>
    public void Regroup(string publicId, string? guild)
    {
        if (!places.TryGetValue(publicId, out var place) || place.Guild == guild)
            return;
        Tally(place.Guild, place.Copy, -1);
        Tally(guild, place.Copy, +1);
        places[publicId] = (place.Copy, guild);
    }

    public void Leave(string publicId)
    {
        if (!places.Remove(publicId, out var place))
            return;

        var (copy, guild) = place;
        copy.Members.Remove(publicId);
        Tally(guild, copy, -1);
        if (copy.Members.Count > 0)
            withRoom.Add(copy);
        else
        {
            withRoom.Remove(copy);
            open.Remove(copy);
        }
    }

    private void Tally(string? guild, Copy copy, int change)
    {
        if (guild is null)
            return;
        var counts = guilds.TryGetValue(guild, out var known) ? known : guilds[guild] = [];
        var count = counts.GetValueOrDefault(copy) + change;
        if (count > 0)
            counts[copy] = count;
        else
            counts.Remove(copy);
        if (counts.Count == 0)
            guilds.Remove(guild);
    }

    /// <summary>Looks only through the copies where the guild is, which its size bounds.</summary>
    private Copy? GuildsCopy(string? guild)
    {
        if (guild is null || !guilds.TryGetValue(guild, out var counts))
            return null;
        var (best, most) = ((Copy?)null, 0);
        foreach (var (copy, count) in counts)
        {
            if (copy.Members.Count < capacity && (count > most || count == most && copy.Number < best!.Number))
                (best, most) = (copy, count);
        }
        return best;
    }

    private Copy Open()
    {
        var copy = new Copy(++lastNumber);
        open.Add(copy);
        withRoom.Add(copy);
        return copy;
    }
}

/// <summary>One copy of a place: who holds a place in it, and of them who stands there now.</summary>
internal sealed class Copy(int number)
{
    public int Number { get; } = number;

    public HashSet<string> Members { get; } = [];

    /// <summary>In order of arrival, which is the order of the roster.</summary>
    public OrderedDictionary<string, Presence> Present { get; } = [];
}
