/*
 * Sells goods for diamonds and hands out the timed daily bundle. Purchase looks the product up,
 * checks that it is sellable and affordable, takes the diamonds, and then applies the effect at
 * once or sends the bundle by letter. ClaimDailyBundle costs nothing and is held back by a stored
 * time instead. Boost is shared with AdvertFeature, which uses it for the gold booster.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// The market. Goods are paid in diamonds and arrive by letter; boosters and expansions take effect at once.
/// </summary>
internal sealed class MarketFeature : Feature
{
    [Serves(nameof(IServerRPC.PurchaseProductAsync))]
    public RewardBundle Purchase(Call call, string productId)
    {
        var product = Store.Find(productId);
        Refusal.Unless(product is not null && Sellable(product.ProductId), "That is not for sale.");
        var account = call.Account;
        Refusal.Unless(
            account.Wallet.Diamonds >= product!.Cost,
            $"You need {product.Cost.ToMoneyFormat()} diamonds for {product.ProductName}."
        );
        account.Pay(product.Cost, WalletData.GameCurrency.Diamonds);
        switch (product.ProductId)
        {
            case Store.XPBooster:
                Boost(
                    call,
                    ref account.Inventory.Boosters.XPBoosterExpireTS,
                    ref account.Inventory.Boosters.XPBoosterPerc
                );
                break;
            case Store.BPBooster:
                Boost(
                    call,
                    ref account.Inventory.Boosters.BPBoosterExpireTS,
                    ref account.Inventory.Boosters.BPBoosterPerc
                );
                break;
            case Store.InventoryExpansion:
                var arena = account.Inventory.Arena;
                Refusal.Unless(
                    arena.InventoryLimit < GameContent.Settings.InventoryMaxLimit,
                    "Your bags are as big as they get."
                );
                // Capped at the maximum: a limit 5 places short of it gains only 5, even if the
                // expansion offers more.
                arena.InventoryLimit = Math.Min(
                    arena.InventoryLimit + Store.InventoryPlaces,
                    GameContent.Settings.InventoryMaxLimit
                );
                break;
            case Store.GuildExpansion:
                throw new Refusal("Join a guild first.");
            default:
                // Products without a case of their own end here, so one that should act at once
                // needs a case above.
                Rewards.Send(call, product.ProductName, "Thank you for your order. Here it is.", product.Bundle);
                break;
        }
        Quests.Advance(call, Chore.Buy, 1);
        call.Push(DataToUpdate.Wallet | DataToUpdate.Inventory | DataToUpdate.Mailbox);
        return product.Bundle;
    }

    [Serves(nameof(IServerRPC.ClaimDailyBundleAsync))]
    public RewardBundle ClaimDailyBundle(Call call)
    {
        var inventory = call.Account.Inventory;
        Refusal.Unless(inventory.BundleNextTS <= call.Now, "The next bundle is not ready yet.");
        var product = Store.Find(Store.DailyBundle)!;
        // Counted from this claim, not from the time the bundle became ready, so missed bundles do
        // not add up.
        inventory.BundleNextTS = call.Now + Store.BundleWait;
        Rewards.Send(call, product.ProductName, "The quartermaster's gift for today.", product.Bundle);
        call.Push(DataToUpdate.Inventory | DataToUpdate.Mailbox);
        return product.Bundle;
    }

    /// <summary>Boosters stack in time: another day is added to one that still runs.</summary>
    internal static void Boost(Call call, ref long expiresAt, ref float percent)
    {
        // With the clock at 900, a booster running to 1000 now ends at 1000 plus the term, and one
        // that ended at 400 ends at 900 plus the term.
        expiresAt = Math.Max(expiresAt, call.Now) + Store.BoosterTerm;
        percent = Store.BoosterPercent;
    }

    /// <summary>
    /// These three are handed out by ClaimDailyBundle and AdvertFeature under their own conditions,
    /// so Purchase must refuse them.
    /// </summary>
    private static bool Sellable(string productId) =>
        productId is not (Store.DailyBundle or Store.DiamondAd or Store.GoldBoosterAd);
}
