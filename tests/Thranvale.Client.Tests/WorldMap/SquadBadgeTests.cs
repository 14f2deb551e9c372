using Thranvale.Client.WorldMap;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class SquadBadgeTests
{
    /// <summary>Squads have been numbered both ways; a badge knows its kind by either, and keeps its own for others.</summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(200, 1)]
    [InlineData(102, 2)]
    [InlineData(300, 2)]
    [InlineData(103, null)]
    [InlineData(0, null)]
    public void EitherNumberingOfTheSquadsFindsItsBadge(int archetype, int? badge) =>
        Assert.Equal(badge, SquadIconBehaviour.BadgeOf(archetype));
}
