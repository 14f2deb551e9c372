using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A whole card for every item.</summary>
public sealed class ArenaEquipmentListAdapter(IItemOwner owner) : EquipmentAdapter(owner)
{
    protected override Widget BuildRow() => Kit.Stack(ItemLayout.Card(out _)).Named("BasicListAdapterItem");

    protected override void Fill(Widget row, ArenaEquipmentItem item, int index) =>
        Wire(row.GetInChildren<DetailedItemCardBehaviour>(includeInactive: true)!, item);
}
