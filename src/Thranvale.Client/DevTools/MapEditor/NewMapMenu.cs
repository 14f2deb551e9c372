using Thranvale.Client.WorldMap;

namespace Thranvale.Client.DevTools.MapEditor;

/// <summary>Makes a new map of one of three sizes, generated or blank, wrapping or not.</summary>
public sealed class NewMapMenu : Component
{
    public HexGrid hexGrid = null!;
    public HexMapGenerator mapGenerator = null!;
    public bool generateMaps = true;
    public bool wrapping = true;

    public void ToggleMapGeneration(bool toggle) => generateMaps = toggle;

    public void ToggleWrapping(bool toggle) => wrapping = toggle;

    public void Open()
    {
        Node.SetActive(true);
        HexMapCamera.Locked = true;
    }

    public void Close()
    {
        Node.SetActive(false);
        HexMapCamera.Locked = false;
    }

    public void CreateSmallMap() => CreateMap(20, 15);

    public void CreateMediumMap() => CreateMap(40, 30);

    public void CreateLargeMap() => CreateMap(80, 60);

    private void CreateMap(int x, int z)
    {
        if (generateMaps)
            mapGenerator.GenerateMap(x, z, wrapping);
        else
            hexGrid.CreateMap(x, z, wrapping);
        HexMapCamera.ValidatePosition();
        Close();
    }
}
