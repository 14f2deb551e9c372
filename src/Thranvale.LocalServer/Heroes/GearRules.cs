using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Heroes;

internal static class GearRules
{
    /// <summary>Dresses the hero in the named items. The client may empty the main hand, but no hero goes unarmed.</summary>
    public static void Equip(Call call, CharacterEquipedGear named)
    {
        var before = call.Account.Hero.EquipedGear;
        var gear = GearSlots.Resolve(named, call.Account);
        var worn = gear.WornItems().ToList();
        Refusal.Unless(worn.Distinct().Count() == worn.Count, "An item can be worn in one place only.");

        // Of a two-handed weapon and something in the off hand, the one just taken up stays.
        if (gear is { MainHand.IsTwoHanded: true, OffHand: not null })
        {
            if (gear.MainHand == before.MainHand)
                gear.MainHand = null;
            else
                gear.OffHand = null;
        }

        gear.MainHand ??= call
            .Account.Inventory.Arena.Weapons.Where(weapon => !weapon.IsTwoHanded && weapon != gear.OffHand)
            .MaxBy(weapon => weapon.MinDamageUpdated + weapon.MaxDamageUpdated);
        if (gear.MainHand is null)
        {
            // Not a refusal: the client has already changed its own hero, and needs the true one back.
            call.Decline("You need a one-handed weapon for your main hand first.");
            (gear.MainHand, gear.OffHand) = (before.MainHand, before.OffHand);
        }
        call.Account.Hero.EquipedGear = gear;
    }
}
