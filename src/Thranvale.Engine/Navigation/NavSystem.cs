/*
 * Keeps the path finder and the obstacle cuts in line with the last surface's grid. Adding an
 * obstacle only raises a flag; the next read of Finder, directly or through Grid, does the
 * cutting. Step makes such a read before it moves the agents.
 */
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Navigation;

/// <summary>Holds the surface in use with its obstacles cut out, and moves the agents.</summary>
internal sealed class NavSystem
{
    private readonly List<NavObstacle> obstacles = [];
    private readonly Crowd crowd = new();
    private PathFinder? finder;
    private bool hasUncutObstacles;

    public NavSystem() => Application.Current.AddSystem(FramePhase.Simulation, Step);

    public List<NavSurface> Surfaces { get; } = [];
    public List<NavAgent> Agents { get; } = [];
    public NavGrid? Grid => Finder?.Grid;

    public PathFinder? Finder
    {
        get
        {
            var grid = Surfaces.Count > 0 ? Surfaces[^1].Grid : null;
            // A finder serves one grid, so a changed grid needs another, and each obstacle must
            // lift its old cut.
            if (grid != finder?.Grid)
                (finder, hasUncutObstacles) = (grid is null ? null : new PathFinder(grid), true);
            for (var i = 0; hasUncutObstacles && i < obstacles.Count; i++)
                obstacles[i].CutFrom(grid);
            hasUncutObstacles = false;
            return finder;
        }
    }

    public void Add(NavObstacle obstacle)
    {
        obstacles.Add(obstacle);
        hasUncutObstacles = true;
    }

    public void Remove(NavObstacle obstacle) => obstacles.Remove(obstacle);

    private void Step()
    {
        var seconds = Time.Delta;
        if (seconds <= 0 || Grid is not { } grid)
            return;

        // Separate reads the places and walking states that Steer sets and adds the shoves that
        // Move spends, so each pass must finish for all agents first.
        foreach (var agent in Agents)
            agent.Steer(grid, seconds);
        crowd.Separate(Agents, seconds);
        foreach (var agent in Agents)
            agent.Move(grid, seconds);
    }
}
