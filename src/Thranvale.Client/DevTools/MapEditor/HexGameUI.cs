using Thranvale.Client.WorldMap;
using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.MapEditor;

/// <summary>
/// Play on the edited map: a left click picks the unit on a cell, and a right click sends it along the grid's present
/// path. It looks for no path of its own.
/// </summary>
public sealed class HexGameUI : Component
{
    public HexGrid grid = null!;
    public HexCell? currentCell;
    public HexUnit? selectedUnit;

    /// <summary>On while not editing, when the cells show their labels and the land shows its sides.</summary>
    public void SetEditMode(bool toggle)
    {
        Enabled = !toggle;
        grid.ShowUI(!toggle);
        grid.ClearPath();
        RenderWorld.Current.Globals.SetKeyword(HexMapEditor.EditModeKeyword, toggle);
    }

    protected override void OnFrame()
    {
        if (Controls.IsOverInterface(Controls.MousePosition))
            return;
        if (Controls.Buttons.WasPressed(PointerButton.Left))
            DoSelection();
        else if (selectedUnit is not null && Controls.Buttons.WasPressed(PointerButton.Right))
            DoMove();
    }

    private void DoSelection()
    {
        grid.ClearPath();
        UpdateCurrentCell();
        if (currentCell is not null)
            selectedUnit = currentCell.Unit;
    }

    private void DoMove()
    {
        if (!grid.HasPath || grid.GetPath() is not { } path)
            return;
        selectedUnit!.Travel(path);
        grid.ClearPath();
    }

    private void UpdateCurrentCell() =>
        currentCell = Camera.Main is { } camera ? grid.GetCell(camera.ScreenToRay(Controls.MousePosition)) : null;
}
