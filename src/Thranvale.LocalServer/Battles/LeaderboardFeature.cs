using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Battles;

/// <summary>The arena's best players and guilds. Places count from 0; -1 is outside the board.</summary>
internal sealed class LeaderboardFeature : Feature
{
    private const int Shown = 50;

    /// <summary>
    /// The entries of those on the board as last committed, so that a board decodes only the accounts that changed
    /// since it was last asked for. An entry is replaced, never edited, so answers may share it.
    /// </summary>
    private Dictionary<string, LeaderboardTopPlayersPvP.Entry> entries = [];

    public override void OnStart(Transaction world) => world.Follow(new Watch<Account>((id, _) => entries.Remove(id)));

    [Serves(nameof(IServerRPC.GetPlayerLeaderboardPvPAsync))]
    public LeaderboardTopPlayersPvP Players(Call call)
    {
        var index = AccountIndex.Of(call);
        var board = new LeaderboardTopPlayersPvP { OwnRank = Place(index.PlaceOf(call.Account.Id)) };
        Dictionary<string, LeaderboardTopPlayersPvP.Entry> shown = [];
        foreach (var id in index.Best(Shown))
        {
            if (!entries.TryGetValue(id, out var entry))
            {
                var account = call.Documents.Read<Account>(id)!;
                entry = new(account.Hero.Copy(), account.Card.Copy(), GuildOf(account));
            }
            board.LeaderboardEntries.Add(shown[id] = entry);
        }
        // Only those on the board now are kept, and only once the answer stands.
        call.Outbox.AfterCommit(() => entries = shown);
        return board;
    }

    /// <summary>
    /// The own guild's place and rating count every guild name that players carry, while only the known emblems are
    /// shown.
    /// </summary>
    [Serves(nameof(IServerRPC.GetGuildLeaderboardPvPAsync))]
    public LeaderboardTopGuildsPvP Guilds(Call call)
    {
        var index = AccountIndex.Of(call);
        var (own, rating) = index.GuildPlaceOf(call.Account.Card.GuildName);
        var board = new LeaderboardTopGuildsPvP { OwnRank = Place(own), OwnRating = rating };
        foreach (var (name, guildRating) in index.BestGuilds(Shown))
        {
            if (Emblem(name) is { } guild)
                board.LeaderboardEntries.Add(new() { Guild = guild, GuildRating = guildRating });
        }
        return board;
    }

    private static int Place(int index) => index is >= 0 and < Shown ? index : -1;

    private static GuildData? GuildOf(Account account) =>
        account.Card.GuildName is { Length: > 0 } name ? Emblem(name) : null;

    private static GuildData? Emblem(string name) =>
        GameContent.Guilds.FirstOrDefault(guild => guild.Name == name) is { } known
            ? new GuildData
            {
                Tag = known.Tag,
                Name = known.Name,
                EmblemFGId = known.EmblemFGId,
                EmblemBGId = known.EmblemBGId,
                Members = [],
            }
            : null;
}
