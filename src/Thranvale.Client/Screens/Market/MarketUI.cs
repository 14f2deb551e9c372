using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// The market: products on tabs, bought for diamonds after a confirmation, the daily bundle, and products that a
/// rewarded advert pays for. The server grants them; what they bring arrives by letter or with the next push.
/// </summary>
public sealed class MarketUI : Component
{
    public const string MailDelivered =
        "Your order has been completed.\nYour items have been delivered via the ingame mail!";
    public const string BoosterApplied = "Your order has been completed.\nYour booster has been applied!";
    private const string DiamondSprite = " <sprite=\"quenIconDiamond\" name=\"quenIconDiamond\">";

    public readonly List<Toggle> TabButtonsHighlights = [];
    public readonly List<Widget> Tabs = [];
    public Widget ConfirmationPanel = null!;
    public Label ConfirmationText = null!;
    public Button PurchaseButton = null!;
    public Widget TransactionFailPanel = null!;
    public Label TransactionFailText = null!;
    public ProductCardBehaviour BundleProductCard = null!;
    public ProductCardBehaviour AdProductCard = null!;
    public ProductCardBehaviour XPBoosterProductCard = null!;
    public ProductCardBehaviour BPBoosterProductCard = null!;
    public ProductCardBehaviour GoldBoosterProductCard = null!;
    public ProductCardBehaviour GuildExpansionProductCard = null!;
    public ProductCardBehaviour InventoryExpansionProductCard = null!;
    public string? SelectedProduct;

    private static StaticManager State => StaticManager.Instance;

    public void OnTab(int index)
    {
        for (var i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].SetActive(i == index);
            TabButtonsHighlights[i].SetWithoutNotify(i == index);
        }
    }

    public StoreData.StoreProduct? GetProductById(string id) =>
        State.Configurations.Store?.ProductData?.Find(product => product.ProductId == id);

    public void OnProductSelected(string productId)
    {
        if (GetProductById(productId) is not { } product)
            return;
        SelectedProduct = productId;
        PurchaseButton.Interactable = true;
        ConfirmationText.Text =
            "Buy \"" + product.ProductName + "\" for\n" + product.Cost.ToMoneyFormat() + DiamondSprite + "?";
        ConfirmationPanel.SetActive(true);
    }

    public async void OnConfirmationBuy()
    {
        PurchaseButton.Interactable = false;
        var heard = State.LastError;
        var bundle = await NetworkManager.Server.PurchaseProductAsync(SelectedProduct!).OrDefault();
        if (IsDestroyed)
            return;
        ConfirmationPanel.SetActive(false);
        if (bundle is null)
            ShowFailure(ReferenceEquals(State.LastError, heard) ? null : State.LastError?.ErrorDescription);
        else
            TutorialManager.Instance.ShowAnouncement(Delivered(SelectedProduct));
    }

    public void OnConfirmationCancel()
    {
        SelectedProduct = null;
        ConfirmationPanel.SetActive(false);
    }

    public async void OnDailyBundle()
    {
        if (await NetworkManager.Server.ClaimDailyBundleAsync().OrDefault() is null || IsDestroyed)
            return;
        TutorialManager.Instance.ShowAnouncement(MailDelivered);
        BundleProductCard.Init();
    }

    public void OnAd(string productId) => AdsManager.Instance.ShowRewardedAd(productId, () =>
        {
            TutorialManager.Instance.ShowAnouncement(productId.Contains("boost") ? BoosterApplied : MailDelivered);
            if (!IsDestroyed)
                AdProductCard.Init();
        });

    protected override void OnEnable()
    {
        OnTab(0);
        State.Inventory.OnValueChanged += OnInventoryChanged;
        State.Guild.OnValueChanged += OnGuildChanged;
        OnInventoryChanged(State.Inventory.Value);
        OnGuildChanged(State.Guild.Value);
        XPBoosterProductCard.Node.SetActive(State.LevelDetails.Value?.ExperienceNeeded != -1);
    }

    protected override void OnDisable()
    {
        State?.Inventory.OnValueChanged -= OnInventoryChanged;
        State?.Guild.OnValueChanged -= OnGuildChanged;
    }

    private void OnInventoryChanged(UserInventory inventory)
    {
        BundleProductCard.SetClaimNextTs(inventory.BundleNextTS);
        AdProductCard.SetClaimNextTs(inventory.DiamondAdNextTS);
        XPBoosterProductCard.SetClaimNextTs(inventory.Boosters.XPBoosterExpireTS);
        BPBoosterProductCard.SetClaimNextTs(inventory.Boosters.BPBoosterExpireTS);
        GoldBoosterProductCard.SetClaimNextTs(inventory.Boosters.GoldBoosterExpireTS);
        InventoryExpansionProductCard.Node.SetActive(
            inventory.Arena.InventoryLimit < State.SharedAppSettings.InventoryMaxLimit
        );
    }

    /// <summary>The card follows the guild as it is now, so it comes back when the player joins one.</summary>
    private void OnGuildChanged(GuildData? guild) =>
        GuildExpansionProductCard.Node.SetActive(
            guild is not null && guild.MemberLimit != State.SharedAppSettings.GuildMaxMembers
        );

    /// <summary>The server's words when it has said why it refused the order, and else the likeliest cause.</summary>
    private void ShowFailure(string? reason)
    {
        var why = reason is { Length: > 0 } ? RichText.Literal(reason) : "Check your diamonds and try again.";
        TransactionFailText.Text = "Nothing was charged. " + why;
        TransactionFailPanel.SetActive(true);
    }

    private static string Delivered(string? productId) =>
        productId is not null && productId.Contains("boost") ? BoosterApplied : MailDelivered;
}
