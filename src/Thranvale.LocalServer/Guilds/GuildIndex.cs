using System.Runtime.CompilerServices;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// Every stored guild in brief, in the order they are stored, and who belongs to, applied to or is invited by which:
/// what finding a guild asks, answered without decoding the others.
/// </summary>
/// <remarks>
/// It holds what is committed. A transaction sees its own changes too: each guild that it takes up through
/// <see cref="GuildBook"/> is noted, and is judged by the document itself for as long as that transaction runs.
/// </remarks>
internal sealed class GuildIndex : Index<Guild>
{
    private static readonly ConditionalWeakTable<Realm, GuildIndex> Kept = new();

    private readonly Dictionary<string, (long Rank, GuildSummary Summary)> guilds = [];
    private readonly SortedDictionary<long, GuildSummary> stored = [];
    private readonly Dictionary<string, HashSet<string>> byMember = [];
    private readonly Dictionary<string, HashSet<string>> byApplicant = [];
    private readonly Dictionary<string, HashSet<string>> byInvited = [];
    private readonly Dictionary<string, HashSet<string>> byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> residents = [];
    private readonly ConditionalWeakTable<Documents, Taken> taken = new();
    private long nextRank;

    /// <summary>Told of each guild whose summary changed, with what it was and what it is now (null: none).</summary>
    public event Action<string, GuildSummary?, GuildSummary?>? Changed;

    public static GuildIndex Of(Transaction world) =>
        Kept.TryGetValue(world.Realm, out var index) ? index : throw new InvalidOperationException("No guilds kept.");

    public void Keep(Transaction world)
    {
        Kept.AddOrUpdate(world.Realm, this);
        world.Keep(this);
    }

    /// <summary>The rank of a stored guild, by which those found together are ordered.</summary>
    public long RankOf(string tag) => guilds.TryGetValue(tag, out var entry) ? entry.Rank : long.MaxValue;

    public GuildSummary? Summary(string tag) => guilds.GetValueOrDefault(tag).Summary;

    /// <summary>Notes that the transaction has the guild to change, so that it is judged by its document from now on.</summary>
    public void Touch(Transaction world, string tag)
    {
        var own = taken.GetOrCreateValue(world.Documents);
        if (own.Tags.Add(tag))
            own.Order.Add(tag);
    }

    /// <summary>The guilds that the transaction has taken up so far, in that order.</summary>
    public IReadOnlyList<string> TakenBy(Transaction world) => Own(world).Order;

    /// <summary>Guilds that list the member under that name.</summary>
    public List<string> WithMember(Transaction world, string id, string name) =>
        Matching(world, byMember, id, s => s.Name == name && s.Members.Contains(id));

    public List<string> WithApplicantOrInvited(Transaction world, string id) =>
        Matching(world, [.. byApplicant.GetValueOrDefault(id) ?? [], .. byInvited.GetValueOrDefault(id) ?? []], s =>
            s.Invited.Contains(id) || Array.Exists(s.Applications, application => application.Id == id)
        );

    /// <summary>Whether a committed guild has invited the player.</summary>
    public bool IsInvited(string id) => byInvited.ContainsKey(id);

