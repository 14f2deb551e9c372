using Thranvale.Client.WorldMap;
using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.MapEditor;

/// <summary>
/// Paints cells under the pointer with the chosen terrain, levels, rivers, roads and walls, and puts units down with
/// U or takes them up with Shift+U. It checks nothing itself: the cells keep the map's rules.
/// </summary>
public sealed partial class HexMapEditor : Component
{
    public enum OptionalToggle
    {
        Ignore,
        Yes,
        No,
    }

    public const string GridKeyword = "GRID_ON";
    public const string EditModeKeyword = "HEX_MAP_EDIT_MODE";

    public HexGrid hexGrid = null!;
    public Material terrainMaterial = null!;

    public int activeTerrainTypeIndex;
    public int activeElevation,
        activeWaterLevel,
        activeUrbanLevel,
        activeFarmLevel,
        activePlantLevel,
        activeSpecialIndex;
    public bool applyElevation = true,
        applyWaterLevel = true;
    public bool applyUrbanLevel,
        applyFarmLevel,
        applyPlantLevel,
        applySpecialIndex;
    public int brushSize;
    public OptionalToggle riverMode,
        roadMode,
        walledMode;
    public bool isDrag;
    public HexDirection dragDirection;
    public HexCell? previousCell;

    protected override void OnCreate()
    {
        terrainMaterial.SetKeyword(GridKeyword, false);
        RenderWorld.Current.Globals.SetKeyword(EditModeKeyword, true);
        SetEditMode(true);
    }

    /// <summary>The keywords outlive the scene, so the map elsewhere would keep the editor's look.</summary>
    protected override void OnDestroy()
    {
        terrainMaterial.SetKeyword(GridKeyword, false);
        RenderWorld.Current.Globals.SetKeyword(EditModeKeyword, false);
    }

    protected override void OnFrame()
    {
        if (Controls.IsOverInterface(Controls.MousePosition))
        {
            previousCell = null;
            return;
        }
        if (Controls.Buttons.IsHeld(PointerButton.Left))
            HandleInput();
        else if (Controls.Keys.WasPressed(Key.U))
        {
            if (Controls.Keys.IsHeld(Key.Shift))
                DestroyUnit();
            else
                CreateUnit();
        }
        else
            previousCell = null;
    }

    private HexCell? GetCellUnderCursor() =>
        Camera.Main is { } camera ? hexGrid.GetCell(camera.ScreenToRay(Controls.MousePosition)) : null;

    private void CreateUnit()
    {
        if (GetCellUnderCursor() is { Unit: null } cell && HexUnit.unitTemplate is { } template)
            hexGrid.AddUnit(template.Instantiate(hexGrid.Node), cell, Rng.Game.Range(0f, 360f));
    }

    private void DestroyUnit()
    {
        if (GetCellUnderCursor() is { Unit: { } unit })
            hexGrid.RemoveUnit(unit);
    }

    private void HandleInput()
    {
        var currentCell = GetCellUnderCursor();
        if (currentCell is null)
        {
            previousCell = null;
            return;
        }
        if (previousCell is not null && previousCell != currentCell)
            ValidateDrag(currentCell);
        else
            isDrag = false;
        EditCells(currentCell);
        previousCell = currentCell;
    }

    /// <summary>A stroke drags only into a neighbour, so a pointer that skipped cells draws no river or road.</summary>
    private void ValidateDrag(HexCell currentCell)
    {
        for (dragDirection = HexDirection.NE; dragDirection <= HexDirection.NW; dragDirection++)
            if (previousCell!.GetNeighbor(dragDirection) == currentCell)
            {
                isDrag = true;
                return;
            }
        isDrag = false;
    }
}
