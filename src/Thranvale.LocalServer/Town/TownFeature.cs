using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Catalog;

namespace Thranvale.LocalServer.Town;

/// <summary>
/// Who stands in the town and in each guild's fort, and where. Positions and emotes are relayed to everyone in the
/// same place, the sender too, since a client moves its own avatar only on the echo. A client never says that it
/// leaves, so silence counts as leaving; its datagrams come from a new socket at every visit.
/// </summary>
internal sealed class TownFeature : Feature
{
    public const int StrollerCount = 12;
    public const string TownPlace = "town";

    /// <summary>A client in a hub pings every two seconds and sends its place twice a second.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(6);

    private const float Reach = 400;
    private const int LastEmote = 13;

    private readonly Dictionary<string, Presence> present = [];
    private readonly List<Stroller> strollers = [];

    /// <summary>Resident guildmates who walk each fort's courtyard, by place.</summary>
    private readonly Dictionary<string, List<Stroller>> fortStrollers = [];
    private DateTimeOffset lastTick;

    public override void OnStart(Transaction world)
    {
        lastTick = world.Realm.Time.GetUtcNow();
        foreach (var resident in GameContent.Residents.Take(StrollerCount))
        {
            var stroller = new Stroller(resident.PublicId, new Random(strollers.Count), lastTick);
            strollers.Add(stroller);
            present[stroller.PublicId] = new Presence(stroller.PublicId, TownPlace) { Position = stroller.Report() };
        }
    }

    [Serves(nameof(IServerRPC.RequestSocialHubCharUpdateAsync))]
    public SocialHubCharacterUpdate Town(Call call) => Roster(call, TownPlace);

    [Serves(nameof(IServerRPC.RequestGuildHubCharUpdateAsync))]
    public SocialHubCharacterUpdate? Fort(Call call)
    {
        var fort = FortOf(call.Account) ?? throw new Refusal("You belong to no guild.");
        GatherGuildmates(call, fort, Guilds.GuildBook.Of(call, call.Account));
        return Roster(call, fort);
    }

    public override void OnDatagram(Call call, UDPMessageWrapper message)
    {
        var now = call.Realm.Time.GetUtcNow();
        switch (message)
        {
            case UpdateCharPositionRequest
            {
                TargetPos: { } target,
                CurrentPos: { } current,
                CurrentRot: { } turn
            } moved when IsSound(target) && IsSound(current) && IsSound(turn):
                var place = moved.GuildHub ? FortOf(call.Account) : TownPlace;
                if (place is null)
                    return;

                var presence = Enter(call, place, now);
                presence.Position = new UpdateCharPosition
                {
                    PublicId = call.Account.Id,
                    TargetPos = new NetVector3(target.x, target.y, target.z),
                    CurrentPos = new NetVector3(current.x, current.y, current.z),
                    CurrentRot = new NetVector3(turn.x, turn.y, turn.z),
                    GuildHub = moved.GuildHub,
                };
                Relay(call, place, presence.Position);
                break;
            case UpdateCharEmoteRequest { AnimId: >= 0 and <= LastEmote } emote
                when present.GetValueOrDefault(call.Account.Id) is { } emoter:
                emoter.LastHeard = now;
                Relay(call, emoter.Place, new UpdateCharEmote { AnimId = emote.AnimId, PublicId = call.Account.Id });
                break;
            case PingMessage when present.GetValueOrDefault(call.Account.Id) is { } pinger:
                pinger.LastHeard = now;
                break;
        }
    }

    public override void OnSignOut(Call call)
    {
        if (present.GetValueOrDefault(call.Account.Id) is { } presence)
            Leave(call, presence);
    }

