using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The looks that an item can take.</summary>
public sealed class TransmogItemGridAdapter : ListAdapter<int>
{
    private const float CellSize = 168;

    private int SelectedId;
    private TransmogUI TransmogPanel = null!;

    public void SetItems(IEnumerable<int> items, int highLighted, TransmogUI transmogUi)
    {
        (SelectedId, TransmogPanel) = (highLighted, transmogUi);
        SetItems(items);
    }

    protected override Widget BuildRow() =>
        Kit.Row(ItemLayout.Icon("ArenaItemIcon", out _, CellSize).Holding(CharScreenLayout.Highlight()))
            .Named("Holder")
            .Centered();

    protected override void Fill(Widget row, int item, int index)
    {
        var icon = row.GetInChildren<ArenaItemIcon>(includeInactive: true)!;
        icon.SetItem(item);
        icon.Button.SetAction(ClickSounds.Play + (Action)(() => TransmogPanel.OnItemClicked(item)));
        icon.Node.Children[^1].SetActive(item == SelectedId);
    }
}
