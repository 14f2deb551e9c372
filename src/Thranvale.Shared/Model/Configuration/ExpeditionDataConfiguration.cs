/*
 * Groups the expeditions with the reward and difficulty modifiers for Hard and Torment; Normal has
 * none here.
 */
using MessagePack;

namespace BrinServer;

/// <summary>The expedition campaign.</summary>
[MessagePackObject]
public sealed partial class ExpeditionDataConfiguration
{
    [Key(0)]
    public List<ExpenditionData> Expenditions = null!;

    [Key(1)]
    public float ExpeditionRewardsHardModifier;

    [Key(2)]
    public float ExpeditionRewardsTormentModifier;

    [Key(3)]
    public float ExpeditionDifficultyHardModifier;

    [Key(4)]
    public float ExpeditionDifficultyTormentModifier;

    /// <summary>
    /// Scans the whole list on each call, and throws if it is empty.
    /// </summary>
    public int GetMaxAvailableGearTier() => Expenditions.Max(expedition => expedition.DropsTier);
}
