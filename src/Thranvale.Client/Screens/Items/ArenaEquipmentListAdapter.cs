using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A whole card for every item.</summary>
public sealed class ArenaEquipmentListAdapter(IItemOwner owner) : EquipmentAdapter(owner)
{
    /// <summary>Appends that many blank entries half a second from now, as a later page of items would.</summary>
    public void RetrieveDataAndUpdate(int count) => RetrieveLater(count, _ => new ArenaEquipmentItem());

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            Kit.Stack(ItemLayout.Card(out _)).Named("BasicListAdapterItem"),
            new ArenaEquipmentViewsHolder()
        );

    protected override void Fill(Widget row, ArenaEquipmentItem item, int index) =>
        Wire(row.Require<ArenaEquipmentViewsHolder>().DetailedItemCard, item);
}

public sealed class ArenaEquipmentViewsHolder : ViewsHolder
{
    public DetailedItemCardBehaviour DetailedItemCard = null!;

    public override void CollectViews() => DetailedItemCard = Child<DetailedItemCardBehaviour>("DetailedItemCard");
}
