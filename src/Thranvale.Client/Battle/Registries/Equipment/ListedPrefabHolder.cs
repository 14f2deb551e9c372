/*
 * Finds, steps through and picks entries of a list that a subclass supplies through Entries.
 * Lookups and steps leave their position in InnerIndex, and ChangeItem goes on from there.
 */
namespace Thranvale.Client.Battle;

/// <summary>A registry over a list. Of two entries with one id, the first is found.</summary>
public abstract class ListedPrefabHolder<T> : EquipmentPrefabHolder
    where T : EquipmentItemPrefab
{
    protected abstract List<T> Entries { get; }

    public override (EquipmentItemPrefab? Item, int Index)? GetItemAndIndex(int id)
    {
        // A miss still returns a pair, (null, -1), and not null, so callers must test the item.
        InnerIndex = Entries.FindIndex(entry => entry.ItemId == id);
        return (InnerIndex < 0 ? null : Entries[InnerIndex], InnerIndex);
    }

    public override EquipmentItemPrefab? GetItem(int id) => GetItemAndIndex(id)?.Item;

    /// <summary>
    /// Mod keeps the step inside the list; after a miss, at -1, the next entry is index 0.
    /// </summary>
    public override (EquipmentItemPrefab? Item, int Index)? ChangeItem(bool next) =>
        GetItemByIndex(Utilities.Mod(InnerIndex + (next ? 1 : -1), Entries.Count));

    /// <summary>
    /// An index outside the list throws before InnerIndex is changed.
    /// </summary>
    public override (EquipmentItemPrefab? Item, int Index)? GetItemByIndex(int index) =>
        (Entries[index], InnerIndex = index);

    /// <summary>
    /// A random pick also moves InnerIndex.
    /// </summary>
    public override (EquipmentItemPrefab? Item, int Index)? GetRandomItem() =>
        GetItemByIndex(Rng.Visual.Range(0, Entries.Count));
}

public sealed class ArmorPrefabHolder : ListedPrefabHolder<ArmorItemPrefab>
{
    public List<ArmorItemPrefab> Items = [];

    protected override List<ArmorItemPrefab> Entries => Items;
}

public sealed class WeaponPrefabHolder : ListedPrefabHolder<WeaponItemPrefab>
{
    public List<WeaponItemPrefab> Weapons = [];

    protected override List<WeaponItemPrefab> Entries => Weapons;
}

/// <summary>Holds entries, but no lookup finds them.</summary>
public sealed class HelmetPrefabHolder : EquipmentPrefabHolder
{
    public List<HelmetArmorPrefab> Items = [];
}
