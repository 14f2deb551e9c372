using Thranvale.Client.WorldMap;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.DevTools.MapEditor;

/// <summary>
/// Lists the map files in the data folder and deletes them. Saving and loading are not part of the editor: choosing
/// either only closes the menu, and no map file is written or read.
/// </summary>
public sealed class SaveLoadMenu : Component
{
    public const string Extension = ".map";

    public Label menuLabel = null!;
    public Label actionButtonLabel = null!;
    public TextField nameInput = null!;
    public Node listContent = null!;
    public Func<SaveLoadItem> itemTemplate = null!;
    public HexGrid hexGrid = null!;
    public bool saveMode;

    /// <summary>Shown while the list is empty.</summary>
    public Widget emptyNote = null!;

    public void Open(bool saveMode)
    {
        this.saveMode = saveMode;
        (menuLabel.Text, actionButtonLabel.Text) = saveMode ? ("Save Map", "Save") : ("Load Map", "Load");
        FillList();
        Node.SetActive(true);
        HexMapCamera.Locked = true;
    }

    public void Close()
    {
        Node.SetActive(false);
        HexMapCamera.Locked = false;
    }

    /// <summary>With a name in the field, closes the menu.</summary>
    public void Action()
    {
        if (nameInput.Value.Length > 0)
            Close();
    }

    public void SelectItem(string name) => nameInput.Value = name;

    /// <summary>Only a name of a file in the data folder itself is taken, so that nothing outside it is deleted.</summary>
    public void Delete()
    {
        if (GetSelectedPath() is not { } path)
            return;
        if (File.Exists(path))
            File.Delete(path);
        nameInput.Value = "";
        FillList();
    }

    private string? GetSelectedPath()
    {
        var name = nameInput.Value;
        if (name.Length == 0)
            return null;
        var folder = Path.GetFullPath(DataFolder.Root);
        var path = Path.GetFullPath(Path.Combine(folder, name + Extension));
        return Path.GetDirectoryName(path) == folder.TrimEnd(Path.DirectorySeparatorChar) ? path : null;
    }

    private void FillList()
    {
        foreach (var entry in listContent.Children.ToArray())
            entry.DestroyNow();
        var names = Directory.Exists(DataFolder.Root)
            ? Directory
                .GetFiles(DataFolder.Root, "*" + Extension)
                .Select(Path.GetFileNameWithoutExtension)
                .Order(StringComparer.Ordinal)
            : Enumerable.Empty<string?>();
        foreach (var name in names)
        {
            var item = itemTemplate.Instantiate(listContent);
            item.menu = this;
            item.MapName = name!;
        }
        emptyNote.SetActive(listContent.Children.Count == 0);
    }
}
