namespace Thranvale.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Callers test for being nearer than the stopping distance, so the walk ends this far inside it.</summary>
    private const float ArrivalMargin = 0.05f;

    private const float Negligible = 0.001f;

    private Vector2 shove;
    private Vector2 sidestep;

    public Vector3 Velocity { get; private set; }
    public Vector3 DesiredVelocity { get; private set; }

    internal Vector2 Place { get; private set; }
    internal bool IsPlaced { get; private set; }
    internal bool IsWalking => DesiredVelocity != Vector3.Zero;

    /// <summary>The first part of a step: where the agent is, and where it wants to go.</summary>
    internal void Steer(NavGrid grid, float seconds)
    {
        IsPlaced = grid.TryFindNearest(Node.Position, PathFinder.SnapDistance, out var ground);
        (Place, shove, sidestep, DesiredVelocity) = (ground.XZ(), Vector2.Zero, Vector2.Zero, Vector3.Zero);
        if (!IsPlaced || !HasPath || IsStopped)
            return;

        while (nextCorner < path.Points.Count - 1 && CanSkipCorner(grid))
            nextCorner++;
        if ((!IsPlanFresh || !grid.IsClear(Place, SteeringTarget.XZ())) && !Plan(path.Target))
            return;

        var left = RemainingDistance - MathF.Max(StoppingDistance - ArrivalMargin, 0);
        var toCorner = SteeringTarget.XZ() - Place;
        if (left > Negligible)
            DesiredVelocity =
                toCorner.Normalized().AtHeight(0) * MathF.Min(Speed, MathF.Min(left, toCorner.Length()) / seconds);
    }

    /// <summary>A walker also steps aside, or two who meet head on would push each other for ever.</summary>
    internal void GiveWay(Vector2 away, float distance)
    {
        shove += away * distance;
        var heading = DesiredVelocity.XZ().Normalized();
        var headOn = -Vector2.Dot(heading, away);
        if (headOn <= 0)
            return;

        var right = new Vector2(heading.Y, -heading.X);
        sidestep +=
            (Vector2.Dot(right, away) < -Negligible ? -right : right) * headOn - heading * (headOn * headOn / 2);
    }

    /// <summary>The last part of a step: go as far as the ground allows, and turn that way.</summary>
    internal void Move(NavGrid grid, float seconds)
    {
        if (!IsPlaced)
            return;

        // Only gathering speed takes time; a walker turns and stops at once, and so never overshoots.
        var speed = MathF.Min(DesiredVelocity.Length(), Velocity.Length() + Acceleration * seconds);
        var heading = DesiredVelocity.XZ().Normalized();
        Velocity = ((heading + sidestep.Normalized() * MathF.Min(sidestep.Length(), 1)).Normalized() * speed).AtHeight(
            0
        );

        var step = Velocity.XZ() * seconds + shove;
        var reached = grid.PointAt(Slide(grid, step.Length() > Negligible / 10 ? step : Vector2.Zero));
        if (reached != Node.Position)
            Node.Position = reached;
        if (IsWalking)
            Node.Rotation = Rotations.TurnTowards(
                Node.Rotation,
                Rotations.Look(DesiredVelocity),
                AngularSpeed * seconds
            );
    }

    private bool CanSkipCorner(NavGrid grid) =>
        Vector2.Distance(Place, SteeringTarget.XZ()) < Negligible
        || grid.IsClear(Place, path.Points[nextCorner + 1].XZ());

    private Vector2 Slide(NavGrid grid, Vector2 step)
    {
        foreach (var attempt in (ReadOnlySpan<Vector2>)[step, step with { Y = 0 }, step with { X = 0 }])
        {
            if (grid.IsClear(Place, Place + attempt))
                return Place + attempt;
        }
        return Place;
    }
}
