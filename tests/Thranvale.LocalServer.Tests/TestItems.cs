/*
 * Builds simple weapons and armour for tests, and adds short calls to hand them to an account or
 * to save a character wearing them.
 */
using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Tests;

/// <summary>Plain items whose ids a test can spell out.</summary>
internal static class TestItems
{
    /// <summary>
    /// The id doubles as the name, so a test can recognise the item by either.
    /// </summary>
    public static ArenaWeaponItem Weapon(string id, WeaponType type = WeaponType.Sword) =>
        new()
        {
            ItemInstanceId = id,
            Name = id,
            WType = type,
            Tier = 1,
            MaxDamage = 500,
        };

    public static ArenaArmorItem Armor(string id, ArmorEquipmentType slot) =>
        new()
        {
            ItemInstanceId = id,
            Name = id,
            ArmorEquipType = slot,
            Tier = 1,
            BonusArmor = 7,
        };

    /// <summary>
    /// Adds the items to the account's gear without putting them on the hero.
    /// </summary>
    public static void Give(this Call call, params ArenaEquipmentItem[] items) =>
        Array.ForEach(items, call.Account.AddGear);

    /// <summary>
    /// The character needs only the parts that the test wants to send.
    /// </summary>
    public static Task<UpdateCharacterResponse?> SaveAsync(
        this IServerRPC server,
        ArenaCharacter parts,
        int loadout = 0
    ) => server.UpdateCharacterV2Async(new UpdateCharacterRequest(parts), loadout);
}
