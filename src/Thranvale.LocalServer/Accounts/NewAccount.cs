/*
 * Builds and stores the document of a new player. Create makes a hero wearing its first gear,
 * hands it to Open, and then adds the spare items, currency and materials to the account that
 * comes back. Open does the part that holds for any hero: it derives the tag, lists the worn items
 * as owned, sets empty progress and the level, and stores the result. Logins calls Create when a
 * token has no account yet.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Accounts;

/// <summary>What a player starts with.</summary>
internal static class NewAccount
{
    private const int LoadoutSlots = 3;
    private const int InventoryLimit = 60;
    private const int RenameCost = 50;
    private const int TagLength = 8;

    /// <summary>Dressed for the spell that the tutorial teaches, with spare weapons for those who choose another path.</summary>
    public static Account Create(Transaction world)
    {
        var maker = new ItemMaker(tier: 1, ItemRarity.Common, world.Random);
        // Next leaves out its upper bound, so the number in the name runs from 1000 to 9999.
        var hero = new ArenaCharacter
        {
            PublicDets = new()
            {
                PublicId = Utilities.NewId(),
                DisplayName = $"Wanderer {world.Random.Next(1000, 10_000)}",
            },
            Appearance = new(),
            BaseAttributes = new(),
            EquipedGear = new()
            {
                MainHand = maker.Weapon(WeaponType.Staff),
                Chest = maker.Armor(ArmorEquipmentType.Chest, ArmorClass.Light),
                Pants = maker.Armor(ArmorEquipmentType.Pants, ArmorClass.Light),
                Boots = maker.Armor(ArmorEquipmentType.Shoes, ArmorClass.Light),
            },
        };
        // Open counts only worn items as gear, so the spares must be added after it.
        var account = Open(world, hero, level: 1);
        account.AddGear(maker.Weapon(WeaponType.Bow));
        account.AddGear(maker.Weapon(WeaponType.Sword));
        account.AddGear(maker.Armor(ArmorEquipmentType.Gloves, ArmorClass.Light));
        // Twice the price that Open writes into the inventory, 2 * 50 = 100 diamonds, which pays
        // for two renames at that price.
        account.Wallet = new() { Coins = 200, Diamonds = 2 * RenameCost };
        account.Inventory.AutoBattleTokens = 5;
        foreach (var plain in Materials.Plain)
            account.Inventory.UpgradeMaterials.AddMaterial((int)plain, 5);
        return account;
    }

    /// <summary>Stores an account that owns nothing but this hero and what it wears.</summary>
    public static Account Open(Transaction world, ArenaCharacter hero, int level)
    {
        // User and Hero are given the same PublicDets object, not copies, so a change made through
        // one shows in the other. The tag is the first eight characters of the public id in upper
        // case; a shorter id would make the range throw. The loadout array starts as three null
        // entries.
        var account = new Account
        {
            User = new()
            {
                PublicDets = hero.PublicDets,
                Tag = hero.PublicDets.PublicId[..TagLength].ToUpperInvariant(),
            },
            Hero = hero,
            Wallet = new(),
            Inventory = new()
            {
                RenameCost = RenameCost,
                PoliteFactor = 1,
                UpgradeMaterials = new(),
                Arena = new()
                {
                    Gear = [.. hero.EquipedGear.WornItems()],
                    InventoryLimit = InventoryLimit,
                    Loadouts = new ArenaInventory.CharacterLoadout?[LoadoutSlots],
                },
            },
            Progress = new()
            {
                PersistentProgress = new()
                {
                    Expendition = new() { MapProgress = [] },
                    SeasonProgress = new() { Steps = [] },
                    QuestProgress = new() { ActiveQuests = [], AllRewards = [] },
                },
                VolatileProgress = new(),
            },
        };
        account.Card.LastActiveTS = world.Now;
        account.KeepLoadout();
        Levels.Set(account, level);
        // Callers go on with what Put returns, as Create does when it adds the spares.
        return world.Documents.Put(account.Id, account);
    }
}
