using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Catalog;

namespace Thranvale.LocalServer.Town;

/// <summary>
/// The residents who walk the town and the forts. The town's walk is one, shown in every copy that anyone stands in: no
/// player sees two copies, so each has the same lively square for the cost of one.
/// </summary>
internal sealed partial class TownFeature
{
    public const int StrollerCount = 12;

    private readonly List<Stroller> strollers = [];

    /// <summary>Resident guildmates who walk each fort's courtyard, by place, while anyone is there.</summary>
    private readonly Dictionary<string, List<Stroller>> fortStrollers = [];
    private readonly HashSet<string> residents = [.. GameContent.Residents.Select(resident => resident.PublicId)];
    private readonly Dictionary<string, Look> residentLooks = [];
    private DateTimeOffset lastTick;

    private void StartStrollers(Transaction world)
    {
        lastTick = world.Realm.Time.GetUtcNow();
        foreach (var resident in GameContent.Residents.Take(StrollerCount))
            strollers.Add(new Stroller(resident.PublicId, new Random(strollers.Count), lastTick));
    }

    private void Stroll(Transaction world, DateTimeOffset now)
    {
        var passed = now - lastTick;
        lastTick = now;
        var step = passed > TimeSpan.FromSeconds(2) ? TimeSpan.FromSeconds(2) : passed;
        foreach (var (fort, walkers) in fortStrollers)
        {
            if (forts.GetValueOrDefault(fort) is { } copies)
                Walk(world, walkers, copies.All, now, step, always: false);
        }
        Walk(world, strollers, town.All, now, step, always: true);
    }

    /// <summary>Every copy with someone in it sees the walkers; a fort's move on only while anyone watches.</summary>
    private static void Walk(
        Transaction world,
        List<Stroller> walkers,
        IReadOnlyList<Copy> copies,
        DateTimeOffset now,
        TimeSpan step,
        bool always
    )
    {
        var watched = false;
        foreach (var copy in copies)
            watched |= copy.Present.Count > 0;
        if (!watched && !always)
            return;

        foreach (var walker in walkers)
        {
            var emote = walker.Advance(now, step);
            var position = walker.Report();
            var gesture = emote is { } animation
                ? new UpdateCharEmote { AnimId = animation, PublicId = walker.PublicId }
                : null;
            foreach (var copy in copies)
            {
                Relay(world, copy, position);
                if (gesture is not null)
                    Relay(world, copy, gesture);
            }
        }
    }

    private void AddWalkers(List<SocialCharData> everyone, List<Stroller> walkers)
    {
        foreach (var walker in walkers)
        {
            if (residentLooks.GetValueOrDefault(walker.PublicId) is { } look)
                everyone.Add(look.Entry(walker.Report()));
        }
    }

    /// <summary>
    /// The guild's residents walk its fort, those that do not walk the town already; the list follows the guild's
    /// members at each visit.
    /// </summary>
    private void GatherGuildmates(Transaction world, string fort, Guilds.Guild? guild)
    {
        const int mostWalkers = 4;
        List<string> wanted =
        [
            .. (guild?.Members ?? [])
                .Select(member => member.PublicId)
                .Where(residents.Contains)
                .Where(id => !strollers.Exists(walker => walker.PublicId == id))
                .Take(mostWalkers),
        ];
        if (fortStrollers.TryGetValue(fort, out var walkers) && walkers.Select(w => w.PublicId).SequenceEqual(wanted))
            return;
        var now = world.Realm.Time.GetUtcNow();
        fortStrollers[fort] =
        [
            .. wanted.Select((id, i) => new Stroller(id, new Random(fort.Length * 31 + i), now, FortPlan.Strolls)),
        ];
    }
}
