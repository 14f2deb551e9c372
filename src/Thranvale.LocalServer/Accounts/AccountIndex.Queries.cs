using Thranvale.LocalServer.Hosting;

namespace Thranvale.LocalServer.Accounts;

// What the index answers. Each costs what its answer needs, or at worst a walk over the summaries, never a document.
internal sealed partial class AccountIndex
{
    /// <summary>The public ids of the best players with a hero, best first.</summary>
    public IEnumerable<string> Best(int count)
    {
        for (var place = 0; place < Math.Min(count, ranked.Count); place++)
            yield return ranked[place].Key;
    }

    /// <summary>The player's place on the board from 0, or -1 without one.</summary>
    public int PlaceOf(string publicId) =>
        byKey.TryGetValue(publicId, out var standing) && standing.IsRanked ? ranked.IndexOf(standing) : -1;

    /// <summary>The guild names of players with a hero, by the average of their ratings, best first.</summary>
    public IEnumerable<(string Name, int Rating)> BestGuilds(int count)
    {
        for (var place = 0; place < Math.Min(count, guildsRanked.Count); place++)
            yield return (guildsRanked[place].Name, guildsRanked[place].Rating);
    }

    /// <summary>The guild's place among them from 0 and its rating, or -1 for a name with no ranked member.</summary>
    public (int Place, int Rating) GuildPlaceOf(string? name) =>
        name is not null && guilds.TryGetValue(name, out var guild) && guild.Ranked.Count > 0
            ? (guildsRanked.IndexOf(guild), guild.Rating)
            : (-1, 0);

    /// <summary>Whether someone other than the player is called that, in any case.</summary>
    public bool IsTaken(string name, string publicId)
    {
        var holders = names.GetValueOrDefault(name);
        if (
            byKey.TryGetValue(publicId, out var own)
            && string.Equals(own.Name, name, StringComparison.OrdinalIgnoreCase)
        )
            holders--;
        return holders > 0;
    }

    /// <summary>The guild's members who are online, in the order their accounts were stored.</summary>
    public IEnumerable<string> OnlineIn(string guildName, IReadOnlyDictionary<string, Session> online)
    {
        if (!guilds.TryGetValue(guildName, out var guild))
            yield break;
        foreach (var member in guild.Members)
        {
            if (online.ContainsKey(member.Key))
                yield return member.Key;
        }
    }
}
