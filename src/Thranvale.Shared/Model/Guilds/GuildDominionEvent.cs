using MessagePack;

namespace BrinServer;

/// <summary>The guild war's entry among the events. It starts without a map of teams.</summary>
[MessagePackObject]
public sealed class GuildDominionEvent : GuildEvent
{
    [Key(6)]
    public OrderedDictionary<string, int> UserProgress = [];

    [Key(7)]
    public int RequiredLevel;

    public GuildDominionEvent() => Name = "Guild Dominion";
}
