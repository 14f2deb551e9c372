/*
 * Asks for expedition kills; targets 100, 200 and 300 earn rewards[0], [1] and [2].
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

[MessagePackObject]
public sealed class EnemiesEliminationQuest : SimpleQuest
{
    /// <summary>This kind alone sends its description a second time.</summary>
    [Key(5)]
    [JsonIgnore]
    public string RepeatedDescription
    {
        // Reading yields OwnDescription, so a value set here is stored but not shown.
        get => Description;
        set => Description = value;
    }

    protected override string OwnDescription => $"Eliminate {Target} enemies in Expeditions";
    protected override int[] TargetSelection => [100, 200, 300];
}
