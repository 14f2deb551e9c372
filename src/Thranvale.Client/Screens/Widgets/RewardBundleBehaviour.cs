/*
 * Builds and fills a view of a reward bundle, either as a modal dialog with its own item card or
 * as a bare column for a host panel. Both builders go through Segments, which creates the widgets
 * and stores them in the view's fields, so a view is usable only after one of them has run. Init
 * then empties the holders, refills them from the bundle and sets which segments are visible.
 * Pressing an item that has an instance ID opens the view's one card through Inspect, and the next
 * Init closes it again.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Shows what a bundle holds: a segment for each kind of reward, hidden when the bundle has none of it.</summary>
public sealed class RewardBundleBehaviour : Component
{
    /// <summary>
    /// The builders assign these through out arguments. A segment is the well that is shown or
    /// hidden as a whole; its holder is the row inside that takes the reward widgets.
    /// </summary>
    public Widget ItemRewardsSegment = null!;
    public Widget ItemRewardsHolder = null!;
    public Widget MaterialRewardsSegment = null!;
    public Widget MaterialRewardsHolder = null!;
    public Widget CurrencyRewardsSegment = null!;
    public Widget CurrencyRewardsHolder = null!;
    public Widget PointsRewardsSegment = null!;
    public Widget PointsRewardsHolder = null!;
    public Widget TitleRewardsSegment = null!;
    /// <summary>
    /// Titles are one block of text and not a row of widgets, so Clear resets this label apart from
    /// the other holders.
    /// </summary>
    public Label TitleRewardsHolder = null!;
    public Widget TokenRewardsSegment = null!;
    public Widget TokenRewardsHolder = null!;
    public Widget SynergyStonesRewardsSegment = null!;
    public Widget SynergyStonesRewardsHolder = null!;
    public DetailedItemCardBehaviour ItemCardBehaviour = null!;

    private ScrollRectNested itemScroll = null!;
    private Widget itemDetails = null!;

    /// <summary>A hidden dialog that fills its parent.</summary>
    public static Widget Dialog(string name, string heading, out RewardBundleBehaviour view)
    {
        var v = view = new RewardBundleBehaviour();
        var panel = Kit.Panel(
            "Panel",
            [
                Kit.Heading("", heading).Centered(),
                Kit.Divider(),
                .. Segments(v),
                Kit.PrimaryButton("Close", "Good", v.OnClose),
            ]
        );
        return Kit.Modal(name, panel.Wide(720))
            .Holding(ItemLayout.CardDialog(out v.ItemCardBehaviour).Ref(out v.itemDetails))
            .With(v)
            .Hidden();
    }

    /// <summary>The segments alone, for a panel of another's; the card that an item opens goes where it is put.</summary>
    public static Widget Inline(string name, out RewardBundleBehaviour view, out Widget itemDetails)
    {
        // The card is built here but not added to the column: the caller has to place itemDetails
        // in its own tree, while the view keeps a reference to open and close it.
        var v = view = new RewardBundleBehaviour();
        itemDetails = ItemLayout.CardDialog(out v.ItemCardBehaviour).Ref(out v.itemDetails);
        return Kit.Column(Segments(v)).Gap(1).Named(name).With(v);
    }

    /// <summary>
    /// Each segment starts hidden, so a view shows none of them until Init has run.
    /// </summary>
    private static Widget[] Segments(RewardBundleBehaviour v)
    {
        var items = new Widget("ItemRewardsScroll")
            .With(v.itemScroll = new ScrollRectNested { ScrollsHorizontally = true, ScrollsVertically = false })
            .With(new Clip())
            .Holding(Holder("ItemRewardsHolder", out v.ItemRewardsHolder))
            .AlignSelf(Alignment.Stretch)
            .Tall(ItemLayout.IconSize);
        return
        [
            Segment("ItemRewardsSegment", out v.ItemRewardsSegment, items),
            Segment(
                "MaterialRewardsSegment",
                out v.MaterialRewardsSegment,
                Holder("MaterialRewardsHolder", out v.MaterialRewardsHolder)
            ),
            Segment(
                "CurrencyRewardsSegment",
                out v.CurrencyRewardsSegment,
                Holder("CurrencyRewardsHolder", out v.CurrencyRewardsHolder)
            ),
            Segment(
                "PointsRewardsSegment",
                out v.PointsRewardsSegment,
                Holder("PointsRewardsHolder", out v.PointsRewardsHolder)
            ),
            Segment(
                "TitleRewardsSegment",
                out v.TitleRewardsSegment,
                Kit.Row(Kit.Icon(IconArt.Of(Icon.Title)), Kit.Text("TitleRewardsHolder", out v.TitleRewardsHolder))
                    .Gap(3)
                    .Centered()
            ),
            Segment(
                "TokenRewardsSegment",
                out v.TokenRewardsSegment,
                Holder("TokenRewardsHolder", out v.TokenRewardsHolder)
            ),
            Segment(
                "SynergyStonesRewardsSegment",
                out v.SynergyStonesRewardsSegment,
                Holder("SynergyStonesRewardsHolder", out v.SynergyStonesRewardsHolder)
            ),
        ];
    }

    /// <summary>
    /// Replaces whatever was shown, so it can be called again on the same view. A null collection
    /// in the bundle counts as empty and hides its segment.
    /// </summary>
    public void Init(RewardBundle bundle)
    {
        Clear();
        CloseItemDetailsPanel();
        var items = bundle.Items ?? [];
        ItemRewardsSegment.SetActive(items.Count > 0);
        foreach (var item in items)
            ItemRewardsHolder.AddChild(Item(item));
        // The scroll view outlives the bundle, so without this a new one could open at the last
        // one's offset.
        itemScroll.NormalizedPosition = Vector2.Zero;

        var materials = bundle.Materials ?? [];
        MaterialRewardsSegment.SetActive(materials.Count > 0);
        foreach (var (id, count) in materials)
            MaterialRewardsHolder.AddChild(Material(id, count));

        // One currency is enough to show the segment, and Amount skips the other: 50 coins and 0
        // diamonds give a visible segment with a single icon.
        CurrencyRewardsSegment.SetActive(bundle.Coins > 0 || bundle.Diamonds > 0);
        Amount(CurrencyRewardsHolder, Icon.Coins, bundle.Coins);
        Amount(CurrencyRewardsHolder, Icon.Diamonds, bundle.Diamonds);
        PointsRewardsSegment.SetActive(bundle.XPs > 0 || bundle.BattlePoints > 0);
        Amount(PointsRewardsHolder, Icon.Experience, bundle.XPs);
        Amount(PointsRewardsHolder, Icon.Season, bundle.BattlePoints);

        var titles = bundle.TitleIds ?? [];
        TitleRewardsSegment.SetActive(titles.Count > 0);
        TitleRewardsHolder.Text = string.Join('\n', titles.Select(id => Utilities.GetTitleById(id)));

        TokenRewardsSegment.SetActive(bundle.AutobattleTokens > 0);
        Amount(TokenRewardsHolder, Icon.AutoBattleToken, bundle.AutobattleTokens);
        SynergyStonesRewardsSegment.SetActive(bundle.SynergyTokens > 0);
        Amount(SynergyStonesRewardsHolder, Icon.SynergyStone, bundle.SynergyTokens);
    }

    /// <summary>Empties every segment, and leaves each shown or hidden as it was.</summary>
    public void Clear()
    {
        Widget[] holders =
        [
            ItemRewardsHolder,
            MaterialRewardsHolder,
            CurrencyRewardsHolder,
            PointsRewardsHolder,
            SynergyStonesRewardsHolder,
            TokenRewardsHolder,
        ];
        // ToArray takes a snapshot, so the loop does not walk Children while its widgets are being
        // destroyed.
        foreach (var holder in holders)
        foreach (var child in holder.Children.ToArray())
            child.DestroyNow();
        TitleRewardsHolder.Text = "";
    }

    public void CloseItemDetailsPanel() => itemDetails.SetActive(false);

    /// <summary>
    /// Hides the node that the view was added to: the whole modal for Dialog, the column for
    /// Inline.
    /// </summary>
    public void OnClose() => Node.SetActive(false);

    /// <summary>Opens with the materials that have grown in number, if any have.</summary>
    public void ShowMaterialsReceived(IReadOnlyDictionary<int, int> oldState, IReadOnlyDictionary<int, int> newState)
    {
        // A material absent from the old state counts as 0 there. Old {1: 5, 2: 4} and new {1: 8,
        // 2: 4, 3: 2} give gains {1: 3, 3: 2}; unchanged or reduced stock drops out, and the order
        // of the new state is kept.
        var gains = new OrderedDictionary<int, int>(
            newState
                .Select(stock => KeyValuePair.Create(stock.Key, stock.Value - oldState.GetValueOrDefault(stock.Key)))
                .Where(gain => gain.Value > 0)
        );
        // With no gain the view is left as it is, neither opened nor cleared.
        if (gains.Count == 0)
            return;
        Node.SetActive(true);
        Init(new RewardBundle { Materials = gains });
    }

    private static Widget Segment(string name, out Widget segment, Widget content) =>
        Kit.Well(name, content).Ref(out segment).Hidden();

    private static Widget Holder(string name, out Widget holder) =>
        Kit.Row().Named(name).Gap(3).Centered().Ref(out holder);

    private static Widget Material(int id, int count)
    {
        var widget = MaterialIconBehaviour.Build(out var icon);
        icon.Init(id, count);
        return widget;
    }

    /// <summary>
    /// Adds one icon with its number, or nothing for an amount of 0 or less, so callers pass
    /// amounts unchecked.
    /// </summary>
    private static void Amount(Widget holder, Icon picture, long amount)
    {
        if (amount <= 0)
            return;
        holder.AddChild(MaterialIconBehaviour.Build(out var icon, picture));
        icon.Init(amount, missing: false);
    }

    private Widget Item(ArenaEquipmentItem item)
    {
        var widget = ItemLayout.Icon("ArenaItemIcon", out var icon);
        icon.SetItem(item, itemCard: false);
        // An item without an instance ID gets a null action, so pressing it does not lead to
        // Inspect.
        icon.Button.SetAction(item.ItemInstanceId is null ? null : () => Inspect(item));
        return widget;
    }

    private void Inspect(ArenaEquipmentItem item)
    {
        itemDetails.SetActive(true);
        ClickSounds.Play();
        ItemCardBehaviour.Init(item);
    }
}
