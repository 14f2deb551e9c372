using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Town;

/// <summary>Arrivals, departures and what the copies hear, from what the town keeps of each player.</summary>
internal sealed partial class TownFeature
{
    private int nextCopy;

    private SocialHubCharacterUpdate Roster(Call call, string place)
    {
        var presence = Enter(call, call.Account.Id, place, call.Account, call.Realm.Time.GetUtcNow());
        var everyone = new List<SocialCharData>();
        if (place == TownPlace)
            AddWalkers(everyone, strollers);
        foreach (var other in presence.Copy.Present.Values)
            everyone.Add(other.Look.Entry(other.Position));
        AddWalkers(everyone, fortStrollers.GetValueOrDefault(place) ?? []);
        return new SocialHubCharacterUpdate { LatestCharData = everyone };
    }

    /// <summary>Everyone else in the copy hears of a newcomer before any of the newcomer's positions.</summary>
    /// <param name="account">The newcomer's own, when the caller has it open; else it is only read.</param>
    private Presence Enter(Transaction world, string id, string place, Account? account, DateTimeOffset now)
    {
        if (present.GetValueOrDefault(id) is { } known && known.Place != place)
            Leave(world, known);
        if (!present.TryGetValue(id, out var presence))
        {
            var look = Look.Of(
                account ?? world.Documents.Read<Account>(id) ?? throw new Refusal("There is no such player.")
            );
            var copies =
                place == TownPlace ? town
                : forts.TryGetValue(place, out var fort) ? fort
                : forts[place] = new(copySize);
            var copy = copies.Join(id, GuildOf(look.Card));
            present[id] = presence = new Presence(id, place, copy, look);
            presence.Heard = heard.AddLast(presence);
            Tell(world, presence, joined: true);
            copy.Present.Add(id, presence);
        }
        Hear(presence, now);
        return presence;
    }

    private void Hear(Presence presence, DateTimeOffset now)
    {
        presence.LastHeard = now;
        heard.Remove(presence.Heard!);
        heard.AddLast(presence.Heard!);
    }

    private void Leave(Transaction world, Presence presence)
    {
        Forget(presence);
        Tell(world, presence, joined: false);
    }

    private void Forget(Presence presence)
    {
        present.Remove(presence.PublicId);
        heard.Remove(presence.Heard!);
        presence.Copy.Present.Remove(presence.PublicId);
        if (presence.Place != TownPlace && forts.TryGetValue(presence.Place, out var fort))
        {
            fort.Leave(presence.PublicId);
            if (fort.Count == 0)
            {
                forts.Remove(presence.Place);
                fortStrollers.Remove(presence.Place);
            }
        }
    }

    private static void Tell(Transaction world, Presence presence, bool joined)
    {
        var update = new SocialHubCharacterUpdate
        {
            Character = presence.Look.Hero,
            Details = presence.Look.Card,
            Joined = joined,
        };
        foreach (var other in presence.Copy.Present.Keys)
        {
            if (other != presence.PublicId)
                world.Outbox.Send(other, client => client.OnSocialHubCharacterUpdate(update));
        }
    }

    private static void Relay(Transaction world, Copy copy, UDPMessageWrapper message) =>
        world.Outbox.SendDatagram(copy.Present.Keys, message);

    /// <summary>
    /// A player's look follows their account while they are present, and a resident's always. The guild that their
    /// place in the town counts for follows it from sign-in to sign-out, however they came to join or leave one.
    /// </summary>
    private void Changed(string key, Account? account)
    {
        if (account is null)
            return;
        town.Regroup(key, GuildOf(account.Card));
        if (present.GetValueOrDefault(key) is { } presence)
            presence.Look = Look.Of(account);
        if (residents.Contains(key))
            residentLooks[key] = Look.Of(account);
    }

    /// <summary>Each occupied copy in turn, for a resident's line.</summary>
    private HashSet<string> NextCopy()
    {
        var copies = town.All;
        return copies.Count == 0 ? [] : copies[nextCopy++ % copies.Count].Members;
    }
}
