using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Town;

/// <summary>
/// Who stands in the town and in each guild's fort, and where. Each place is served in copies of at most
/// <see cref="CopySize"/> players, and positions, emotes, arrivals and departures reach only the copy, the sender too,
/// since a client moves its own avatar only on the echo. A client never says that it leaves, so silence counts as
/// leaving; its datagrams come from a new socket at every visit.
/// </summary>
/// <remarks>
/// Every player online holds a place in one copy of the town from sign-in to sign-out, and stands in it whenever they are
/// in the town; general chat reaches that copy wherever its players are. A fort's copies hold those who stand in it.
/// </remarks>
internal sealed partial class TownFeature(int copySize = TownFeature.CopySize) : Feature
{
    public const int CopySize = 50;
    public const string TownPlace = "town";
    private const string FortPlace = "fort/";

    /// <summary>A client in a hub pings every two seconds and sends its place twice a second.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(6);

    private const float Reach = 400;
    private const int LastEmote = 13;

    private readonly Dictionary<string, Presence> present = [];

    /// <summary>Those present, the longest silent first, so that a tick looks only at those who have fallen silent.</summary>
    private readonly LinkedList<Presence> heard = [];
    private readonly Copies town = new(copySize);
    private readonly Dictionary<string, Copies> forts = [];

    public override void OnStart(Transaction world)
    {
        StartStrollers(world);
        // The residents' accounts are made earlier in this same transaction, so their looks are read here.
        foreach (var id in residents)
        {
            if (world.Documents.Read<Account>(id) is { } account)
                residentLooks[id] = Look.Of(account);
        }
        world.Follow(new Watch<Account>(Changed));
    }

    /// <summary>The place is given once the sign-in is committed, so that one rolled back holds none.</summary>
    public override void OnSignIn(Call call)
    {
        var account = call.Account;
        call.Outbox.AfterCommit(() => town.Join(account.Id, GuildOf(account.Card)));
    }

    /// <summary>
    /// What the town keeps changes only once the sign-out is committed, as the copy hears of it, so that a sign-out
    /// rolled back and done again tells the copy again. A player whose sign-out fails for good gives up their place as
    /// the sign-out ends (see <see cref="OnSignOutEnded"/>), or, standing in the town, falls silent, and is then let go
    /// from the town and their place in it (see <see cref="OnTick"/>).
    /// </summary>
    public override void OnSignOut(Call call)
    {
        var id = call.Account.Id;
        if (present.GetValueOrDefault(id) is { } presence)
            Tell(call, presence, joined: false);
        call.Outbox.AfterCommit(() =>
        {
            if (present.GetValueOrDefault(id) is { } left)
                Forget(left);
            town.Leave(id);
        });
    }

    /// <summary>
    /// Gives up the place of a player who left, whatever became of the sign-out: once it was committed, there is none
    /// left to give. One who still stands in the town keeps it until they fall silent, as they stand in its copy.
    /// </summary>
    public override void OnSignOutEnded(string publicId)
    {
        if (present.GetValueOrDefault(publicId)?.Place != TownPlace)
            town.Leave(publicId);
    }

    [Serves(nameof(IServerRPC.RequestSocialHubCharUpdateAsync))]
    public SocialHubCharacterUpdate Town(Call call) => Roster(call, TownPlace);

    [Serves(nameof(IServerRPC.RequestGuildHubCharUpdateAsync))]
    public SocialHubCharacterUpdate? Fort(Call call)
    {
        var guild = Guilds.GuildBook.Of(call, call.Account) ?? throw new Refusal("You belong to no guild.");
        var fort = FortPlace + guild.Tag;
        GatherGuildmates(call, fort, guild);
        return Roster(call, fort);
    }

