/*
 * Defines the town builder's messages for crafting, upgrades, quests, avatars, painting and
 * gathering, each a MessageWrapper whose fields are filled from its primary constructor. Six of
 * the eight also have a parameterless constructor that chains to it with default values, which
 * remain wherever the JSON has no such field.
 */
namespace BrinServer;

// The town builder's requests. They have only a JSON form, and the client never sends them.

public sealed class CraftingOrderReq(int itemId, long amount) : MessageWrapper
{
    public int ItemId = itemId;
    public long Amount = amount;

    /// <summary>
    /// Starts from item -1 and amount 1, so a missing item id stays distinct from item 0.
    /// </summary>
    public CraftingOrderReq()
        : this(-1, 1) { }
}

/// <summary>
/// Without a parameterless constructor, Json.NET calls this one and matches orderId to the JSON
/// name, ignoring case, so the parameter and the field must keep matching names.
/// </summary>
public sealed class CraftingOrderCancelation(int orderId) : MessageWrapper
{
    public int OrderId = orderId;
}

public sealed class UpgradeBuildingRequest(NetVector2Int buildingPosition) : MessageWrapper
{
    public NetVector2Int BuildingPosition = buildingPosition;
}

public sealed class CompleteQuestRequest(int questId) : MessageWrapper
{
    public int QuestId = questId;

    public CompleteQuestRequest()
        : this(0) { }
}

/// <summary>
/// Takes a text id, as map quests are looked up by QuestGuid, while CompleteQuestRequest takes a
/// number.
/// </summary>
public sealed class CompleteMapQuestRequest(string? mapQuestId) : MessageWrapper
{
    public string? MapQuestId = mapQuestId;

    public CompleteMapQuestRequest()
        : this(null) { }
}

public sealed class BuyAndSetAvatarRequest(int avatarId) : MessageWrapper
{
    public int AvatarId = avatarId;

    public BuyAndSetAvatarRequest()
        : this(0) { }
}

public sealed class PaintBuildingRequest(int buildingId, NetVector2Int position, int roofColor, int wallsColor)
    : MessageWrapper
{
    public int RoofColor = roofColor;
    public int WallsColor = wallsColor;
    public int BuildingId = buildingId;
    public NetVector2Int Position = position;

    /// <summary>
    /// Both colours start at -1, which keeps a missing colour distinct from colour 0.
    /// </summary>
    public PaintBuildingRequest()
        : this(0, new(0, 0), -1, -1) { }
}

public sealed class GatherMetusRequest(int buildingId, NetVector2Int position) : MessageWrapper
{
    public int BuildingId = buildingId;
    public NetVector2Int Position = position;

    public GatherMetusRequest()
        : this(0, new(0, 0)) { }
}
