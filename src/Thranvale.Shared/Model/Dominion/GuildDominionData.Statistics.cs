/*
 * Records which player captured which cells and turns that into scores shared by a side.
 * OnUserCapturedCell moves a cell to its new captor, then has UpdateScores rebuild the totals.
 * CapturedCells is not serialised, so calling UpdateScores on a freshly deserialised copy would
 * empty its Scores.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>
    /// Who captured what. A player's score is the number of captured cells their whole side still holds.
    /// </summary>
    [MessagePackObject]
    public sealed class GuildDominionStatistics
    {
        [Key(0)]
        public int MaxAvailableCellsToCapture;

        [Key(1)]
        public OrderedDictionary<string, int> Scores = null!;

        [Key(2)]
        public List<int> ScoreTargets = null!;

        [IgnoreMember, JsonIgnore]
        public OrderedDictionary<string, List<int>> CapturedCells = [];

        public void OnUserCapturedCell(string publicId, int cellIndex, GuildDominionData guildDominion)
        {
            CapturedCells.TryAdd(publicId, []);
            // Removing the cell from everyone, the captor included, keeps it in one list at most,
            // so a recapture is not counted twice.
            foreach (var cells in CapturedCells.Values)
                cells.Remove(cellIndex);
            CapturedCells[publicId].Add(cellIndex);
            UpdateScores(guildDominion);
        }

        public void UpdateScores(GuildDominionData guildDominion)
        {
            // If two allies have captured 3 and 2 cells, both score 5.
            var heldBySide = CapturedCells.ToLookup(
                captures => guildDominion.GetPlayerOccupation(captures.Key),
                captures => captures.Value.Count
            );
            Scores = [];
            foreach (var publicId in CapturedCells.Keys)
                Scores[publicId] = heldBySide[guildDominion.GetPlayerOccupation(publicId)].Sum();
        }
    }
}
