/*
 * Checks the hero's equipment rules: upgraded values, power, slots, tiers and the matching of
 * items by instance id. The tests share a hero with 10 strength and empty gear, made anew for each
 * case, and dress it either through EquipItem or by setting slots directly. Setting a slot
 * directly bypasses the placement rules, which suits the tests of sums and averages.
 */
using BrinServer;

namespace Thranvale.Shared.Tests.Model;

public class HeroTests
{
    private readonly ArenaCharacter hero = new()
    {
        EquipedGear = new(),
        BaseAttributes = new() { Strength = 10 },
    };

    private CharacterEquipedGear Gear => hero.EquipedGear;

    /// <summary>
    /// Halves round away from zero: 12.5 gives 13 and -12.5 gives -13. Damage also gains at least
    /// one point for each level, so -10 at level 1 becomes -9 and 0 at level 4 becomes 4, while an
    /// attribute has no such floor.
    /// </summary>
    [Theory]
    [InlineData(10, 0.25f, 0, 10, 10)]
    [InlineData(10, 0.25f, 1, 13, 13)]
    [InlineData(10, 0.25f, 3, 18, 18)]
    [InlineData(-10, 0.25f, 1, -13, -9)]
    [InlineData(0, 0.25f, 4, 0, 4)]
    [InlineData(10, 0.35f, 1, 14, 14)] // 3.5 in single precision, but 3.4999... in double.
    public void Upgrades_round_as_the_server_does(int value, float bonus, int level, int attribute, int damage)
    {
        var item = new ArenaWeaponItem
        {
            StrBonus = value,
            MinDamage = value,
            UpgradeBonus = bonus,
            CurrentUpgradeLevel = level,
        };

        Assert.Equal((attribute, damage), (item.StrBonusUpdated, item.MinDamageUpdated));
    }

    [Fact]
    public void Everything_worn_adds_to_the_power_but_an_off_hand_weapon()
    {
        Gear.RingTwo = new() { DexBonus = 1, BonusArmor = 3 };
        Gear.MainHand = new() { IntBonus = 20 };
        Gear.OffHand = new ArenaArmorItem
        {
            StrBonus = 5,
            VitBonus = 100,
            BonusMagicRes = 4,
        };
        // The strength of 15 is the hero's 10 and the item's 5. Armour and magic resistance count
        // for a quarter in whole numbers, so 7 / 4 adds 1.
        Assert.Equal(15 + 1 + 20 + 100 + 7 / 4, hero.GetPowerRating());

        Gear.OffHand = new ArenaWeaponItem { StrBonus = 5 };
        // The weapon's 5 strength is left out, and the ring's 3 armour alone is too little for a
        // point.
        Assert.Equal(10 + 1 + 20, hero.GetPowerRating());
    }

    [Fact]
    public void Each_armour_type_has_a_slot_and_rings_share_the_first()
    {
        // Tier carries the number of the type, so the slots can be checked by it. The ring comes
        // twice: the second replaces the first in RingOne, even with offHand set.
        foreach (var type in Enum.GetValues<ArmorEquipmentType>().Append(ArmorEquipmentType.Ring))
            hero.EquipItem(new ArenaArmorItem { ArmorEquipType = type, Tier = (int)type }, offHand: true);

        ArenaEquipmentItem?[] slots =
        [
            Gear.Helmet,
            Gear.Shoulders,
            Gear.Chest,
            Gear.Gloves,
            Gear.Back,
            Gear.Boots,
            Gear.Pants,
            Gear.OffHand,
            Gear.Amulet,
            Gear.RingOne,
        ];
        Assert.Equal(Enumerable.Range(1, 10), slots.Select(item => item!.Tier));
        Assert.Null(Gear.RingTwo);
    }

    [Fact]
    public void A_two_handed_weapon_empties_the_off_hand_but_a_shield_does_not_return_the_favour()
    {
        ArenaWeaponItem sword = new() { WType = WeaponType.Sword },
            staff = new() { WType = WeaponType.Staff };

        hero.EquipItem(sword, offHand: true);
        Assert.Equal((null, sword), (Gear.MainHand, Gear.OffHand));
        // A staff goes to the main hand although the off hand was asked for, and the sword has to
        // leave.
        hero.EquipItem(staff, offHand: true);
        Assert.Equal((staff, null), (Gear.MainHand, Gear.OffHand));
        // The shield goes to the off hand whatever the flag says, and the staff stays. WornItems
        // lists the main hand first.
        hero.EquipItem(new ArenaArmorItem { ArmorEquipType = ArmorEquipmentType.Shield }, offHand: false);
        Assert.Equal([staff, Gear.OffHand!], Gear.WornItems());
    }

    [Fact]
    public void Tiers_count_the_hands_only_when_asked_and_are_zero_when_bare()
    {
        // Without any items the average must be 0, not the result of a division by zero.
        Assert.Equal((0f, 0), (hero.GetAvgTier(true), hero.GetMaxItemTier()));

        (Gear.Helmet, Gear.Boots, Gear.OffHand) = (
            new() { Tier = 1 },
            new() { Tier = 2 },
            new ArenaArmorItem { Tier = 6 }
        );
        // The empty main hand isn't counted as a zero: (1 + 2 + 6) / 3 = 3. The highest tier looks
        // at the hands without being asked.
        Assert.Equal((1.5f, 3f, 6), (hero.GetAvgTier(false), hero.GetAvgTier(true), hero.GetMaxItemTier()));
    }

    [Fact]
    public void Items_are_known_by_their_instance_id()
    {
        Gear.Chest = new() { ItemInstanceId = "mail" };
        var stored = new ArenaArmorItem
        {
            ItemInstanceId = "mail",
            CurrentUpgradeLevel = 2,
            Tier = -3,
        };
        // The null item, the null loadout and the loadout without gear are there to be passed over
        // without an exception.
        var inventory = new ArenaInventory
        {
            Gear = [null!, stored],
            Loadouts = [null, new(), new() { EquippedGear = Gear }],
        };

        hero.AlignEquippedGearUpgrade(stored);

        // Aligning takes over the upgrade level of the stored item with the same id and nothing of
        // its tier.
        Assert.Equal((2, 0), (Gear.Chest.CurrentUpgradeLevel, Gear.Chest.Tier));
        Assert.True(hero.IsEquipped(stored) && inventory.HasItem(Gear.Chest) && inventory.IsItemUsedInLoadout(stored));
        Assert.False(inventory.IsItemUsedInLoadout(new ArenaArmorItem { ItemInstanceId = "other" }));
        // A maximum that started from 0 would hide the -3 of the one item there.
        Assert.Equal(-3, inventory.GearMaxTier);
    }

    /// <summary>
    /// The balance isn't held at zero: skills chosen without points to pay for them leave it
    /// negative.
    /// </summary>
    [Fact]
    public void A_skill_costs_a_point_for_each_level() =>
        Assert.Equal(-5, new CharacterSkills { SelectedSkills = { [11] = 0, [12] = 2 } }.UnspentPoints);
}
