using Thranvale.Art;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.UI;

namespace Thranvale.Client.DevTools.MapEditor;

// The two menus, which lock the camera while they show.
internal static partial class MapEditorLayout
{
    private static Widget NewMap(HexGrid grid)
    {
        var menu = new NewMapMenu { hexGrid = grid, mapGenerator = grid.Node.Get<HexMapGenerator>()! };
        var generate = Kit.Toggle("Generate", out var generating, "Generate the land");
        var wrap = Kit.Toggle("Wrapping", out var wrapping, "Wrap east to west");
        (generating.Value, wrapping.Value) = (menu.generateMaps, menu.wrapping);
        generating.ValueChanged += menu.ToggleMapGeneration;
        wrapping.ValueChanged += menu.ToggleWrapping;
        return Kit.Modal(
                "NewMapMenu",
                Kit.Panel(
                        "Dialog",
                        Kit.Heading("", "Create New Map").Centered(),
                        Kit.Divider(),
                        generate,
                        wrap,
                        Kit.Row(
                                Kit.Button("Small", "Small", menu.CreateSmallMap).Grow(),
                                Kit.Button("Medium", "Medium", menu.CreateMediumMap).Grow(),
                                Kit.Button("Large", "Large", menu.CreateLargeMap).Grow()
                            )
                            .AlignSelf(Alignment.Stretch),
                        Kit.Button("Cancel", "Cancel", menu.Close)
                    )
                    .Wide(640)
                    .Centered()
            )
            .With(menu)
            .Hidden();
    }

    private static Widget SaveLoad(HexGrid grid)
    {
        var menu = new SaveLoadMenu { hexGrid = grid, itemTemplate = Item };
        var list = Kit.Column().Named("List").Ref(out var content);
        (menu.listContent, menu.emptyNote) = (content, Kit.Caption("Empty", "No maps in the data folder.").Hidden());
        return Kit.Modal(
                "SaveLoadMenu",
                Kit.Panel(
                        "Dialog",
                        Kit.Heading("Title", out menu.menuLabel).Centered(),
                        Kit.Divider(),
                        Kit.TextField("Name", out menu.nameInput, "Map name").AlignSelf(Alignment.Stretch),
                        Kit.Scroll("Maps", out _, list).Tall(320),
                        menu.emptyNote,
                        Kit.Row(
                                Kit.DangerButton("Delete", "Delete", menu.Delete),
                                Kit.Spacer(),
                                Kit.Button("Cancel", "Cancel", menu.Close),
                                Kit.PrimaryButton("Action", "Save", menu.Action).With(out menu.actionButtonLabel)
                            )
                            .AlignSelf(Alignment.Stretch)
                    )
                    .Wide(720)
                    .Centered()
            )
            .With(menu)
            .Hidden();

        SaveLoadItem Item()
        {
            var item = new SaveLoadItem();
            Kit.Pressable("Entry", item.Select, Kit.Text("Name", "")).Tall(56).With(item);
            return item;
        }
    }
}
