using System.Globalization;
using Thranvale.Art;
using Thranvale.Art.Places;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.UI;
using static Thranvale.Engine.UI.Dropdown;

namespace Thranvale.Client.DevTools.MapEditor;

/// <summary>The editor's scene: a generated map under the rig, the brush on the left, the map's tools on the right.</summary>
internal static partial class MapEditorLayout
{
    public static SceneDefinition Definition => new("DevScenes/MapEditor", Build);

    private static readonly Option[] Terrains =
    [
        new("Leave terrain"),
        new("Desert"),
        new("Fertile"),
        new("Dry"),
        new("Mountain"),
        new("Snow"),
    ];

    private static readonly Option[] Modes = [new("Ignore"), new("Yes"), new("No")];

    private static void Build(Scene scene)
    {
        var grid = DevLand.Map(scene);
        DevLand.Rig(scene, grid, new Vector3(170, 0, 100), 0.2f, out _);
        var tools = scene.Add("Editor Tools");
        var editor = tools.Add(new HexMapEditor { hexGrid = grid, terrainMaterial = HexLooks.Terrain });
        var play = tools.Add(new HexGameUI { grid = grid, Enabled = false });
        var newMap = NewMap(grid);
        var saveLoad = SaveLoad(grid);
        scene.Add(
            Kit.Canvas(
                "Map Editor",
                0,
                Brush(editor).Anchor(0, 1, 3),
                Map(editor, play, newMap.Get<NewMapMenu>()!, saveLoad.Get<SaveLoadMenu>()!).Anchor(1, 1, 3),
                newMap,
                saveLoad
            )
        );
    }

    private static Widget Brush(HexMapEditor editor)
    {
        var terrain = Kit.Dropdown("Terrain", out var terrains);
        (terrains.Options, terrains.Value) = (Terrains, 1);
        terrains.ValueChanged += index => editor.SetTerrainTypeIndex(index - 1);
        return Kit.Panel(
                "Brush",
                Kit.Heading("", "Brush"),
                terrain,
                Level(
                    "Elevation",
                    "Elevation",
                    6,
                    editor.applyElevation,
                    editor.SetApplyElevation,
                    editor.SetElevation
                ),
                Level("Water", "Water", 6, editor.applyWaterLevel, editor.SetApplyWaterLevel, editor.SetWaterLevel),
                Level("Urban", "Towns", 3, editor.applyUrbanLevel, editor.SetApplyUrbanLevel, editor.SetUrbanLevel),
                Level("Farm", "Farms", 3, editor.applyFarmLevel, editor.SetApplyFarmLevel, editor.SetFarmLevel),
                Level("Plant", "Woods", 3, editor.applyPlantLevel, editor.SetApplyPlantLevel, editor.SetPlantLevel),
                Level(
                    "Special",
                    "Landmark",
                    3,
                    editor.applySpecialIndex,
                    editor.SetApplySpecialIndex,
                    editor.SetSpecialIndex
                ),
                Level("Size", "Brush size", 4, null, null, editor.SetBrushSize)
            )
            .Wide(600);
    }

    /// <summary>A slider of whole numbers, with the switch that says whether the brush applies it.</summary>
    private static Widget Level(
        string name,
        string text,
        int most,
        bool? applies,
        Action<bool>? apply,
        Action<float> set
    )
    {
        var slider = Kit.Slider("Level", out var level).Grow();
        var amount = Kit.Value("Amount", out var shown, "0").Wide(48);
        (level.Max, level.WholeNumbers) = (most, true);
        level.ValueChanged += value =>
        {
            shown.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
            set(value);
        };
        Widget label;
        if (applies is { } on)
        {
            label = Kit.Toggle("Apply", out var toggle, text);
            toggle.Value = on;
            toggle.ValueChanged += apply;
        }
        else
            label = Kit.Text("Label", text);
        return Kit.Row(label.Wide(240), slider, amount).Named(name).Align(vertical: Alignment.Center);
    }

    private static Widget Map(HexMapEditor editor, HexGameUI play, NewMapMenu newMap, SaveLoadMenu saveLoad)
    {
        var edit = Kit.Toggle("Edit", out var editing, "Edit mode");
        editing.Value = true;
        editing.ValueChanged += editor.SetEditMode;
        editing.ValueChanged += play.SetEditMode;
        var grid = Kit.Toggle("Grid", out var lines, "Grid lines");
        lines.ValueChanged += editor.ShowGrid;
        return Kit.Panel(
                "Map",
                Kit.Heading("", "Map"),
                edit,
                grid,
                Mode("Rivers", "Rivers", editor.SetRiverMode),
                Mode("Roads", "Roads", editor.SetRoadMode),
                Mode("Walls", "Walls", editor.SetWalledMode),
                Kit.Divider(),
                Kit.Button("New", "New map", newMap.Open),
                Kit.Row(
                    Kit.Button("Save", "Save", () => saveLoad.Open(saveMode: true)).Grow(),
                    Kit.Button("Load", "Load", () => saveLoad.Open(saveMode: false)).Grow()
                ),
                Kit.Caption("Units", "U puts a unit down, Shift+U takes it up.")
                    .Set(w => w.Require<Label>().Wraps = true)
            )
            .Wide(420);
    }

    private static Widget Mode(string name, string text, Action<int> set)
    {
        var choice = Kit.Dropdown("Mode", out var modes).Grow();
        modes.Options = Modes;
        modes.ValueChanged += set;
        return Kit.Row(Kit.Text("Label", text).Wide(140), choice).Named(name).Align(vertical: Alignment.Center);
    }
}
