using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Battles;

/// <summary>The arena's best players and guilds. Places count from 0; -1 is outside the board.</summary>
internal sealed class LeaderboardFeature : Feature
{
    private const int Shown = 50;

    [Serves(nameof(IServerRPC.GetPlayerLeaderboardPvPAsync))]
    public LeaderboardTopPlayersPvP Players(Call call)
    {
        var ranked = Ranked(call).ToList();
        var board = new LeaderboardTopPlayersPvP { OwnRank = Place(ranked.FindIndex(a => a.Id == call.Account.Id)) };
        foreach (var account in ranked.Take(Shown))
            board.LeaderboardEntries.Add(new(account.Hero.Copy(), account.Card.Copy(), GuildOf(account)));
        return board;
    }

    [Serves(nameof(IServerRPC.GetGuildLeaderboardPvPAsync))]
    public LeaderboardTopGuildsPvP Guilds(Call call)
    {
        var ratings = Ranked(call)
            .Where(account => account.Card.GuildName is { Length: > 0 })
            .GroupBy(account => account.Card.GuildName!)
            .Select(guild => (Name: guild.Key, Rating: (int)guild.Average(member => member.Card.Rating)))
            .OrderByDescending(guild => guild.Rating)
            .ToList();
        var own = ratings.FindIndex(guild => guild.Name == call.Account.Card.GuildName);
        var board = new LeaderboardTopGuildsPvP
        {
            OwnRank = Place(own),
            OwnRating = own >= 0 ? ratings[own].Rating : 0,
        };
        foreach (var (name, rating) in ratings.Take(Shown))
        {
            if (Emblem(name) is { } guild)
                board.LeaderboardEntries.Add(new() { Guild = guild, GuildRating = rating });
        }
        return board;
    }

    private static int Place(int index) => index is >= 0 and < Shown ? index : -1;

    /// <summary>Stably, so that equal ratings keep their order.</summary>
    private static IEnumerable<Account> Ranked(Call call) =>
        call
            .Documents.All<Account>()
            .Where(account => account.Hero?.PublicDets is not null)
            .OrderByDescending(a => a.Card.Rating);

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