    public List<string> Named(Transaction world, string name) =>
        Matching(world, byName, name, s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Guilds whose Commander is a resident.</summary>
    public List<string> OfResidents(Transaction world) => Matching(world, residents, s => s.IsResidents);

    /// <summary>Every guild as the transaction sees it, in the order they are stored.</summary>
    public IEnumerable<GuildSummary> All(Transaction world)
    {
        var own = Own(world);
        List<GuildSummary> mine = [];
        foreach (var tag in Ordered(own, own.Order))
        {
            if (AsSeen(world, tag) is { } summary)
                mine.Add(summary);
        }
        var next = 0;
        foreach (var (rank, summary) in stored)
        {
            for (; next < mine.Count && RankOf(mine[next].Tag) < rank; next++)
                yield return mine[next];
            if (!own.Tags.Contains(summary.Tag))
                yield return summary;
        }
        for (; next < mine.Count; next++)
            yield return mine[next];
    }

    protected override void Committed(string key, Guild? guild)
    {
        var before = Summary(key);
        var rank = before is null ? nextRank++ : guilds[key].Rank;
        if (before is not null)
            Forget(rank, before);
        var after = guild is null ? null : GuildSummary.Of(guild);
        if (after is not null)
            Remember(rank, after);
        Changed?.Invoke(key, before, after);
    }

    private void Remember(long rank, GuildSummary summary)
    {
        guilds[summary.Tag] = (rank, summary);
        stored[rank] = summary;
        foreach (var id in summary.Members)
            Add(byMember, id, summary.Tag);
        foreach (var (id, _) in summary.Applications)
            Add(byApplicant, id, summary.Tag);
        foreach (var id in summary.Invited)
            Add(byInvited, id, summary.Tag);
        Add(byName, summary.Name, summary.Tag);
        if (summary.IsResidents)
            residents.Add(summary.Tag);
    }

    private void Forget(long rank, GuildSummary summary)
    {
        guilds.Remove(summary.Tag);
        stored.Remove(rank);
        foreach (var id in summary.Members)
            Drop(byMember, id, summary.Tag);
        foreach (var (id, _) in summary.Applications)
            Drop(byApplicant, id, summary.Tag);
        foreach (var id in summary.Invited)
            Drop(byInvited, id, summary.Tag);
        Drop(byName, summary.Name, summary.Tag);
        residents.Remove(summary.Tag);
    }

    private List<string> Matching(
        Transaction world,
        Dictionary<string, HashSet<string>> map,
        string key,
        Func<GuildSummary, bool> test
    ) => Matching(world, map.GetValueOrDefault(key) ?? [], test);

    /// <summary>The guilds among those stored and those the transaction has taken up that pass, in stored order.</summary>
    private List<string> Matching(Transaction world, IEnumerable<string> candidates, Func<GuildSummary, bool> test)
    {
        var own = Own(world);
        HashSet<string> found = [];
        foreach (var tag in candidates.Concat(own.Order))
        {
            if (!found.Contains(tag) && AsSeen(world, tag) is { } summary && test(summary))
                found.Add(tag);
        }
        return Ordered(own, found);
    }

    /// <summary>Stored guilds in their order, then those that the transaction has made, in the order it took them up.</summary>
    private List<string> Ordered(Taken own, IEnumerable<string> tags)
    {
        List<string> ordered = [.. tags];
        ordered.Sort((one, two) => Order(one).CompareTo(Order(two)));
        return ordered;

        (long, int) Order(string tag) => (RankOf(tag), own.Order.IndexOf(tag));
    }

    /// <summary>The guild in brief as the transaction sees it, its own changes too; null where there is none.</summary>
    public GuildSummary? Seen(Transaction world, string tag) => AsSeen(world, tag);

    private GuildSummary? AsSeen(Transaction world, string tag) =>
        !Own(world).Tags.Contains(tag) ? Summary(tag)
        : world.Documents.Read<Guild>(tag) is { } guild ? GuildSummary.Of(guild)
        : null;

    private Taken Own(Transaction world) => taken.TryGetValue(world.Documents, out var own) ? own : Taken.None;

    /// <summary>The guilds that one transaction has taken up to change.</summary>
    private sealed class Taken
    {
        public static readonly Taken None = new();

        public readonly List<string> Order = [];
        public readonly HashSet<string> Tags = [];
    }

    private static void Add(Dictionary<string, HashSet<string>> map, string key, string tag)
    {
        if (!map.TryGetValue(key, out var tags))
            map[key] = tags = [];
        tags.Add(tag);
    }

    private static void Drop(Dictionary<string, HashSet<string>> map, string key, string tag)
    {
        if (map.TryGetValue(key, out var tags) && tags.Remove(tag) && tags.Count == 0)
            map.Remove(key);
    }
}
