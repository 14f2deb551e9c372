using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;
using static Thranvale.Client.Screens.ProductCardBehaviour;

namespace Thranvale.Client.Screens;

/// <summary>The market's tabs of product cards, and its confirmation.</summary>
internal static class MarketLayout
{
    private const float CardWidth = 440;
    private const int RewardsInARow = 3;

    private enum Action
    {
        Buy,
        Bundle,
        Advert,
    }

    public static Widget Build(out MarketUI market)
    {
        var m = market = new MarketUI();
        var tabs = Kit.Row(Tab(m, 0, "Offers"), Tab(m, 1, "Boosters"), Tab(m, 2, "Supplies")).Named("Tabs").Centered();
        var pages = Kit.Stack(
                Page(
                    m,
                    "OffersTab",
                    Card(
                        "DailyBundle",
                        "quen.bundle.daily",
                        Action.Bundle,
                        out m.BundleProductCard,
                        Reward(Icon.Coins, GoldIdentifier),
                        Reward(Icon.AutoBattleToken, AutoBattleIdentifier),
                        Material(0),
                        Material(1),
                        Material(2)
                    ),
                    Card(
                        "DiamondAd",
                        "quen.rewardedad.diamonds",
                        Action.Advert,
                        out m.AdProductCard,
                        Reward(Icon.Diamonds, DiamondIdentifier)
                    ),
                    Card("GoldPack", "quen.pack.gold", Action.Buy, out _, Reward(Icon.Coins, GoldIdentifier)),
                    Card("RarePack", "quen.pack.rare", Action.Buy, out _, Material(0), Material(1))
                ),
                Page(
                    m,
                    "BoostersTab",
                    Card(
                        "XPBooster",
                        "quen.boost.xp",
                        Action.Buy,
                        out m.XPBoosterProductCard,
                        Picture(Icon.Experience)
                    ),
                    Card("BPBooster", "quen.boost.bp", Action.Buy, out m.BPBoosterProductCard, Picture(Icon.Season)),
                    Card(
                        "GoldBooster",
                        "quen.rewardedad.boost.gold",
                        Action.Advert,
                        out m.GoldBoosterProductCard,
                        Picture(Icon.Coins)
                    ),
                    Card(
                        "InventoryExpansion",
                        "quen.expansion.inventory",
                        Action.Buy,
                        out m.InventoryExpansionProductCard,
                        Picture(Icon.Inventory)
                    ),
                    Card(
                        "GuildExpansion",
                        "quen.expansion.guild",
                        Action.Buy,
                        out m.GuildExpansionProductCard,
                        Picture(Icon.Guild)
                    )
                ),
                Page(
                    m,
                    "SuppliesTab",
                    Card(
                        "MaterialsPack",
                        "quen.pack.materials",
                        Action.Buy,
                        out _,
                        Material(0),
                        Material(1),
                        Material(2)
                    ),
                    Card(
                        "TokensPack",
                        "quen.pack.tokens",
                        Action.Buy,
                        out _,
                        Reward(Icon.AutoBattleToken, AutoBattleIdentifier)
                    ),
                    Card(
                        "SynergyPack",
                        "quen.pack.synergy",
                        Action.Buy,
                        out _,
                        Reward(Icon.SynergyStone, SynergyTokensIdentifier)
                    )
                )
            )
            .Grow();
        return new Widget("Market")
            .Holding(
                Kit.Column(tabs, pages).Gap(2).Fill(),
                CharScreenLayout
                    .Question(
                        "Confirmation",
                        "Confirm your order",
                        Kit.Reading("ConfirmationText", Kit.Text("Text", out m.ConfirmationText).Centered()),
                        m.OnConfirmationCancel,
                        Kit.PrimaryButton("Purchase", "Buy", m.OnConfirmationBuy).With(out m.PurchaseButton)
                    )
                    .Ref(out m.ConfirmationPanel),
                CharScreenLayout
                    .Question(
                        "TransactionFail",
                        "The order did not go through",
                        Kit.Reading("FailText", Kit.Text("Text", out m.TransactionFailText).Centered())
                    )
                    .Ref(out m.TransactionFailPanel)
            )
            .Fill()
            .With(m)
            .Hidden();
    }

    private static Widget Tab(MarketUI m, int index, string text)
    {
        var tab = Kit.Tab($"Tab{index}", out var toggle, text);
        toggle.ValueChanged += on =>
        {
            if (on)
                m.OnTab(index);
        };
        m.TabButtonsHighlights.Add(toggle);
        return tab;
    }

    private static Widget Page(MarketUI m, string name, params Widget[] cards)
    {
        var page = Kit.Scroll(name, out _, Kit.Grid(2, cards).Named("Cards")).Fill().Hidden();
        m.Tabs.Add(page);
        return page;
    }

    private static Widget Card(
        string name,
        string productId,
        Action action,
        out ProductCardBehaviour card,
        params Widget[] rewards
    )
    {
        var c = card = new ProductCardBehaviour { ProductId = productId };
        System.Action click = action switch
        {
            Action.Bundle => c.OnDailyBundleClicked,
            Action.Advert => c.OnAdClicked,
            _ => c.OnItemClicked,
        };
        var button = action == Action.Buy ? Kit.PrimaryButton("Price", "", click) : Kit.Button("Price", "", click);
        return Kit.Card(
                name,
                Kit.Heading("Name", out c.Name).Centered().CutShort(),
                Kit.Column(rewards.Chunk(RewardsInARow).Select(row => Kit.Row(row).Gap(3).Centered()))
                    .Named("Rewards")
                    .Gap(1)
                    .Centered()
                    .Ref(out c.RewardIconsHolder),
                Kit.Caption("Description", out c.Description).Centered().CutShort().Grow(),
                button.With(out c.Price).AlignSelf(Alignment.Stretch)
            )
            .Gap(1.5f)
            .Wide(CardWidth)
            .Tall(322)
            .With(c);
    }

    private static Widget Reward(Icon picture, string identifier) =>
        MaterialIconBehaviour.Build(out _, picture, 52).Named(identifier);

    private static Widget Material(int index) =>
        MaterialIconBehaviour.Build(out _, Icon.Treasure, 52).Named($"{MaterialIdentifier}{index}");

    private static Widget Picture(Icon picture) => Kit.Icon(IconArt.Of(picture), 72);
}
