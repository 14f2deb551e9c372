using System.Runtime.CompilerServices;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;
using Thranvale.LocalServer.Town;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// What the server keeps to show guilds without decoding their members' and applicants' accounts: the look of each
/// player lately shown, and each guild as outsiders lately saw it. Both follow what is committed, never a change that
/// rolls back, and both are bounded, so a guild that nobody looks at costs nothing.
/// </summary>
/// <remarks>
/// A look or a view is replaced, never edited, so answers and pushes may share it. An account or a guild that the
/// transaction has found to change is shown as the transaction has it, and nothing is kept of it.
/// </remarks>
internal sealed class GuildViews
{
    /// <summary>Some 4 KB each: a few full guilds' worth in each half, with their applicants.</summary>
    private const int LooksKept = 2048;

    /// <summary>Enough for a player's invitations or a search's answer in each half.</summary>
    private const int OutsidersKept = 64;

    private static readonly ConditionalWeakTable<Realm, GuildViews> Kept = new();

    private readonly Recent<string, Look> looks = new(LooksKept);
    private readonly Recent<string, OutsiderView> outsiders = new(OutsidersKept);

    public static GuildViews Of(Transaction world) =>
        Kept.TryGetValue(world.Realm, out var views) ? views : throw new InvalidOperationException("No guilds kept.");

    public void Follow(Transaction world)
    {
        Kept.AddOrUpdate(world.Realm, this);
        world.Follow(new Watch<Account>((id, _) => looks.Remove(id)));
        world.Follow(new Watch<Guild>((tag, _) => outsiders.Remove(tag)));
    }

    /// <summary>How the player looks as the transaction sees them; null for one without an account.</summary>
    /// <param name="isKept">Whether the look is as last committed, and so may be kept with what shows it.</param>
    public Look? LookOf(Transaction world, string id, out bool isKept)
    {
        isKept = !world.Documents.IsChanging<Account>(id);
        if (!isKept)
            return world.Documents.Read<Account>(id) is { } changing ? Look.Of(changing) : null;
        if (looks.Get(id) is { } kept)
            return kept;
        // Read afresh, and not found to change: as last committed.
        if (world.Documents.Read<Account>(id) is not { } account)
        {
            isKept = false;
            return null;
        }
        var look = Look.Of(account);
        looks.Put(id, look);
        return look;
    }

    /// <summary>
    /// The guild as an outsider sees it, as last committed: for a guild that the transaction has not found to change.
    /// </summary>
    public GuildData Outsider(Transaction world, string tag)
    {
        if (outsiders.Get(tag) is { } kept && kept.IsCurrent(world, looks))
            return kept.View;
        var view = GuildBook.Outline(world, world.Documents.Read<Guild>(tag)!, out var shown);
        if (shown is not null)
            outsiders.Put(tag, new OutsiderView(view, shown));
        return view;
    }

    /// <summary>A guild as outsiders saw it, and the looks that it shows, which it is as current as.</summary>
    private sealed record OutsiderView(GuildData View, List<(string Id, Look Look)> Shown)
    {
        public bool IsCurrent(Transaction world, Recent<string, Look> looks) =>
            Shown.TrueForAll(each => looks.Get(each.Id) == each.Look && !world.Documents.IsChanging<Account>(each.Id));
    }
}
