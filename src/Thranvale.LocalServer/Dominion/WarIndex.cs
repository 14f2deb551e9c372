using System.Runtime.CompilerServices;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// The stored wars by when each is next due (its next turn, a castle upgrade's end, or its own end), and by the guild
/// that each was begun against, so that neither a tick nor finding a guild's war decodes the others.
/// </summary>
/// <remarks>
/// It holds what is committed. A war that a transaction begins or ends is noted by <see cref="Touch"/>, and is judged by
/// its document for as long as that transaction runs.
/// </remarks>
internal sealed class WarIndex : Index<War>
{
    private static readonly ConditionalWeakTable<Realm, WarIndex> Kept = new();

    private readonly Dictionary<string, (long Rank, string TagB)> wars = [];
    private readonly Dictionary<string, SortedSet<long>> byTagB = [];
    private readonly Dictionary<long, string> byRank = [];
    private readonly ConditionalWeakTable<Documents, List<string>> touched = new();
    private long nextRank;

    public Schedule Due { get; } = new();

    public static WarIndex Of(Transaction world) =>
        Kept.TryGetValue(world.Realm, out var index) ? index : throw new InvalidOperationException("No wars kept.");

    public void Keep(Transaction world)
    {
        Kept.AddOrUpdate(world.Realm, this);
        world.Keep(this);
    }

    public void Touch(Transaction world, string key)
    {
        var own = touched.GetOrCreateValue(world.Documents);
        if (!own.Contains(key))
            own.Add(key);
    }

    /// <summary>The first war, in the order they are stored, that was begun against the guild.</summary>
    public War? AgainstGuild(Transaction world, string tag)
    {
        List<string> own = touched.TryGetValue(world.Documents, out var list) ? list : [];
        List<(long Rank, int Order, string Key)> found = [];
        foreach (var rank in byTagB.GetValueOrDefault(tag) ?? [])
        {
            if (!own.Contains(byRank[rank]))
            {
                found.Add((rank, -1, byRank[rank]));
                break;
            }
        }
        // The wars that this transaction has begun or ended are judged by what they are now.
        foreach (var (order, key) in own.Index())
        {
            if (world.Documents.Find<War>(key)?.TagB == tag)
                found.Add((wars.TryGetValue(key, out var entry) ? entry.Rank : long.MaxValue, order, key));
        }
        found.Sort((one, two) => (one.Rank, one.Order).CompareTo((two.Rank, two.Order)));
        return found.Count > 0 ? world.Documents.Find<War>(found[0].Key) : null;
    }

    protected override void Committed(string key, War? war)
    {
        var isKnown = wars.Remove(key, out var before);
        if (isKnown)
        {
            byRank.Remove(before.Rank);
            if (byTagB.TryGetValue(before.TagB, out var ranks) && ranks.Remove(before.Rank) && ranks.Count == 0)
                byTagB.Remove(before.TagB);
        }
        if (war is null)
        {
            Due.Remove(key);
            return;
        }
        var rank = isKnown ? before.Rank : nextRank++;
        wars[key] = (rank, war.TagB);
        byRank[rank] = key;
        if (!byTagB.TryGetValue(war.TagB, out var same))
            byTagB[war.TagB] = same = [];
        same.Add(rank);
        Due.Set(key, NextDue(war), rank);
    }

    /// <summary>The war's end, its next turn, or the end of work on the castle, whichever comes first.</summary>
    private static long NextDue(War war)
    {
        var due = Math.Min(war.Data.EndsAt, war.Data.NextRoundTS);
        foreach (var upgrade in war.Data.Teams.TeamAUpgrades.Concat(war.Data.Teams.TeamBUpgrades))
        {
            if (!upgrade.Completed && upgrade.CompletionTS != 0)
                due = Math.Min(due, upgrade.CompletionTS);
        }
        return due;
    }
}
