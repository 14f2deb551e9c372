using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Accounts;

internal static class NewAccount
{
    public static Account Create(Transaction world)
    {
        var sword = new ArenaWeaponItem
        {
            ItemInstanceId = Utilities.NewId(),
            Name = "Sword",
            WType = WeaponType.Sword,
            MaxUpgrades = 3,
        };
        var gear = new CharacterEquipedGear { MainHand = sword };
        var card = new PublicDetails { PublicId = Utilities.NewId(), DisplayName = "Wanderer" };
        var account = new Account
        {
            User = new() { PublicDets = card },
            Hero = new()
            {
                PublicDets = card,
                Appearance = new(),
                EquipedGear = gear,
                BaseAttributes = new() { TotalPoints = 1 },
                Skills = { TotalPoints = 1 },
            },
            Level = new(),
            Wallet = new() { Diamonds = 5 },
            Progress = new(),
            Inventory = new()
            {
                RenameCost = 5,
                UpgradeMaterials = new(),
                Arena = new() { Gear = [sword], Loadouts = [new() { EquippedGear = gear }, null] },
            },
        };
        return world.Documents.Put(account.Id, account);
    }
}
