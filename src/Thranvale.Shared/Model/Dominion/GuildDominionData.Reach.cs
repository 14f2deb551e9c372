namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>Stands for the map's own war range.</summary>
    public const int MapWarRange = -1;

    public Warband? GetPlayerWarband(string publicId) =>
        Teams.TeamAWarbands.GetValueOrDefault(publicId) ?? Teams.TeamBWarbands.GetValueOrDefault(publicId);

    /// <summary>The players' warbands by owner, team A's first. Militia and bandits are not among them.</summary>
    public OrderedDictionary<string, Warband> GetAllWarbands() => new(Teams.TeamAWarbands.Concat(Teams.TeamBWarbands));

    public List<Warband> GetWarbandsOnTargetCell(int cellIndex) =>
        [
            .. Teams
                .TeamAWarbands.Values.Concat(Teams.TeamBWarbands.Values)
                .Where(warband => warband.CellIndex == cellIndex),
        ];

    public bool IsInBattle(string targetPlayerId) =>
        OngoingBattles.Exists(battle =>
            battle.TeamAlphaWarbandIds.Contains(targetPlayerId) || battle.TeamBravoWarbandIds.Contains(targetPlayerId)
        );

    /// <summary>
    /// The warbands that can join a fight at a cell, strongest first. With no range at all it is simply those
    /// on the cell, fighting or not.
    /// </summary>
    public List<Warband> GetAvailableWarbandsWithinWarRange(int targetHexIndex, int range = MapWarRange)
    {
        if (range == MapWarRange)
            range = Map.WarRange;

        var warbands = GetWarbandsOnTargetCell(targetHexIndex);
        if (range <= 0)
            return warbands;

        // The order of this descent decides ties in power, and the server must pick the same warbands.
        foreach (var neighbor in Map.HexCells.First(cell => cell.Index == targetHexIndex).NeighborsIndexes)
        {
            if (neighbor != HexCellData.NoNeighbor)
                warbands.AddRange(GetAvailableWarbandsWithinWarRange(neighbor, range - 1));
        }

        return
        [
            .. warbands
                .DistinctBy(warband => warband.UserPublicId)
                .Where(warband => !IsInBattle(warband.UserPublicId))
                .OrderByDescending(warband => warband.GetTotalPowerRating()),
        ];
    }
}
