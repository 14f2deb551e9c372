using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>
/// The schematics and the player's progress. A tier's bar is cut into equal slots, one for each item type,
/// and a type unlocks when the progress reaches the middle of its slot.
/// </summary>
[MessagePackObject]
public sealed class ArenaForgingData
{
    [Key(0)]
    public List<WeaponSchematic> WeaponSchematics = null!;

    [Key(1)]
    public List<ArmorSchematic> ArmorSchematics = null!;

    [Key(2)]
    public ArenaForgingUserProgression ArenaForgingProgression = null!;

    [Key(3)]
    public List<ArmorEquipmentType> UnlockOrder = null!;

    /// <summary>Zero or less puts the weapon slot first; above zero puts it after the armour.</summary>
    [Key(4)]
    public int WeaponUnlockOrder;

    [IgnoreMember, JsonIgnore]
    public List<ArmorSchematic> CurrentTierArmorSchematics => ArmorSchematics.FindAll(IsOfCurrentTier);

    [IgnoreMember, JsonIgnore]
    public List<WeaponSchematic> CurrentTierWeaponSchematics => WeaponSchematics.FindAll(IsOfCurrentTier);

    private bool WeaponComesFirst => WeaponUnlockOrder <= 0;

    private int WeaponSlotCount => WeaponSchematics.Exists(IsOfCurrentTier) ? 1 : 0;

    public bool IsArmorTypeUnlockedInCurrentTier(ArmorEquipmentType armorType)
    {
        var slots = ArmorSlots(schematic =>
            schematic.ArmorClass == ArmorClass.Light || schematic.ArmorType == ArmorEquipmentType.Back
        );
        var index = slots.IndexOf(armorType);
        return index >= 0 && HasReached(WeaponComesFirst ? index + 1 : index, WeaponSlotCount + slots.Count);
    }

    public bool IsWeaponUnlockedInCurrentTier()
    {
        // As on the server: a back counts here only when it is light, and a late weapon stands past the last slot.
        var slotCount = WeaponSlotCount + ArmorSlots(schematic => schematic.ArmorClass == ArmorClass.Light).Count;
        return HasReached(WeaponComesFirst ? 0 : slotCount, slotCount);
    }

    private bool IsOfCurrentTier(ArenaForgingEquipmentSchematic schematic) =>
        schematic.Tier == ArenaForgingProgression.CurrentTier;

    private List<ArmorEquipmentType> ArmorSlots(Predicate<ArmorSchematic> earnsSlot)
    {
        var schematics = CurrentTierArmorSchematics.FindAll(earnsSlot);
        return UnlockOrder.FindAll(type => schematics.Exists(schematic => schematic.ArmorType == type));
    }

    private bool HasReached(int slot, int slotCount)
    {
        var progress = (float)ArenaForgingProgression.ProgressionInTier / ArenaForgingProgression.TierProgressionGoal;
        var slotWidth = 1f / slotCount;
        return progress >= slotWidth * 0.5f + slotWidth * slot;
    }
}
