using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A building of the town. It is no union: any kind held as a building travels as a plain one.</summary>
[MessagePackObject]
public class Building
{
    [Key(0)]
    public int BuildingId;

    [Key(1)]
    public int BuildingLevel;

    /// <summary>The end of the running upgrade.</summary>
    [Key(2)]
    public long CompletionTS;

    [IgnoreMember, JsonIgnore]
    public BuildingProperties? Properties;
}
