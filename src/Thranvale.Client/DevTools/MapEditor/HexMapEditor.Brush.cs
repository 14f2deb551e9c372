using Thranvale.Client.WorldMap;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.MapEditor;

// The brush, and the operations that the scene's controls call.
public sealed partial class HexMapEditor
{
    public void SetTerrainTypeIndex(int index) => activeTerrainTypeIndex = index;

    public void SetApplyElevation(bool toggle) => applyElevation = toggle;

    public void SetElevation(float value) => activeElevation = (int)value;

    public void SetApplyWaterLevel(bool toggle) => applyWaterLevel = toggle;

    public void SetWaterLevel(float value) => activeWaterLevel = (int)value;

    public void SetApplyUrbanLevel(bool toggle) => applyUrbanLevel = toggle;

    public void SetUrbanLevel(float value) => activeUrbanLevel = (int)value;

    public void SetApplyFarmLevel(bool toggle) => applyFarmLevel = toggle;

    public void SetFarmLevel(float value) => activeFarmLevel = (int)value;

    public void SetApplyPlantLevel(bool toggle) => applyPlantLevel = toggle;

    public void SetPlantLevel(float value) => activePlantLevel = (int)value;

    public void SetApplySpecialIndex(bool toggle) => applySpecialIndex = toggle;

    public void SetSpecialIndex(float value) => activeSpecialIndex = (int)value;

    public void SetBrushSize(float size) => brushSize = (int)size;

    public void SetRiverMode(int mode) => riverMode = (OptionalToggle)mode;

    public void SetRoadMode(int mode) => roadMode = (OptionalToggle)mode;

    public void SetWalledMode(int mode) => walledMode = (OptionalToggle)mode;

    public void SetEditMode(bool toggle) => Enabled = toggle;

    public void ShowGrid(bool visible) => terrainMaterial.SetKeyword(GridKeyword, visible);

    /// <summary>Every cell within the brush's radius of the centre, row by row; those off the map are skipped.</summary>
    public void EditCells(HexCell center)
    {
        var (centerX, centerZ) = (center.coordinates.X, center.coordinates.Z);
        for (int r = 0, z = centerZ - brushSize; z <= centerZ; z++, r++)
        for (var x = centerX - r; x <= centerX + brushSize; x++)
            EditCell(hexGrid.GetCell(new HexCoordinates(x, z)));
        for (int r = 0, z = centerZ + brushSize; z > centerZ; z--, r++)
        for (var x = centerX - brushSize; x <= centerX + r; x++)
            EditCell(hexGrid.GetCell(new HexCoordinates(x, z)));
    }

    private void EditCell(HexCell? cell)
    {
        if (cell is null)
            return;
        if (activeTerrainTypeIndex >= 0)
            cell.TerrainTypeIndex = activeTerrainTypeIndex;
        if (applyElevation)
            cell.Elevation = activeElevation;
        if (applyWaterLevel)
            cell.WaterLevel = activeWaterLevel;
        if (applySpecialIndex)
            cell.SpecialIndex = activeSpecialIndex;
        if (applyUrbanLevel)
            cell.UrbanLevel = activeUrbanLevel;
        if (applyFarmLevel)
            cell.FarmLevel = activeFarmLevel;
        if (applyPlantLevel)
            cell.PlantLevel = activePlantLevel;
        if (riverMode == OptionalToggle.No)
            cell.RemoveRiver();
        if (roadMode == OptionalToggle.No)
            cell.RemoveRoads();
        if (walledMode != OptionalToggle.Ignore)
            cell.Walled = walledMode == OptionalToggle.Yes;

        // The river or road runs from the side that the stroke came from into this cell.
        if (isDrag && cell.GetNeighbor(dragDirection.Opposite()) is { } otherCell)
        {
            if (riverMode == OptionalToggle.Yes)
                otherCell.SetOutgoingRiver(dragDirection);
            if (roadMode == OptionalToggle.Yes)
                otherCell.AddRoad(dragDirection);
        }
    }
}
