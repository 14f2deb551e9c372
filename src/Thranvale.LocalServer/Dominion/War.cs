using BrinServer;
using static BrinServer.GuildDominionData;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// One war between two guilds, filed under the tag of the guild that began it. The state is kept as the wire has it;
/// beside it are what never travels: who captured which cell, and the next id for a mercenary.
/// </summary>
internal sealed class War
{
    public GuildDominionData Data = null!;
    public string TagA = "";
    public string TagB = "";
    public OrderedDictionary<string, List<int>> Captures = [];
    public int NextMobId = 1;

    /// <summary>Every player listed on either side, team A's first.</summary>
    public IEnumerable<string> PlayerIds =>
        Data.Teams.TeamA.Select(player => player.PublicId).Concat(Data.Teams.TeamB.Select(player => player.PublicId));

    public HexCellData Cell(int index) =>
        index >= 0 && index < Data.Map.HexCells.Count
            ? Data.Map.HexCells[index]
            : throw new Core.Refusal("There is no such land.");

    public int BaseOf(HexOccupation side) => Data.Map.BasesCellIndex[side == HexOccupation.TeamA ? 0 : 1];

    public List<CastleUpgradeData> UpgradesOf(HexOccupation side) =>
        side == HexOccupation.TeamA ? Data.Teams.TeamAUpgrades : Data.Teams.TeamBUpgrades;

    public OrderedDictionary<string, GuildDominionData.Warband> WarbandsOf(HexOccupation side) =>
        side == HexOccupation.TeamA ? Data.Teams.TeamAWarbands : Data.Teams.TeamBWarbands;

    /// <summary>Links the cells again, which a stored state does not keep.</summary>
    public War Linked()
    {
        Data.Prepare(null);
        return this;
    }

    public void Captured(string publicId, HexCellData cell)
    {
        foreach (var cells in Captures.Values)
            cells.Remove(cell.Index);
        if (!Captures.TryGetValue(publicId, out var mine))
            Captures[publicId] = mine = [];
        mine.Add(cell.Index);
        Data.Statistics.CapturedCells = Captures;
        Data.Statistics.UpdateScores(Data);
    }
}
