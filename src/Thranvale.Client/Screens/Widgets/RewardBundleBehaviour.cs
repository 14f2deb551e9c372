using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Shows what a bundle holds, with a line for each kind of reward that is in it.</summary>
public sealed class RewardBundleBehaviour : Component
{
    public Widget Segments = null!;
    public DetailedItemCardBehaviour ItemCardBehaviour = null!;

    private Widget itemDetails = null!;

    /// <summary>A hidden dialog that fills its parent.</summary>
    public static Widget Dialog(string name, string heading, out RewardBundleBehaviour view)
    {
        view = new RewardBundleBehaviour();
        var panel = Kit.Panel(
            "Panel",
            Kit.Heading("", heading).Centered(),
            Kit.Divider(),
            Kit.Column().Ref(out view.Segments),
            Kit.PrimaryButton("Close", "Good", view.OnClose)
        );
        return Kit.Modal(name, panel.Wide(720))
            .Holding(ItemLayout.CardDialog(out view.ItemCardBehaviour).Ref(out view.itemDetails))
            .With(view)
            .Hidden();
    }

    public void Init(RewardBundle bundle)
    {
        Clear();
        CloseItemDetailsPanel();
        if (bundle.Items is [_, ..] items)
            Items(items);
        Segment("Materials", (bundle.Materials ?? []).Select(stock => Material(stock.Key, stock.Value)));
        Segment("Currencies", [.. Amount(Icon.Coins, bundle.Coins), .. Amount(Icon.Diamonds, bundle.Diamonds)]);
        Segment("Points", [.. Amount(Icon.Experience, bundle.XPs), .. Amount(Icon.Season, bundle.BattlePoints)]);
        if (bundle.TitleIds is [_, ..] titles)
            Segment(
                "Titles",
                [
                    Kit.Icon(IconArt.Of(Icon.Title)),
                    Kit.Text("Text", string.Join('\n', titles.Select(id => Utilities.GetTitleById(id)))),
                ]
            );
        Segment("Tokens", Amount(Icon.AutoBattleToken, bundle.AutobattleTokens));
        Segment("SynergyStones", Amount(Icon.SynergyStone, bundle.SynergyTokens));
    }

    public void Clear()
    {
        foreach (var segment in Segments.Children.ToArray())
            segment.DestroyNow();
    }

    public void CloseItemDetailsPanel() => itemDetails.SetActive(false);

    public void OnClose() => Node.SetActive(false);

    /// <summary>Opens with the materials that have grown in number, if any have.</summary>
    public void ShowMaterialsReceived(IReadOnlyDictionary<int, int> oldState, IReadOnlyDictionary<int, int> newState)
    {
        var gains = new OrderedDictionary<int, int>(
            newState
                .Select(stock => KeyValuePair.Create(stock.Key, stock.Value - oldState.GetValueOrDefault(stock.Key)))
                .Where(gain => gain.Value > 0)
        );
        if (gains.Count == 0)
            return;
        Node.SetActive(true);
        Init(new RewardBundle { Materials = gains });
    }

    private static Widget Material(int id, int count)
    {
        var widget = MaterialIconBehaviour.Build(out var icon);
        icon.Init(id, count);
        return widget;
    }

    private static IEnumerable<Widget> Amount(Icon picture, long amount)
    {
        if (amount <= 0)
            yield break;
        var widget = MaterialIconBehaviour.Build(out var icon, picture);
        icon.Init(amount, missing: false);
        yield return widget;
    }

    private Widget Item(ArenaEquipmentItem item)
    {
        var widget = ItemLayout.Icon("ArenaItemIcon", out var icon);
        icon.SetItem(item, itemCard: false);
        icon.Button.SetAction(item.ItemInstanceId is null ? null : () => Inspect(item));
        return widget;
    }

    private void Inspect(ArenaEquipmentItem item)
    {
        itemDetails.SetActive(true);
        ClickSounds.Play();
        ItemCardBehaviour.Init(item);
    }

    /// <summary>A row of any length, which a sideways drag scrolls and which starts at its first item.</summary>
    private void Items(List<ArenaEquipmentItem> items)
    {
        var view = new ScrollRectNested { ScrollsHorizontally = true, ScrollsVertically = false };
        var holder = Kit.Row(items.Select(Item)).Named("ItemRewardsHolder").Gap(3).Centered();
        Segments.AddChild(
            Kit.Well(
                "Items",
                new Widget("ItemRewardsScroll")
                    .With(view)
                    .With(new Clip())
                    .Holding(holder)
                    .AlignSelf(Alignment.Stretch)
                    .Tall(ItemLayout.IconSize)
            )
        );
        view.NormalizedPosition = Vector2.Zero;
    }

    private void Segment(string name, IEnumerable<Widget> content)
    {
        if (content.ToArray() is [_, ..] widgets)
            Segments.AddChild(Kit.Well(name, Kit.Row(widgets).Gap(3).Centered()));
    }
}
