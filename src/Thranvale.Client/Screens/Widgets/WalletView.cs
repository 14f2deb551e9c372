/*
 * Shows the wallet's two amounts and follows its change event, but only while the view is enabled;
 * Build must create the icons before that.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The player's coins and diamonds, kept up to date.</summary>
public sealed class WalletView : Component
{
    private MaterialIconBehaviour coins = null!;
    private MaterialIconBehaviour diamonds = null!;

    public static Widget Build()
    {
        var view = new WalletView();
        var amounts = Kit.Row(
            MaterialIconBehaviour.Build(out view.coins, Icon.Coins, 44),
            MaterialIconBehaviour.Build(out view.diamonds, Icon.Diamonds, 44)
        );
        return Kit.Card("Wallet", amounts.Gap(3)).With(view);
    }

    protected override void OnEnable()
    {
        StaticManager.Instance.Wallet.OnValueChanged += Show;
        // The event reports only later changes, so the current value is shown by hand.
        Show(StaticManager.Instance.Wallet.Value);
    }

    /// <summary>
    /// The null check skips the unsubscription when the manager is already gone.
    /// </summary>
    protected override void OnDisable() => StaticManager.Instance?.Wallet.OnValueChanged -= Show;

    private void Show(WalletData wallet)
    {
        coins.Init(wallet.Coins, missing: false);
        diamonds.Init(wallet.Diamonds, missing: false);
    }
}
