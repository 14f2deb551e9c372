using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// One texel per cell for the map's shaders: blue is the side that holds it (1 the player's, 2 the other's) and
/// alpha its terrain type. Cells write the texels; the texture is sent once at the end of a frame that changed it.
/// </summary>
public sealed class HexCellShaderData : Component
{
    public const string TextureName = "_HexCellData";
    public const string TexelSizeName = "_HexCellData_TexelSize";

    private const float transitionSpeed = 255f;
    private const int MapDataMaximum = 254;

    private Texture? cellTexture;
    private Texel[] cellTextureData = [];
    private readonly List<HexCell> transitioningCells = [];
    private bool needsVisibilityReset;

    public HexGrid Grid { get; set; } = null!;
    public bool ImmediateMode { get; set; }

    /// <summary>Until the end of the frame, the texels hold what the texture does not yet.</summary>
    public Texture? CellTexture => cellTexture;

    public void Initialize(int x, int z)
    {
        if (cellTexture is null || cellTexture.Width != x || cellTexture.Height != z)
        {
            // A texture's size is fixed, so a new size is a new texture, published in place of the old one.
            cellTexture = new Texture(x, z)
            {
                IsSmooth = false,
                RepeatsU = true,
                RepeatsV = false,
            };
            RenderWorld.Current.Globals.SetTexture(TextureName, cellTexture);
        }
        RenderWorld.Current.Globals.SetVector(TexelSizeName, new Vector4(1f / x, 1f / z, x, z));
        cellTextureData = cellTexture.Texels;
        Array.Clear(cellTextureData);
        transitioningCells.Clear();
        Enabled = true;
    }

    public void RefreshTerrain(HexCell cell)
    {
        cellTextureData[cell.Index].A = (byte)cell.TerrainTypeIndex;
        Enabled = true;
        SetTeamHighlights(cell);
    }

    public void SetTeamHighlights(HexCell cell)
    {
        cellTextureData[cell.Index].B = cell.Occupation switch
        {
            HexOccupation.TeamA => 1,
            HexOccupation.TeamB => 2,
            _ => 0,
        };
        Enabled = true;
    }

    /// <summary>The cell's sight is not drawn, so a change of it only rewrites the side.</summary>
    public void RefreshVisibility(HexCell cell) => SetTeamHighlights(cell);

    /// <summary>Puts a value from 0 to 1 in the side's place, for tools that paint the map with their own data.</summary>
    public void SetMapData(HexCell cell, float value)
    {
        cellTextureData[cell.Index].B =
            value < 0f ? (byte)0
            : value < 1f ? (byte)(value * MapDataMaximum)
            : (byte)MapDataMaximum;
        Enabled = true;
    }

    public void ViewElevationChanged()
    {
        needsVisibilityReset = true;
        Enabled = true;
    }

    /// <summary>No change of sight is eased in, so there is never more to do.</summary>
    public bool UpdateCellData(HexCell cell, int delta) => true;

    protected override void OnLateFrame()
    {
        if (needsVisibilityReset)
        {
            needsVisibilityReset = false;
            Grid.ResetVisibility();
        }
        var delta = (int)(Time.Delta * transitionSpeed);
        for (var i = 0; i < transitioningCells.Count; i++)
        {
            if (!UpdateCellData(transitioningCells[i], delta))
                transitioningCells.RemoveAt(i--);
        }
        cellTexture?.Commit();
        Enabled = transitioningCells.Count > 0;
    }
}
