/*
 * Maps purchasable ids to owned counts for one user, whose id is not serialized.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>How many of each purchasable a player owns.</summary>
[MessagePackObject]
public sealed class PurchasableInventory
{
    [Key(0)]
    public OrderedDictionary<int, int> OwnedItems = [];

    [IgnoreMember, JsonIgnore]
    public string? UserId;

    /// <summary>
    /// Tells MessagePack which of the two constructors to use; UserId is then null until set.
    /// </summary>
    [SerializationConstructor]
    public PurchasableInventory() { }

    public PurchasableInventory(string userId) => UserId = userId;

    /// <summary>
    /// An id that is not in the dictionary gives 0.
    /// </summary>
    public int GetPurchasableAmount(int avatarId) => OwnedItems.GetValueOrDefault(avatarId);
}
