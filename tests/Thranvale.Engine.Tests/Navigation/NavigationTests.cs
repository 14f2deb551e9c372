/*
 * Checks path searches and walking agents on a flat square of ground. The constructor puts the
 * grid on a surface in the scene, where the searches and agents find it. Path tests ask once and
 * read the status and corners; agent tests set a destination, step the clock and look at where the
 * node has gone.
 */
using Thranvale.Engine.Navigation;

namespace Thranvale.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    private static readonly Vector3 West = new(-10, 0, 0);
    private static readonly Vector3 East = new(10, 0, 0);

    private readonly NavGrid grid = new(new Rect(-20, -20, 40, 40), _ => 0);
    private readonly NavPath path = new();

    /// <summary>
    /// Field initialisers run before the base constructor, when there is no application yet, so the
    /// surface has to be spawned here.
    /// </summary>
    public NavigationTests() => Spawn().Add(new NavSurface { Grid = grid });

    [Fact]
    public void APathIsOpenPartialOrBlocked()
    {
        Assert.True(Nav.FindPath(West, East, path));
        Assert.Equal([West, East], path.Corners);

        // At 50 long the wall outreaches the 40 units of ground and leaves no way round. The
        // search still succeeds, with a partial path that ends shortly before the wall's face at X
        // = -1.
        var wall = Spawn().Add(new NavObstacle { Size = new Vector2(2, 50) });
        Assert.True(Nav.FindPath(West, East, path));
        Assert.Equal(PathStatus.Partial, path.Status);
        AssertNear(new Vector3(-1.5f, 0, 0), path.Corners[^1], within: 0.2f);

        wall.Enabled = false;
        Nav.FindPath(West, East, path);
        Assert.Equal(PathStatus.Complete, path.Status);

        Assert.False(Nav.FindPath(West, new Vector3(-123), path));
        // The ground ends at X = 20, so this point is 6 away from it, beyond the radius of 5.
        Assert.False(Nav.TryFindNearest(new Vector3(26, 0, 0), 5, out _));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void AnAgentWalksRoundAnObstacleAndStopsJustInsideItsDistance(int framesPerSecond)
    {
        var wall = Footprint.Box(Vector2.Zero, new Vector2(2, 12), yawDegrees: 20);
        grid.Block(wall);
        var agent = Spawn(at: West).Add(new NavAgent { Speed = 6, StoppingDistance = 1 });

        for (var frame = 0; frame < 5 * framesPerSecond; frame++)
        {
            // Giving the same destination again in each frame must not hold the agent up.
            agent.SetDestination(East);
            App.Step(1f / framesPerSecond);
            Assert.False(wall.Covers(agent.Node.Position.XZ()));
        }

        // At 5 frames a second a full step is 1.2 units, so the last one must be cut short to stop
        // within this narrow band.
        Assert.InRange(Vector3.Distance(agent.Node.Position, East), 0.9f, 0.999f);
    }

    [Fact]
    public void AnAgentFollowsItsNodeAndLeavesItAloneWhenDisabled()
    {
        var agent = Spawn(at: West).Add<NavAgent>();
        agent.SetDestination(East);
        // The move from outside is kept: the agent walks on from here, 3 units from its goal.
        agent.Node.Position = new Vector3(10, 0, 3);
        Run(1.5f);
        AssertNear(East, agent.Node.Position, within: 0.01f);

        agent.Enabled = false;
        // An enabled agent would walk on the ground at height 0; a disabled one must leave even
        // this depth alone.
        agent.Node.Position = new Vector3(0, -2, 0);
        Run(1);
        Assert.Equal(new Vector3(0, -2, 0), agent.Node.Position);
    }

    /// <summary>
    /// With avoidance the two keep at least 0.5 apart; without it they pass nearly through each
    /// other.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1)]
    [InlineData(false, 0, 0.2f)]
    public void AgentsThatMeetHeadOnGetPastEachOther(bool avoid, float least, float most)
    {
        var (a, b) = (Spawn(at: West).Add<NavAgent>(), Spawn(at: East).Add<NavAgent>());
        a.AvoidsOthers = avoid;
        a.SetDestination(East);
        b.SetDestination(West);

        var nearest = float.MaxValue;
        for (var frame = 0; frame < 240; frame++)
        {
            Step();
            nearest = MathF.Min(nearest, Vector3.Distance(a.Node.Position, b.Node.Position));
        }

        Assert.InRange(nearest, least, most);
        AssertNear(East, a.Node.Position, within: 0.01f);
    }
}