    public override void OnTick(Transaction world)
    {
        var now = world.Realm.Time.GetUtcNow();
        var passed = now - lastTick;
        lastTick = now;
        foreach (var presence in present.Values.ToArray())
        {
            if (!IsStroller(presence) && now - presence.LastHeard > Silence)
                Leave(world, presence);
        }

        foreach (var (fort, walkers) in fortStrollers)
        {
            if (!Listeners(fort).Any())
                continue;
            foreach (var walker in walkers)
            {
                var emote = walker.Advance(now, passed > TimeSpan.FromSeconds(2) ? TimeSpan.FromSeconds(2) : passed);
                Relay(world, fort, walker.Report());
                if (emote is { } animation)
                    Relay(world, fort, new UpdateCharEmote { AnimId = animation, PublicId = walker.PublicId });
            }
        }

        var isAnyoneWatching = present.Values.Any(each => each.Place == TownPlace && !IsStroller(each));
        foreach (var stroller in strollers)
        {
            var emote = stroller.Advance(now, passed > TimeSpan.FromSeconds(2) ? TimeSpan.FromSeconds(2) : passed);
            var position = present[stroller.PublicId].Position = stroller.Report();
            if (!isAnyoneWatching)
                continue;

            Relay(world, TownPlace, position);
            if (emote is { } animation)
                Relay(world, TownPlace, new UpdateCharEmote { AnimId = animation, PublicId = stroller.PublicId });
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
                .Where(id => GameContent.Residents.Any(resident => resident.PublicId == id))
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

    private static string? FortOf(Account account) =>
        account.Card.GuildName is { Length: > 0 } guild ? "fort/" + guild : null;

    private static bool IsSound(NetVector3 vector) =>
        float.IsFinite(vector.x + vector.y + vector.z)
        && MathF.Abs(vector.x) < Reach
        && MathF.Abs(vector.y) < Reach
        && MathF.Abs(vector.z) < Reach;

    private SocialHubCharacterUpdate Roster(Call call, string place)
    {
        Enter(call, place, call.Realm.Time.GetUtcNow());
        var everyone = new List<SocialCharData>();
        foreach (var presence in present.Values)
        {
            if (presence.Place == place && call.Documents.Find<Account>(presence.PublicId) is { } account)
                everyone.Add(Entry(account, presence.Position));
        }
        foreach (var walker in fortStrollers.GetValueOrDefault(place) ?? [])
        {
            if (call.Documents.Find<Account>(walker.PublicId) is { } account)
                everyone.Add(Entry(account, walker.Report()));
        }
        return new SocialHubCharacterUpdate { LatestCharData = everyone };
    }

    /// <summary>Everyone else in the place hears of a newcomer before any of the newcomer's positions.</summary>
    private Presence Enter(Call call, string place, DateTimeOffset now)
    {
        var id = call.Account.Id;
        if (present.GetValueOrDefault(id) is { } known && known.Place != place)
            Leave(call, known);
        if (!present.TryGetValue(id, out var presence))
        {
            present[id] = presence = new Presence(id, place);
            Tell(call, place, id, joined: true);
        }
        presence.LastHeard = now;
        return presence;
    }

    private void Leave(Transaction world, Presence presence)
    {
        present.Remove(presence.PublicId);
        Tell(world, presence.Place, presence.PublicId, joined: false);
    }

    private void Tell(Transaction world, string place, string publicId, bool joined)
    {
        if (world.Documents.Find<Account>(publicId) is not { } account)
            return;

        var entry = Entry(account, null);
        var update = new SocialHubCharacterUpdate
        {
            Character = entry.Character,
            Details = entry.Details,
            Joined = joined,
        };
        foreach (var other in Listeners(place))
        {
            if (other != publicId)
                world.Outbox.Send(other, client => client.OnSocialHubCharacterUpdate(update));
        }
    }

    private void Relay(Transaction world, string place, UDPMessageWrapper message)
    {
        foreach (var listener in Listeners(place))
            world.Outbox.SendDatagram(listener, message);
    }

    private IEnumerable<string> Listeners(string place)
    {
        foreach (var presence in present.Values)
        {
            if (presence.Place == place && !IsStroller(presence))
                yield return presence.PublicId;
        }
    }

    private bool IsStroller(Presence presence) => strollers.Exists(each => each.PublicId == presence.PublicId);

    private static SocialCharData Entry(Account account, UpdateCharPosition? position) =>
        new()
        {
            CharPosition = position,
            Details = account.Card.Copy(),
            Character = account.Hero.Copy(),
        };
}
