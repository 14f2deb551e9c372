namespace Thranvale.Client.Battle;

/// <summary>A registry of the looks of one slot, shared by every character. This base finds nothing.</summary>
public class EquipmentPrefabHolder
{
    /// <summary>Where the last lookup or step ended; -1 after a miss. The appearance editor steps on from it.</summary>
    public int InnerIndex;

    public ItemType EqupmentType;

    /// <summary>A slot's value is its index in every array of slots.</summary>
    // csharpier-ignore
    public enum ItemType
    {
        Skin, Eyebrow, Scar, Beard, FaceFeature, Hair, Eye,
        Head, Pants, Shoulder, Torso, Shoe, Glove, RobeLong, RobeShort, Belt, Cloak,
        Weapon,
    }

    public virtual (EquipmentItemPrefab? Item, int Index)? GetItemAndIndex(int id) => null;

    public virtual EquipmentItemPrefab? GetItem(int id) => null;

    public virtual (EquipmentItemPrefab? Item, int Index)? ChangeItem(bool next) => null;

    public virtual (EquipmentItemPrefab? Item, int Index)? GetItemByIndex(int index) => null;

    public virtual (EquipmentItemPrefab? Item, int Index)? GetRandomItem() => null;
}
