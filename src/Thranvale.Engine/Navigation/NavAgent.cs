using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Navigation;

/// <summary>
/// Walks its node over the walkable surface. Moving the node moves the agent, and a disabled agent leaves the node
/// alone. Asking for a path or setting the destination every frame is cheap.
/// </summary>
public sealed partial class NavAgent : Component
{
    private readonly NavPath path = new();
    private int nextCorner;
    private int plannedVersion;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 30;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 720;

    /// <summary>The agent stops just inside this distance from the end of its path.</summary>
    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.45f;

    /// <summary>When false it walks through other agents, and they through it.</summary>
    public bool AvoidsOthers { get; set; } = true;

    /// <summary>A stopped agent keeps its path.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => path.Status != PathStatus.None;
    public PathStatus PathStatus => path.Status;
    public Vector3 Destination => HasPath ? path.Points[^1] : Node.Position;

    /// <summary>The corner that it is heading for.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Points[nextCorner] : Node.Position;

    public bool IsOnSurface => IsRunning && Nav.TryFindNearest(Node.Position, PathFinder.SnapDistance, out _);

    public float RemainingDistance
    {
        get
        {
            var (sum, from) = (0f, Node.Position);
            for (var i = nextCorner; i < path.Points.Count; from = path.Points[i++])
                sum += Vector3.Distance(from, path.Points[i]);
            return sum;
        }
    }

    /// <summary>Whether <see cref="CalculatePath"/> would find a path, complete or partial, without the search.</summary>
    public bool HasPathTo(Vector3 target) => IsOnSurface && Nav.TryFindNearest(target, PathFinder.SnapDistance, out _);

    public bool CalculatePath(Vector3 target, NavPath result)
    {
        result.Clear();
        if (!IsRunning)
            return false;
        if (!IsPlanFresh || target != path.Target)
            return Nav.FindPath(Node.Position, target, result);

        result.CopyFrom(path);
        result.Points.RemoveRange(0, nextCorner - 1);
        result.Points[0] = Node.Position;
        return true;
    }

    public void SetPath(NavPath newPath)
    {
        path.CopyFrom(newPath);
        BeginPath();
    }

    /// <summary>False, and no path, when the agent or the target is nowhere near walkable ground.</summary>
    public bool SetDestination(Vector3 target) => IsRunning && (TryKeepPlan(target) || Plan(target));

    public void ResetPath() => path.Clear();

    /// <summary>Puts the node on the ground nearest to a point and forgets the path. False when none is near.</summary>
    public bool Warp(Vector3 point)
    {
        var found = Nav.TryFindNearest(point, PathFinder.SnapDistance, out var nearest);
        Node.Position = found ? nearest : point;
        Halt();
        return found;
    }

    protected override void OnEnable() => Nav.System.Agents.Add(this);

    protected override void OnDisable()
    {
        Nav.System.Agents.Remove(this);
        Halt();
    }

    private bool IsPlanFresh => HasPath && plannedVersion == Nav.System.Grid?.Version;

    private void Halt()
    {
        ResetPath();
        Velocity = DesiredVelocity = Vector3.Zero;
    }

    private bool Plan(Vector3 target)
    {
        Nav.FindPath(Node.Position, target, path);
        BeginPath();
        return HasPath;
    }

    private void BeginPath() => (nextCorner, plannedVersion) = (1, Nav.System.Grid?.Version ?? 0);

    /// <summary>A target that only drifts moves the path's end, as long as the last stretch stays clear.</summary>
    private bool TryKeepPlan(Vector3 target)
    {
        if (!IsPlanFresh)
            return false;
        if (target == path.Target)
            return true;

        // On the last stretch the way on starts where the agent stands, and not at the corner behind it.
        var grid = Nav.System.Grid!;
        var from = nextCorner == path.Points.Count - 1 ? Node.Position : path.Points[^2];
        if (
            path.Status != PathStatus.Complete
            || Vector3.Distance(target, path.Target) > 1
            || !grid.IsClear(from.XZ(), target.XZ())
        )
            return false;

        (path.Points[^1], path.Target) = (grid.PointAt(target.XZ()), target);
        return true;
    }
}
