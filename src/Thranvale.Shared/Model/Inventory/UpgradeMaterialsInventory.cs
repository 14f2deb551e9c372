using MessagePack;

namespace BrinServer;

/// <summary>The player's materials: a count for each material id.</summary>
[MessagePackObject]
public sealed class UpgradeMaterialsInventory
{
    [Key(0)]
    public OrderedDictionary<int, int> Materials = [];

    public void AddMaterial(int id, int amount) => Materials[id] = GetMaterialCount(id) + amount;

    public void SubtractMaterials(int id, int amount) => Materials[id] = Math.Max(0, GetMaterialCount(id) - amount);

    /// <summary>Whether there is enough of a material. One never held fails even a need of 0.</summary>
    public bool CheckMaterial(int materialId, int requiredQuantity) =>
        Materials.TryGetValue(materialId, out var count) && count >= requiredQuantity;

    public int GetMaterialCount(int materialId) => Materials.GetValueOrDefault(materialId);

    /// <summary>True when there <em>is</em> an entry: the name is the server's, and says the opposite.</summary>
    public bool IsMaterialsEmpty() => Materials.Count > 0;
}
