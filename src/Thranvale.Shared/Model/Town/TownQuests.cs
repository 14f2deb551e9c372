using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The quests of one sort that are active in a player's town.</summary>
public abstract class TownQuests<TQuest>
{
    [JsonIgnore]
    public string? UserId;
    public MapData.MapType MapInstance;
    public List<TQuest> ActiveQuests = [];
}

public class OrderQuests : TownQuests<OrderQuest>
{
    public OrderQuest? GetQuestById(int id) => ActiveQuests.Find(quest => quest.QuestId == id);
}

public sealed class BuildingsQuests : OrderQuests;

public sealed class MapQuests : TownQuests<MapQuest>
{
    public MapQuest? GetQuestById(string id) => ActiveQuests.Find(quest => quest.QuestGuid == id);
}
