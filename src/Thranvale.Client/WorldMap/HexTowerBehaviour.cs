namespace Thranvale.Client.WorldMap;

/// <summary>
/// A tower that, once placed, flies the colours of the side that holds its cell, or else of the first held cell
/// beside it, and turns to face that cell.
/// </summary>
public sealed class HexTowerBehaviour : Component
{
    /// <summary>The player's side's tower first, then the other's, which also stands for nobody's.</summary>
    public Node[] Towers = [];

    protected override void OnStart()
    {
        var grid = Stage.Find<HexGrid>();
        if (grid?.GetCell(Node.Position) is not { } cell)
            return;

        var side = cell.Occupation;
        for (var d = HexDirection.NE; side == HexOccupation.None && d <= HexDirection.NW; d++)
        {
            if (cell.GetNeighbor(d) is { Occupation: not HexOccupation.None } neighbor)
                (cell, side) = (neighbor, neighbor.Occupation);
        }

        Towers[0].SetActive(side == HexOccupation.TeamA);
        Towers[1].SetActive(side != HexOccupation.TeamA);
        var toward = cell.GlobalPosition - Node.Position;
        if (toward.XZ().Length() > 0.001f)
            Node.LocalRotation = Rotations.Yaw(Rotations.Look(toward).ToEuler().Y);
    }
}
