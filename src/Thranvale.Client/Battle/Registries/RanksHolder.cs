/*
 * Keeps a function for each rank's emblem, numbered by its place in the art's list from 0, and
 * puts a new copy into a holder on request.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

public sealed class RanksHolder
{
    public List<RankHolderData> Ranks = [];

    public static RanksHolder Shared =>
        field ??= new()
        {
            Ranks =
            [
                .. IconArt.Ranks.Select(
                    (emblem, id) => new RankHolderData(id, () => Kit.Picture("Rank", emblem).Fill())
                ),
            ],
        };

    public Func<Widget>? GetRankGO(int id) => Ranks.Find(entry => entry.RankId == id)?.RankPrefab;

    /// <summary>Replaces whatever a holder shows with a rank's emblem, or with nothing for an unknown rank.</summary>
    public void Show(int id, Node holder)
    {
        // Index 0 is taken each time because the list shrinks as children go; the loop ends only
        // if DestroyNow removes them at once.
        while (holder.Children.Count > 0)
            holder.Children[0].DestroyNow();
        GetRankGO(id)?.Instantiate(holder);
    }

    public sealed record RankHolderData(int RankId, Func<Widget> RankPrefab);
}