    /// <summary>Answered from what the town keeps: the sender's account is opened only when it arrives this way.</summary>
    public override void OnDatagram(Transaction world, string publicId, UDPMessageWrapper message)
    {
        var now = world.Realm.Time.GetUtcNow();
        var known = present.GetValueOrDefault(publicId);
        switch (message)
        {
            case UpdateCharPositionRequest
            {
                TargetPos: { } target,
                CurrentPos: { } current,
                CurrentRot: { } turn
            } moved when IsSound(target) && IsSound(current) && IsSound(turn):
                var card = known?.Look.Card ?? world.Documents.Read<Account>(publicId)?.Card;
                var place = moved.GuildHub ? FortOf(world, publicId, card) : TownPlace;
                if (place is null)
                    return;

                var presence = Enter(world, publicId, place, null, now);
                presence.Position = new UpdateCharPosition
                {
                    PublicId = publicId,
                    TargetPos = new NetVector3(target.x, target.y, target.z),
                    CurrentPos = new NetVector3(current.x, current.y, current.z),
                    CurrentRot = new NetVector3(turn.x, turn.y, turn.z),
                    GuildHub = moved.GuildHub,
                };
                Relay(world, presence.Copy, presence.Position);
                break;
            case UpdateCharEmoteRequest { AnimId: >= 0 and <= LastEmote } emote when known is not null:
                Hear(known, now);
                Relay(world, known.Copy, new UpdateCharEmote { AnimId = emote.AnimId, PublicId = publicId });
                break;
            case PingMessage when known is not null:
                Hear(known, now);
                break;
        }
    }

    public override void OnTick(Transaction world)
    {
        var now = world.Realm.Time.GetUtcNow();
        while (heard.First is { Value: var silent } && now - silent.LastHeard > Silence)
        {
            Leave(world, silent);
            // Only one whose sign-out failed is present and not online; their place goes with them.
            if (!world.Realm.Online.ContainsKey(silent.PublicId))
                town.Leave(silent.PublicId);
        }
        Stroll(world, now);
    }

    /// <summary>
    /// One who leaves their guild, or is put out of it, leaves its fort as the transaction commits, and everyone there
    /// hears so at once, as when anyone leaves it: the fort is no longer theirs to stand in.
    /// </summary>
    public static void LeftGuild(Transaction world, string publicId)
    {
        if (
            Of(world) is not { } feature
            || feature.present.GetValueOrDefault(publicId) is not { Place: not TownPlace } presence
        )
            return;
        Tell(world, presence, joined: false);
        world.Outbox.AfterCommit(() =>
        {
            if (feature.present.GetValueOrDefault(publicId) == presence)
                feature.Forget(presence);
        });
    }

    /// <summary>Who hears a general line: the speaker's copy of the town, wherever its players are.</summary>
    /// <returns>
    /// For a resident, who holds no place, each occupied copy in turn; null when the server has no town.
    /// </returns>
    public static IReadOnlyCollection<string>? CopyOf(Transaction world, string publicId) =>
        Of(world) is { } feature
            ? feature.town.Of(publicId)?.Members
                ?? (world.Realm.Online.ContainsKey(publicId) ? [publicId] : feature.NextCopy())
            : null;

    /// <summary>The server's town, if it has one.</summary>
    private static TownFeature? Of(Transaction world) =>
        Array.Find(world.Realm.Features, feature => feature is TownFeature) as TownFeature;

    private static string? GuildOf(PublicDetails? card) =>
        string.IsNullOrEmpty(card?.GuildName) ? null : card.GuildName;

    /// <summary>
    /// The fort of the guild that lists the player under the name on their card, filed under the guild's tag, so that
    /// it stays the same place whatever the guild is called. Only what is kept of the guilds is read.
    /// </summary>
    private static string? FortOf(Transaction world, string publicId, PublicDetails? card) =>
        GuildOf(card) is { } name && Guilds.GuildIndex.Of(world).WithMember(world, publicId, name) is [var tag, ..]
            ? FortPlace + tag
            : null;

    private static bool IsSound(NetVector3 vector) =>
        float.IsFinite(vector.x + vector.y + vector.z)
        && MathF.Abs(vector.x) < Reach
        && MathF.Abs(vector.y) < Reach
        && MathF.Abs(vector.z) < Reach;
}
