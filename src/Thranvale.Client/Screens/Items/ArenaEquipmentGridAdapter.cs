/*
 * Lists items as a grid of icons that share one detail dialog. Fill binds each cell to its item,
 * and a tap shows the dialog and passes its card to the inherited Wire. ItemDetails and
 * DetailsDialog must be set before a cell is tapped.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>An icon for every item, and one card that a tap opens.</summary>
public sealed class ArenaEquipmentGridAdapter(IItemOwner owner) : EquipmentAdapter(owner)
{
    public DetailedItemCardBehaviour ItemDetails = null!;
    public Widget DetailsDialog = null!;

    public void OnItemClicked(ArenaEquipmentItem item)
    {
        DetailsDialog.SetActive(true);
        Wire(ItemDetails, item);
    }

    /// <summary>
    /// Wire appends this to the equip and select actions, so it runs after the owner's own action.
    /// </summary>
    protected override void CloseCard() => DetailsDialog.SetActive(false);

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            Kit.Row(ItemLayout.Icon("ArenaItemIcon", out _)).Named("Cell").Centered().Pad(0, 0.5f),
            new ArenaEquipmentGridItemViewsHolder()
        );

    protected override void Fill(Widget row, ArenaEquipmentItem item, int index)
    {
        var icon = row.Require<ArenaEquipmentGridItemViewsHolder>().Icon;
        icon.SetItem(item, itemCard: false);
        icon.Button.SetAction(ClickSounds.Play + (Action)(() => OnItemClicked(item)));
    }
}

public sealed class ArenaEquipmentGridItemViewsHolder : ViewsHolder
{
    public ArenaItemIcon Icon = null!;

    /// <summary>
    /// The name must match the one BuildRow gives the icon.
    /// </summary>
    public override void CollectViews() => Icon = Child<ArenaItemIcon>("ArenaItemIcon");
}
