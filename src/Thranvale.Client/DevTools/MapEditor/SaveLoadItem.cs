using Thranvale.Engine.UI;

namespace Thranvale.Client.DevTools.MapEditor;

/// <summary>One map file in the menu's list. Choosing it puts its name in the menu's field.</summary>
public sealed class SaveLoadItem : Component
{
    public SaveLoadMenu menu = null!;

    public string MapName
    {
        get => mapName;
        set
        {
            mapName = value;
            Node.Children[0].Get<Label>()!.Text = value;
        }
    }

    private string mapName = "";

    public void Select() => menu.SelectItem(mapName);
}
