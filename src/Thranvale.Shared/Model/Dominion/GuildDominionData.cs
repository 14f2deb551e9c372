using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>One war of two guilds over a hex map.</summary>
[MessagePackObject]
public sealed partial class GuildDominionData
{
    [Key(0)]
    public string GDGuid = null!;

    [Key(1)]
    public MapConfiguration Map = null!;

    [Key(2)]
    public TeamsData Teams = null!;

    [Key(4)]
    public List<BattleData> OngoingBattles = null!;

    [Key(5)]
    public long EndsAt;

    [Key(6)]
    public long LastTick;

    [Key(7)]
    public long NextRoundTS;

    [Key(8)]
    public GuildDominionStatistics Statistics = null!;

    [IgnoreMember, JsonIgnore]
    public int SeqMobId;

    /// <summary>Links the cells to their neighbours, of which only the indexes travel.</summary>
    public void Prepare(string? publicUserId)
    {
        if (Map?.HexCells is not { } cells)
            return;

        var cellsByIndex = cells.OfType<HexCellData>().DistinctBy(cell => cell.Index).ToDictionary(cell => cell.Index);
        foreach (var cell in cells)
        {
            // What came over the network is linked only as far as it makes sense: six edges, to cells that exist.
            if (cell?.NeighborsIndexes is not { } indexes)
                continue;
            for (var side = 0; side < Math.Min(indexes.Length, cell.Neighbors.Length); side++)
            {
                if (indexes[side] != HexCellData.NoNeighbor)
                    cell.Neighbors[side] = cellsByIndex.GetValueOrDefault(indexes[side]);
            }
        }
    }

    /// <summary>The dry cells that a side holds.</summary>
    public List<HexCellData> GetTeamCells(HexOccupation occupation) =>
        Map.HexCells.FindAll(cell => !cell.IsUnderwater && cell.Occupation == occupation);

    /// <summary>The cells of a side that give a bonus, which the bases do not.</summary>
    public List<HexCellData> GetTeamCellSpecialTypeCell(HexOccupation occupation) =>
        GetTeamCells(occupation).FindAll(cell => cell.SpecialType > CellSpecialType.BaseB);

    public List<CellSpecialType> GetTeamCellSpecialType(HexOccupation occupation) =>
        GetTeamCellSpecialTypeCell(occupation).ConvertAll(cell => cell.SpecialType);

    /// <summary>How many bonus cells a side holds of each type; types it lacks are absent.</summary>
    public OrderedDictionary<CellSpecialType, int> GetTeamCellSpecialTypeOccurencies(HexOccupation occupation) =>
        new(GetTeamCellSpecialType(occupation).CountBy(type => type));
}
