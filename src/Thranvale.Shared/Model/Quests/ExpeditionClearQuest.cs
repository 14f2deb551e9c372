using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A quest to clear different expeditions of one map. Its progress is the number cleared.</summary>
[MessagePackObject]
public class ExpeditionClearQuest : Quest
{
    [Key(5)]
    public List<int> ClearedExpeditions = [];

    [Key(6)]
    public int TargetMapId;

    [Key(1)]
    public override int CurrentProgress
    {
        get => ClearedExpeditions?.Count ?? 0;
        set { }
    }

    [IgnoreMember, JsonIgnore]
    public int SelectionCount => TargetSelection.Length;

    [IgnoreMember, JsonIgnore]
    public int GetRewardOffset => RewardOffset;

    [IgnoreMember, JsonIgnore]
    public int[] GetTargetSelection => TargetSelection;
}
