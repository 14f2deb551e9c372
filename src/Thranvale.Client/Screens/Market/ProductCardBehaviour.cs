using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>One product of the market: what it is, what it holds, and its price or the time until it is ready.</summary>
public sealed class ProductCardBehaviour : Component
{
    public const string GoldIdentifier = "GoldReward";
    public const string DiamondIdentifier = "DiamondReward";
    public const string AutoBattleIdentifier = "AutoBattle";
    public const string SynergyTokensIdentifier = "SynergyToken";
    public const string MaterialIdentifier = "MaterialIcon";
    private const string DiamondSprite = " <sprite=\"quenIconDiamond\" name=\"quenIconDiamond\">";

    public string ProductId = "";
    public Label Name = null!;
    public Label Description = null!;
    public Label Price = null!;
    public Widget RewardIconsHolder = null!;
    public readonly List<MaterialIconBehaviour> RewardIcons = [];
    public readonly List<ArenaItemIcon> ItemIcons = [];
    public MarketUI Market = null!;
    public StoreData.StoreProduct? Product;
    public long NextClaimTS;

    private Routine? countdown;

    public bool IsWaiting => Utilities.GetCurrentTS() < NextClaimTS;

    public void SetClaimNextTs(long nextTS)
    {
        NextClaimTS = nextTS;
        Init();
    }

    public void OnItemClicked() => Clicked(() => Market.OnProductSelected(ProductId));

    public void OnDailyBundleClicked() => Clicked(Market.OnDailyBundle);

    public void OnAdClicked() => Clicked(() => Market.OnAd(ProductId));

    public void Init()
    {
        if (RewardIcons.Count == 0 && ItemIcons.Count == 0)
            FindIcons();
        Market = Node.GetInParents<MarketUI>()!;
        Product = Market.GetProductById(ProductId);
        if (Product is null)
        {
            Node.SetActive(false);
            return;
        }
        Name.Text = Product.ProductName;
        Description.Text = Product.ProductDescription;
        // One countdown at a time: a card refreshed while it waits does not start another.
        countdown?.Stop();
        countdown = null;
        if (IsWaiting)
            countdown = StartRoutine(CountDown());
        else
            Price.Text = Product.Cost > 0 ? Product.Cost.ToShortFormat() + DiamondSprite : "FREE";
        ShowRewards(Product.Bundle);
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        if (Market is not null && Product is not null && IsWaiting && countdown is not { IsDone: false })
            countdown = StartRoutine(CountDown());
    }

    private void Clicked(Action action)
    {
        if (IsWaiting)
            return;
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        action();
    }

    /// <summary>Stops at zero and then shows the price again.</summary>
    private IEnumerable<Wait> CountDown()
    {
        while (IsWaiting)
        {
            Price.Text = NextClaimTS.ToTimeLeft();
            yield return Wait.Seconds(1);
        }
        countdown = null;
        Init();
    }

    private void FindIcons()
    {
        foreach (var icon in RewardIconsHolder.GetAllInChildren<MaterialIconBehaviour>())
            RewardIcons.Add(icon);
        foreach (var icon in RewardIconsHolder.GetAllInChildren<ArenaItemIcon>())
        {
            icon.Button.Interactable = false;
            ItemIcons.Add(icon);
        }
    }

    private void ShowRewards(RewardBundle bundle)
    {
        Split(GoldIdentifier, bundle.Coins);
        Split(DiamondIdentifier, bundle.Diamonds);
        Split(AutoBattleIdentifier, bundle.AutobattleTokens);
        Split(SynergyTokensIdentifier, bundle.SynergyTokens);
        if (bundle.Materials is { Count: > 0 } materials)
        {
            var i = 0;
            foreach (var icon in RewardIcons)
                if (icon.Node.Name.Contains(MaterialIdentifier, StringComparison.Ordinal) && i < materials.Count)
                {
                    var (id, count) = materials.GetAt(i++);
                    icon.Init(id, count);
                }
        }
        for (var i = 0; i < ItemIcons.Count && i < (bundle.Items?.Count ?? 0); i++)
            ItemIcons[i].SetItem(bundle.Items![i], itemCard: false);
    }

    /// <summary>An amount shared evenly among the icons of its kind.</summary>
    private void Split(string identifier, long amount)
    {
        if (amount <= 0)
            return;
        var count = 0;
        foreach (var icon in RewardIcons)
            if (icon.Node.Name.Contains(identifier, StringComparison.Ordinal))
                count++;
        foreach (var icon in RewardIcons)
            if (icon.Node.Name.Contains(identifier, StringComparison.Ordinal))
                icon.Init(amount / count, missing: false);
    }
}
