/*
 * Brings the warbands' markers in line with the war's state each time UpdateWarbands runs. A
 * marker's own WarbandData still holds the cell it was last given, and the difference between that
 * and the state's record is what starts a move. The steps therefore run in a fixed order: count
 * the places taken, add missing markers, start the moves, and only then hand over the new records
 * and redraw the player's arrows. WarbandsInCell is the count that the first three steps share
 * through GetInCellPosition.
 */
namespace Thranvale.Client.WorldMap;

// The warbands' markers: made once each, then given every new record, and walked to their new cells.
public sealed partial class GuildDominionManager
{
    private const float MoveSeconds = 2;
    private const float TurnSeconds = 0.2f;
    private const float CameraSeconds = 0.5f;
    private const float SideBySide = 5;

    private void UpdateWarbands()
    {
        UpdateWarbandsInCell();
        InstantiateWarbands();
        MoveWarbands(null);
        // Must follow MoveWarbands: with the new records already in place, old and new cells would
        // match and no marker would run.
        UpdateWarbandsData();
        UpdatePlayerWarbandDirections();
    }

    /// <summary>Every marker claims its place on the cell it stands on now, so that newcomers stand beside it.</summary>
    private void UpdateWarbandsInCell()
    {
        WarbandsInCell = [];
        // Called for the count it adds, so the returned position is dropped. A marker about to
        // leave still holds its place during this update.
        foreach (var marker in TeamAWarbands.Values.Concat(TeamBWarbands.Values))
            GetInCellPosition(marker.WarbandData.CellIndex);
    }

    private void InstantiateWarbands()
    {
        var state = GuildDominion.Value!;
        var userSide = GetUserOccupation();
        foreach (var (side, warbands, markers) in Sides(state))
        {
            foreach (var (id, warband) in warbands)
            {
                // Ids that already have a marker are left to MoveWarbands. One off the map gets no
                // marker now, but is tried again on the next update.
                if (markers.ContainsKey(id) || !IsOnMap(warband.CellIndex))
                    continue;
                var marker = WarbandTemplate.Instantiate(WarbandHolder);
                var own = id == UserId;
                // The player's own warband is tested first, since it would otherwise count as one
                // of its own side and get 0.
                var bannerIndex =
                    own ? 2
                    : side != userSide ? 1
                    : 0;
                marker.Init(
                    warband,
                    bannerIndex,
                    side == HexOccupation.TeamA ? state.Teams.GuildA : state.Teams.GuildB
                );
                marker.Node.Position = GetInCellPosition(warband.CellIndex);
                markers[id] = marker;
                if (own)
                {
                    // Reached only when the player's marker is created, so later moves do not pull
                    // the camera along.
                    PlayerWarband = marker;
                    MoveCameraToCell(Grid.GetCell(warband.CellIndex));
                }
            }
        }
    }

    /// <summary>Markers whose warband stands elsewhere now run there together, and stand idle once there.</summary>
    private void MoveWarbands(Action? callback)
    {
        var state = GuildDominion.Value!;
        var sequence = Tween.Sequence(this);
        sequence.Eased(Ease.Linear);
        var moving = false;
        foreach (var (_, warbands, markers) in Sides(state))
        {
            foreach (var (id, marker) in markers)
            {
                if (!warbands.TryGetValue(id, out var warband) || warband.CellIndex == marker.WarbandData.CellIndex)
                    continue;
                if (!IsOnMap(warband.CellIndex))
                    continue;
                // Asked once per moving marker, because each call claims another place on the
                // target cell.
                var target = GetInCellPosition(warband.CellIndex);
                marker.SetMoving();
                // All runs and turns start at 0 on one sequence, so the markers travel together
                // and go idle together after MoveSeconds.
                sequence.At(0, marker.Node.MoveTo(target, MoveSeconds));
                sequence.At(0, marker.Node.TurnTo(target, TurnSeconds));
                sequence.At(MoveSeconds, marker.SetIdle);
                moving = true;
            }
        }
        // The callback runs in both cases: when the sequence ends, or at once when nothing moves
        // and the empty sequence is killed.
        if (moving)
        {
            if (callback is not null)
                sequence.OnComplete(callback);
        }
        else
        {
            sequence.Kill();
            callback?.Invoke();
        }
    }

    private void UpdateWarbandsData()
    {
        var state = GuildDominion.Value!;
        foreach (var (_, warbands, markers) in Sides(state))
        {
            foreach (var (id, marker) in markers)
            {
                if (warbands.TryGetValue(id, out var warband))
                    marker.UpdateWarbandData(warband);
            }
        }
    }

    /// <summary>Arrows on the player's cell toward every neighbour that is dry and not behind a cliff.</summary>
    private void UpdatePlayerWarbandDirections()
    {
        // UserCellIndex is the cell the arrows were last drawn for. It starts at -1, so the first
        // call with a marker draws them.
        if (PlayerWarband is not { } own || UserCellIndex == own.WarbandData.CellIndex)
            return;
        for (var i = 0; i < Grid.CellCount; i++)
        {
            foreach (var arrow in Grid.GetCell(i).ValidMoves)
                arrow.SetActive(false);
        }
        var cell = Grid.GetCell(own.WarbandData.CellIndex);
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            // The pattern also fails on null, so an edge of the map with no neighbour gets no
            // arrow.
            if (cell.GetNeighbor(d) is { IsUnderwater: false } && cell.GetEdgeType(d) != HexEdgeType.Cliff)
                cell.ValidMoves[(int)d].SetActive(true);
        }
        UserCellIndex = cell.Index;
    }

    /// <summary>The first warband on a cell stands in its middle, the second to its right, the third to its left.</summary>
    private Vector3 GetInCellPosition(int cellIndex)
    {
        // Counts this call in, so it is not a plain query. With one marker already on cell 12,
        // claims becomes 2 and the shift is +5 along X; a third gets -5, and any further one no
        // shift.
        var claims = WarbandsInCell[cellIndex] = WarbandsInCell.GetValueOrDefault(cellIndex) + 1;
        var shift = claims switch
        {
            2 => SideBySide,
            3 => -SideBySide,
            _ => 0,
        };
        return Grid.GetCell(cellIndex).GlobalPosition + Vector3.UnitX * shift;
    }

    private void MoveCameraToCell(HexCell cell)
    {
        var rig = MapCamera.Node;
        // Only X and Z are taken from the cell; the rig keeps its own height.
        var target = rig.Position with { X = cell.GlobalPosition.X, Z = cell.GlobalPosition.Z };
        rig.MoveTo(target, CameraSeconds);
    }

    private bool IsOnMap(int cellIndex) => cellIndex >= 0 && cellIndex < Grid.CellCount;

    /// <summary>
    /// Pairs each side's records with its markers, both keyed by the same ids. The markers are the
    /// live dictionaries, so a loop over them must not add or remove entries. TeamA comes first and
    /// so claims places first on a shared cell.
    /// </summary>
    private IEnumerable<(
        HexOccupation Side,
        OrderedDictionary<string, GuildDominionData.Warband> Warbands,
        OrderedDictionary<string, WarbandBehaviour> Markers
    )> Sides(GuildDominionData state)
    {
        yield return (HexOccupation.TeamA, state.Teams.TeamAWarbands, TeamAWarbands);
        yield return (HexOccupation.TeamB, state.Teams.TeamBWarbands, TeamBWarbands);
    }
}
