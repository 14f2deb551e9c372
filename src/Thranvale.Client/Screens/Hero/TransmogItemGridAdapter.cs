/*
 * Lists the looks offered by TransmogUI, one icon to a row widget. SetItems stores the chosen look
 * and the panel, BuildRow makes the widget and its views holder, and Fill binds a look to it and
 * sends taps back to the panel.
 */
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
        // Comes last, because Fill reads both fields set above.
        SetItems(items);
    }

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            Kit.Row(
                    Kit.Stack(ItemLayout.Icon("ArenaItemIcon", out _, CellSize), CharScreenLayout.Highlight())
                        .Named("Holder")
                )
                .Named("Cell")
                .Centered(),
            new TransmogItemViewsHolder()
        );

    protected override void Fill(Widget row, int item, int index)
    {
        var views = row.Require<TransmogItemViewsHolder>();
        views.SelectionHighlight.SetActive(item == SelectedId);
        views.Icon.SetItem(item);
        // Set anew on each fill, so the tap reports the look now in the row.
        views.SelectionButton.SetAction(ClickSounds.Play + (Action)(() => TransmogPanel.OnItemClicked(item)));
    }
}

public sealed class TransmogItemViewsHolder : ViewsHolder
{
    public Widget SelectionHighlight = null!;
    public ArenaItemIcon Icon = null!;

    /// <summary>The look's own picture is what a tap chooses.</summary>
    public Button SelectionButton = null!;

    /// <summary>
    /// These paths must match the names given in BuildRow.
    /// </summary>
    public override void CollectViews()
    {
        SelectionHighlight = Child("Holder/Highlight");
        Icon = Child<ArenaItemIcon>("Holder/ArenaItemIcon");
        SelectionButton = Icon.Button;
    }
}
