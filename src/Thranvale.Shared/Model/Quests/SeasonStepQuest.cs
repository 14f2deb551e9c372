/*
 * Asks for season steps; targets 1 and 2 earn rewards[2] and [3].
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

[MessagePackObject]
public sealed class SeasonStepQuest : Quest
{
    /// <summary>
    /// Opens the protected offset to outside callers, and is kept out of both serialized forms.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public int GetRewardOffset => RewardOffset;

    [IgnoreMember, JsonIgnore]
    public int[] GetTargetSelection => TargetSelection;

    protected override string OwnDescription => $"Progress {Target} Steps in season";
    protected override int[] TargetSelection => [1, 2];
    protected override int RewardOffset => 2;
}
