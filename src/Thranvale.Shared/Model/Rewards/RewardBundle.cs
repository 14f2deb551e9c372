/*
 * Holds the parts of a reward or price as plain fields, serialized by their integer keys; the
 * lists and the materials may be null.
 */
using MessagePack;

namespace BrinServer;

/// <summary>Any reward or price.</summary>
[MessagePackObject]
public sealed class RewardBundle
{
    [Key(0)]
    public List<ArenaEquipmentItem>? Items;

    [Key(1)]
    public long Coins;

    [Key(2)]
    public long Diamonds;

    [Key(3)]
    public List<int>? TitleIds;

    [Key(4)]
    public int XPs;

    [Key(5)]
    public int BattlePoints;

    [Key(6)]
    public OrderedDictionary<int, int>? Materials;

    [Key(7)]
    public int AutobattleTokens;

    [Key(8)]
    public int SynergyTokens;

    [Key(9)]
    public bool UnlockSeasonPass;

    /// <summary>
    /// Adds to the counts already held: 5 of an id on top of 3 leaves 8, and a new id starts from
    /// zero. The dictionary is created on first use.
    /// </summary>
    public void AddMaterials(IEnumerable<KeyValuePair<int, int>> newMaterials)
    {
        Materials ??= [];
        foreach (var (id, count) in newMaterials)
            Materials[id] = Materials.GetValueOrDefault(id) + count;
    }
}
