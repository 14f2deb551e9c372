/*
 * Serves rewarded adverts as a pair of claims that share one StartedAdvert document per account.
 * An opening claim passes Check and stores the product id; the closing claim must name the same
 * id, passes Check again, clears the id and goes on to Grant. Check and Grant branch on the same
 * ids and prefixes, so a new product needs a branch in both.
 */
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Heroes;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// Rewarded adverts. The opening claim says which product an advert is for; only a closing claim for that same
/// product, after it, grants the reward.
/// </summary>
internal sealed class AdvertFeature : Feature
{
    private static readonly RewardBundle Nothing = new();

    [Serves(nameof(IServerRPC.ClaimRewardedAdAsync))]
    public RewardBundle Claim(Call call, string productId, bool end)
    {
        var started = call.Documents.Get<StartedAdvert>(call.Account.Id);
        if (!end)
        {
            Check(call, productId);
            // A second opening claim overwrites the first: after opening A and then B, closing A
            // is refused and closing B is granted.
            started.ProductId = productId;
            return Nothing;
        }
        Refusal.Unless(started.ProductId == productId, "That advert was not started.");
        // Checked again because the state can change between the two claims, for instance when the
        // quest at that position is completed meanwhile.
        Check(call, productId);
        // Cleared so that one opening claim yields one reward; a repeated closing claim no longer
        // matches.
        started.ProductId = null;
        return Grant(call, productId);
    }

    [Serves(nameof(IServerRPC.ClaimDiamondAdAsync))]
    public RewardBundle ClaimDiamonds(Call call, bool end) => Claim(call, Store.DiamondAd, end);

    /// <summary>Whether the product may be had now.</summary>
    private static void Check(Call call, string productId)
    {
        var inventory = call.Account.Inventory;
        if (productId == Store.DiamondAd)
            Refusal.Unless(inventory.DiamondAdNextTS <= call.Now, "The next diamond chest is not ready yet.");
        else if (productId == Store.GoldBoosterAd)
            Refusal.Unless(inventory.Boosters.GoldBoosterExpireTS <= call.Now, "Your gold booster still runs.");
        else if (Number(productId, Constants.IAP.QuestRerolProductIdPrefix) is { } position)
        {
            // The position counts from zero into this list. Number yields no negative value, so
            // only the upper bound is tested.
            var quests = Quests.Current(call).ActiveQuests;
            Refusal.Unless(position < quests.Count && !quests[position].Complete, "That quest cannot be exchanged.");
        }
        else if (Number(productId, Constants.IAP.SynergiesRefundProductIdPrefix) is { } skillId)
            Refusal.Unless(
                call.Account.Hero.SynergySkills._selectedSkills.ContainsKey(skillId),
                "You have not chosen that synergy."
            );
        else
            throw new Refusal("There is no such advert.");
    }

    private static RewardBundle Grant(Call call, string productId)
    {
        var inventory = call.Account.Inventory;
        if (productId == Store.DiamondAd)
        {
            // Like the market's other goods, the chest comes by letter, as the game tells the player.
            var product = Store.Find(Store.DiamondAd)!;
            inventory.DiamondAdNextTS = call.Now + Store.DiamondAdWait;
            Rewards.Send(call, product.ProductName, "Thank you for watching. Here is your chest.", product.Bundle);
            call.Push(DataToUpdate.Inventory | DataToUpdate.Mailbox);
            return product.Bundle;
        }
        if (productId == Store.GoldBoosterAd)
        {
            // Check let this through only with the gold booster expired, so Boost counts the new
            // term from now.
            MarketFeature.Boost(
                call,
                ref inventory.Boosters.GoldBoosterExpireTS,
                ref inventory.Boosters.GoldBoosterPerc
            );
            call.Push(DataToUpdate.Inventory);
        }
        else if (Number(productId, Constants.IAP.QuestRerolProductIdPrefix) is { } position)
            Quests.Replace(call, position);
        else if (Number(productId, Constants.IAP.SynergiesRefundProductIdPrefix) is { } skillId)
        {
            new SynergyFeature().Reset(call, skillId, withDiamonds: false);
            call.Push(DataToUpdate.Character | DataToUpdate.Inventory);
        }
        return Nothing;
    }

    /// <summary>
    /// Reads the digits after the prefix: a prefix followed by 2 gives 2, while a sign, a space,
    /// nothing at all or a number too large for an int gives null, and Check then refuses the
    /// product.
    /// </summary>
    private static int? Number(string productId, string prefix) =>
        productId.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(productId.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, null, out var number)
            ? number
            : null;

    /// <summary>The advert product that a player's last opening claim named.</summary>
    internal sealed class StartedAdvert
    {
        public string? ProductId;
    }
}
