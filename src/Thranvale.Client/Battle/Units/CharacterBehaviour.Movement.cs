/*
 * Moves and turns the unit through NavAgent. CheckMovement decides each frame whether a walk order
 * applies and leaves the answer in MovingToLocation, which CheckAutoHit and CheckCharStuck read
 * later in the same frame, so it must run before them. RunTo and StandStill change the agent and
 * the looping animation together, to keep the two in step.
 */
using Thranvale.Engine.Navigation;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Battle;

public sealed partial class CharacterBehaviour
{
    /// <summary>As a walk order: none.</summary>
    public static readonly Vector3 NoLocation = new(-123);

    private const float StuckCheckSeconds = 0.5f;
    private const float ArrivalTurnSeconds = 0.3f;
    private const float FacingToleranceDegrees = 10;

    public Vector3 MoveToLocation = NoLocation;
    public bool MovingToLocation;
    public bool LookAfterMovement;
    public float LookAfterMovementRotationY;
    public float MovingStoppingDistance = 1;
    public float RotationSpeed = 10;
    public Vector3 StuckCheckLastPos;
    public float StuckCheckLastTime;

    /// <summary>
    /// False without an agent as well.
    /// </summary>
    private bool IsUnderWay => NavAgent is { IsRunning: true, IsStopped: false };

    /// <summary>A walk order, which the unit follows while it has no target.</summary>
    public void SetMoveToLocation(
        Vector3 targetLocation,
        bool lookAfterMovement = false,
        float lookAfterMovementRotationY = 0
    ) =>
        (MoveToLocation, LookAfterMovement, LookAfterMovementRotationY) = (
            targetLocation,
            lookAfterMovement,
            lookAfterMovementRotationY
        );

    public float DistanceTo(CharacterBehaviour other) => Vector3.Distance(Node.Position, other.Node.Position);

    public void LeaveNavigation()
    {
        // The obstacle goes along with the agent, where there is one, so that a body left behind
        // does not block others.
        Node.Get<NavObstacle>()?.Enabled = false;
        NavAgent.Enabled = false;
    }

    /// <summary>
    /// Squared, so the tolerance is 0.00001 units: practically the same point, not merely near it.
    /// </summary>
    private static bool IsSamePlace(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    private void CheckMovement()
    {
        // A target suspends the order without erasing it; the walk resumes once EnemyTarget is
        // null again.
        MovingToLocation = EnemyTarget is null && !IsSamePlace(MoveToLocation, NoLocation);
        if (!MovingToLocation)
            return;

        PerformingAutoAttack = false;
        NavAgent.StoppingDistance = MovingStoppingDistance;
        if (Vector3.Distance(Node.Position, MoveToLocation) >= MovingStoppingDistance)
        {
            RunTo(MoveToLocation);
            return;
        }

        // The order stays in MoveToLocation after arrival, so later frames come through here too.
        // The test of IsUnderWay below makes the halt and the final turn happen once, on the frame
        // of arrival.
        MovingToLocation = false;
        if (!IsUnderWay)
            return;

        StandStill();
        if (LookAfterMovement)
            Node.RotateTo(
                Rotations.Euler(Node.Rotation.ToEuler() with { Y = LookAfterMovementRotationY }),
                ArrivalTurnSeconds
            );
    }

    private void RunTo(Vector3 point)
    {
        // A rooted unit is not even given the destination; one the agent refuses makes the unit
        // stand as well.
        if (SkillMan.IsRooted() || !NavAgent.SetDestination(point))
        {
            StandStill();
            return;
        }

        NavAgent.IsStopped = false;
        Loop(AvailableAnimations.Run);
    }

    private void StandStill(AvailableAnimations stance = AvailableAnimations.Idle)
    {
        NavAgent.IsStopped = true;
        Loop(stance);
    }

    private void RotateTowards(Vector3 point)
    {
        var wanted = Rotations.Look((point - Node.Position).Normalized());
        // Turns by a share of what is left: a frame of 0.02 seconds at speed 10 covers a fifth.
        // The clamp keeps frames longer than 0.1 seconds from overshooting.
        if (MathF.Abs(wanted.ToEuler().Y - Node.Rotation.ToEuler().Y) >= FacingToleranceDegrees)
            Node.Rotation = Quaternion.Slerp(Node.Rotation, wanted, Maths.Clamp01(Time.Delta * RotationSpeed));
    }

    /// <summary>A unit that has not moved at all on its way to a waypoint is put there.</summary>
    private void CheckCharStuck()
    {
        // While the unit is not walking the time is renewed every frame, so a new walk gets its
        // full half second before the first check.
        if (MovingToLocation && Time.Now - StuckCheckLastTime < StuckCheckSeconds)
            return;

        StuckCheckLastTime = Time.Now;
        if (!MovingToLocation)
            return;

        if (IsSamePlace(Node.Position, StuckCheckLastPos))
            NavAgent.Warp(MoveToLocation);
        StuckCheckLastPos = Node.Position;
    }
}
