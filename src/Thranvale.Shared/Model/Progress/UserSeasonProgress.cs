using MessagePack;

namespace BrinServer;

/// <summary>The season track, which turns points into steps with rewards.</summary>
[MessagePackObject]
public sealed class UserSeasonProgress
{
    /// <summary>Whether the premium rewards are open to the player.</summary>
    [Key(0)]
    public bool SeasonPass;

    [Key(1)]
    public int CurrentPoints;

    [Key(2)]
    public List<SeasonStep> Steps = null!;

    [Key(3)]
    public long StartTS;

    [Key(4)]
    public long EndTS;

    /// <summary>The step that the points have reached; the number of steps when all are complete.</summary>
    public int GetStepIndexFromPoints(int points) => Climb(points).Index;

    public int GetPointsInStep(int points) => Climb(points).PointsLeft;

    public int GetCurrentIndex() => GetStepIndexFromPoints(CurrentPoints);

    private (int Index, int PointsLeft) Climb(int points)
    {
        var index = 0;
        while (index < Steps.Count && points >= Steps[index].PointsNeeded)
            points -= Steps[index++].PointsNeeded;
        return (index, points);
    }

    [MessagePackObject]
    public sealed class SeasonStep
    {
        [Key(0)]
        public int PointsNeeded;

        [Key(1)]
        public RewardBundle NormalReward = null!;

        [Key(2)]
        public RewardBundle PremiumReward = null!;

        [Key(3)]
        public bool Repeatable;
    }
}
