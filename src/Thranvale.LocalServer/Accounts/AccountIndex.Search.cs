namespace Thranvale.LocalServer.Accounts;

using Filing = (string Name, NameRuns Runs);
using Summary = (int Rating, bool IsRanked, string? Guild, string? Name);

// The player search: the names of players with a hero by their runs of letters, those without a guild apart from the
// others, so that a search reads only names that may hold its text and stops once it has its answer.
internal sealed partial class AccountIndex
{
    private readonly NameRuns namesWithoutGuild = new();
    private readonly NameRuns namesInGuilds = new();

    /// <summary>
    /// Other players with a hero whose name holds the text in any case, those without a guild first, each part in the
    /// order the accounts were stored.
    /// </summary>
    public List<string> Search(string text, string publicId, int count)
    {
        List<string> found = [];
        Gather(namesWithoutGuild);
        Gather(namesInGuilds);
        return found;

        void Gather(NameRuns runs)
        {
            if (found.Count >= count)
                return;
            foreach (var order in runs.MayHold(text))
            {
                var standing = byOrder[order]!;
                if (standing.Key == publicId || !standing.Name!.Contains(text, StringComparison.OrdinalIgnoreCase))
                    continue;
                found.Add(standing.Key);
                if (found.Count == count)
                    return;
            }
        }
    }

    /// <summary>
    /// Files a name again, among those with a guild or those without, only when what the search reads of it changed:
    /// not for a rating.
    /// </summary>
    private void Refile(int order, Summary? before, Summary? after)
    {
        var (was, now) = (FilingOf(before), FilingOf(after));
        if (was == now)
            return;
        if (was is { } old)
            old.Runs.Remove(order, old.Name);
        if (now is { } filing)
            filing.Runs.Add(order, filing.Name);
    }

    /// <summary>Where the search finds a player's name; nowhere for one without a hero.</summary>
    private Filing? FilingOf(Summary? summary) =>
        summary is { IsRanked: true, Name: { } name, Guild: var guild }
            ? (name, guild is null ? namesWithoutGuild : namesInGuilds)
            : null;
}
