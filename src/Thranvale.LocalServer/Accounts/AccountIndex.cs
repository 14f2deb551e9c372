using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Accounts;

/// <summary>
/// What the boards, the arena's choice of rivals, a rename, the search for a player and guild chat ask of every
/// account: its rating, guild and name, kept as the commits change them, so that none of them decodes every account.
/// Accounts keep the order in which they were first stored, which is how equal ratings are told apart.
/// </summary>
internal sealed partial class AccountIndex : Index<Account>
{
    private readonly OrderedDictionary<string, Standing> byKey = [];
    private readonly Ranking<Standing> ranked = new(Comparer<Standing>.Create(Standing.ByRating));
    private readonly Ranking<GuildStanding> guildsRanked = new(Comparer<GuildStanding>.Create(GuildStanding.ByRating));
    private readonly Dictionary<string, GuildStanding> guilds = [];
    private readonly Dictionary<string, int> names = new(StringComparer.OrdinalIgnoreCase);

    // Every account by its order, which is its place here; one removed leaves a gap, so that none after it moves.
    private readonly List<Standing?> byOrder = [];

    /// <summary>The index of the world that the transaction belongs to, which the account feature keeps.</summary>
    public static AccountIndex Of(Transaction world)
    {
        foreach (var feature in world.Realm.Features)
        {
            if (feature is AccountFeature accounts)
                return accounts.Index;
        }
        throw new InvalidOperationException("The world keeps no index of its accounts.");
    }

    protected override void Committed(string key, Account? account)
    {
        byKey.TryGetValue(key, out var standing);
        if (account is null)
        {
            if (standing is not null)
            {
                Leave(standing);
                Refile(standing.Order, standing.Summary, null);
                byOrder[standing.Order] = null;
            }
            byKey.Remove(key);
            return;
        }
        var card = account.Card;
        var now = (
            card.Rating,
            account.Hero?.PublicDets is not null,
            card.GuildName is { Length: > 0 } guild ? guild : null,
            card.DisplayName
        );
        var before = standing?.Summary;
        if (standing is null)
        {
            byKey.Add(key, standing = new(key, byOrder.Count));
            byOrder.Add(standing);
        }
        else if (standing.Summary == now)
            return;
        else
            Leave(standing);
        standing.Summary = now;
        Enter(standing);
        Refile(standing.Order, before, now);
    }

    private void Enter(Standing standing)
    {
        if (standing.Name is { } name)
            names[name] = names.GetValueOrDefault(name) + 1;
        if (standing.IsRanked)
            ranked.Add(standing);
        if (standing.Guild is not { } guildName)
            return;
        if (!guilds.TryGetValue(guildName, out var guild))
            guilds[guildName] = guild = new(guildName);
        guild.Members.Add(standing);
        if (standing.IsRanked)
            Regroup(guild, () =>
            {
                guild.Ranked.Add(standing);
                guild.Sum += standing.Rating;
            });
    }

    /// <summary>Takes the account out of every order before anything that decides its place changes.</summary>
    private void Leave(Standing standing)
    {
        if (standing.Name is { } name && --names[name] == 0)
            names.Remove(name);
        if (standing.IsRanked)
            ranked.Remove(standing);
        if (standing.Guild is not { } guildName)
            return;
        var guild = guilds[guildName];
        if (standing.IsRanked)
            Regroup(guild, () =>
            {
                guild.Ranked.Remove(standing);
                guild.Sum -= standing.Rating;
            });
        guild.Members.Remove(standing);
        if (guild.Members.Count == 0)
            guilds.Remove(guildName);
    }

    /// <summary>A guild is on the board while any of its members is.</summary>
    private void Regroup(GuildStanding guild, Action change)
    {
        if (guild.Ranked.Count > 0)
            guildsRanked.Remove(guild);
        change();
        if (guild.Ranked.Count > 0)
            guildsRanked.Add(guild);
    }
}
