/*
 * Works out the reward of a won expedition and puts its materials and item into the account. Of
 * scales the fixed rewards by difficulty, rolls a rarity, has an item made, then either stores the
 * item or salvages it. Gold and experience are only written into the returned rewards;
 * CampaignFeature boosts and credits them afterwards.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.LocalServer.Battles;

/// <summary>What a won expedition brings, which this puts into the account.</summary>
internal static class Spoils
{
    /// <summary>Chances of Common, Rare, Epic and Legendary, by difficulty.</summary>
    private static readonly double[][] RarityOdds =
    [
        [0.6, 0.3, 0.09, 0.01],
        [0.35, 0.4, 0.2, 0.05],
        [0.15, 0.4, 0.33, 0.12],
    ];

    public static Rewards Of(
        ExpenditionData expedition,
        ExpeditionDifficulty difficulty,
        ExpeditionCompleteRequest choices,
        Account account,
        Random random
    )
    {
        // Scaled amounts are cast to int, which drops the fraction: a scale of 1.5 on 25 gives 37.
        var scale = difficulty switch
        {
            ExpeditionDifficulty.Hard => GameContent.Configuration.Expendition.ExpeditionRewardsHardModifier,
            ExpeditionDifficulty.Torment => GameContent.Configuration.Expendition.ExpeditionRewardsTormentModifier,
            _ => 1,
        };
        var materials = account.Inventory.UpgradeMaterials;
        var rewards = new Rewards
        {
            XPReward = (int)(scale * expedition.XPReward),
            GoldReward = (int)(scale * expedition.GoldReward),
            UpgradeMaterialsReward = [],
        };
        foreach (var (id, amount) in expedition.MaterialsReward)
        {
            // The cut amount is stored first and then read back, so the account gains exactly what
            // the rewards report.
            rewards.UpgradeMaterialsReward[id] = (int)(scale * amount);
            materials.AddMaterial(id, rewards.UpgradeMaterialsReward[id]);
        }

        var item = new ItemMaker(expedition.DropsTier, Rarity(difficulty, random), random).Any();
        rewards.ItemReward = item;
        var arena = account.Inventory.Arena;
        // A full bag breaks the item up rather than lose it.
        if (IsSalvaged(item.Rarity, choices) || arena.Gear.Count >= arena.InventoryLimit)
        {
            rewards.SalvagedMaterials = Smithing.Salvage(item);
            foreach (var (id, amount) in rewards.SalvagedMaterials)
                materials.AddMaterial(id, amount);
        }
        else
            account.AddGear(item);
        return rewards;
    }

    /// <summary>
    /// A rarity without a case here is kept, room permitting.
    /// </summary>
    private static bool IsSalvaged(ItemRarity rarity, ExpeditionCompleteRequest choices) =>
        rarity switch
        {
            ItemRarity.Common => choices.SalvageCommon,
            ItemRarity.Rare => choices.SalvageRare,
            ItemRarity.Epic => choices.SalvageMythic,
            ItemRarity.Legendary => choices.SalvageLegendary,
            _ => false,
        };

    private static ItemRarity Rarity(ExpeditionDifficulty difficulty, Random random)
    {
        // The clamp keeps the row inside the table, so a difficulty past the last row uses the
        // last row's odds.
        var odds = RarityOdds[Math.Clamp((int)difficulty, 0, RarityOdds.Length - 1)];
        var roll = random.NextDouble();
        for (var i = 0; i < odds.Length - 1; i++)
        {
            // Each chance is taken off the roll until it drops below zero. With the first row, 0.7
            // becomes 0.1, then -0.2 at i = 1, which is Rare. The loop skips the last column:
            // Legendary takes whatever is left over.
            if ((roll -= odds[i]) < 0)
                return ItemRarity.Common + i;
        }
        return ItemRarity.Legendary;
    }
}
