/*
 * Checks the rules for forging unlocks, wallets, materials and auction prices, on small objects
 * built in place. The expected values sit on or next to the limits where a result changes.
 */
using BrinServer;
using static BrinServer.ArmorEquipmentType;

namespace Thranvale.Shared.Tests.Model;

public class EconomyTests
{
    /// <summary>
    /// With the weapon first it is shut at 10 and open at 13, and with it last shut at 112 and open
    /// at 113. Thresholds of 12.5 and 112.5 fit, which are 0.5 and 4.5 shares of 100 / 4. Shoes of
    /// tier 1 and heavy pants stay out of the results though the unlock order names them, and a
    /// goal of zero unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 100, "")]
    [InlineData(0, 10, 100, "")] // Five slots for the armour, but the weapon's rule counts four.
    [InlineData(0, 13, 100, "Weapon")]
    [InlineData(0, 51, 100, "Weapon Chest Helmet")]
    [InlineData(1, 112, 100, "Chest Helmet Back Gloves")]
    [InlineData(1, 113, 100, "Weapon Chest Helmet Back Gloves")]
    [InlineData(1, 11, 100, "Chest")]
    [InlineData(0, 0, 0, "")]
    public void Forging_unlocks_slot_by_slot(int weaponOrder, int progress, int goal, string unlocked)
    {
        var forging = new ArenaForgingData
        {
            WeaponSchematics = [new()],
            ArmorSchematics =
            [
                Light(Helmet),
                Light(Chest),
                Light(Gloves),
                Light(Shoes, tier: 1),
                new() { ArmorType = Back },
                new() { ArmorType = Pants, ArmorClass = ArmorClass.Heavy },
            ],
            UnlockOrder = [Chest, Pants, Helmet, Shoes, Back, Gloves],
            WeaponUnlockOrder = weaponOrder,
            ArenaForgingProgression = new() { ProgressionInTier = progress, TierProgressionGoal = goal },
        };

        // The names come out in the sequence of UnlockOrder, not of the schematics, so the
        // expected texts must follow it.
        var armor = string.Join(' ', forging.UnlockOrder.Where(forging.IsArmorTypeUnlockedInCurrentTier));
        Assert.Equal(unlocked, $"{(forging.IsWeaponUnlockedInCurrentTier() ? "Weapon" : "")} {armor}".Trim());

        static ArmorSchematic Light(ArmorEquipmentType type, int tier = 0) =>
            new()
            {
                ArmorType = type,
                ArmorClass = ArmorClass.Light,
                Tier = tier,
            };
    }

    [Fact]
    public void Nothing_owned_falls_below_zero()
    {
        var wallet = new WalletData { Coins = -5, Diamonds = 30 };
        wallet.SubtractValue(10, WalletData.GameCurrency.Diamonds);
        Assert.Equal((0, 20), (wallet.Coins, wallet.Diamonds));

        var materials = new UpgradeMaterialsInventory();
        // A material without an entry fails the check even when the amount needed is zero.
        Assert.False(materials.CheckMaterial(1, 0));
        materials.AddMaterial(1, 5);
        materials.SubtractMaterials(1, 7);
        // Subtracting from a material never added leaves an entry of 0 instead of failing, just as
        // 5 - 7 stops at 0.
        materials.SubtractMaterials(2, 1);
        Assert.Equal(new() { [1] = 0, [2] = 0 }, materials.Materials);
    }

    [Fact]
    public void A_reward_adds_materials_up_where_an_upgrade_replaces_them()
    {
        var (reward, item) = (new RewardBundle(), new ArenaArmorItem());
        foreach (var count in new[] { 5, 2 })
        {
            // The same two counts go to both: the reward ends with 5 + 2 = 7, the item with the
            // last one, 2.
            reward.AddMaterials([new(1, count)]);
            item.AddExtraMaterials(1, count);
        }

        Assert.Equal((7, 2), (reward.Materials![1], item.UpgradeMaterials![1]));
    }

    /// <summary>
    /// Results maps a price to the amount on offer. Buying 12 takes 10 at 5 and 2 at 7, so 50 + 14
    /// = 64 from two rows. The offers hold 15, so 16 can't be filled and gives -1 with no rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 50, 1)]
    [InlineData(12, 64, 2)]
    [InlineData(16, -1, 0)]
    public void An_auction_purchase_takes_from_the_rows_in_order(long amount, long price, int rows)
    {
        var offers = new AuctionsViewData
        {
            Results = new() { [5] = 10, [7] = 5 },
        };

        Assert.Equal((price, rows), (offers.GetTotalPrice(amount), offers.GetHighlightRowCount(amount)));
    }
}
