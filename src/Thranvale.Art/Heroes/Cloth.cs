/*
 * Swings the two cloak bones each late frame from the node's own movement, so nothing has to
 * report a speed. Enabling records the position first, so that a move made while disabled is not
 * read as a burst of speed, and disabling puts both bones back to rest.
 */
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Art.Heroes;

/// <summary>Sways a cloak on two bones of its own: it streams out behind a runner, and stirs on one who stands.</summary>
public sealed class Cloth(Node rig) : Component
{
    internal const string Upper = "CloakUpper";
    internal const string Lower = "CloakLower";

    private const float DegreesPerSpeed = 7;
    private const float MostDegrees = 36;

    private readonly Node upper = rig.FindDescendant(Upper)!;
    private readonly Node lower = rig.FindDescendant(Lower)!;
    private readonly float phase = Rng.Visual.Value() * MathF.Tau;
    private Vector3 lastPosition;
    private float lift;

    protected override void OnEnable() => lastPosition = Node.Position;

    protected override void OnDisable() => upper.LocalRotation = lower.LocalRotation = Quaternion.Identity;

    protected override void OnLateFrame()
    {
        // No time has passed, and the speed below divides by it.
        if (Time.Delta <= 0)
            return;

        // Only movement along the facing direction counts, and running backward clamps to no lift.
        // Full lift of 36 degrees comes at a speed of about 5.1.
        var speed = Vector3.Dot(Node.Position - lastPosition, Node.Forward) / Time.Delta;
        lastPosition = Node.Position;
        lift = float.Lerp(lift, Math.Clamp(speed * DegreesPerSpeed, 0, MostDegrees), Maths.Dampen(6, Time.Delta));
        var (breeze, flap) = (MathF.Sin(Time.Now * 1.7f + phase), MathF.Sin(Time.Now * 13 + phase) * lift / 4);
        upper.LocalRotation = Rotations.Euler(lift + 3 + 2 * breeze, 0, breeze);
        lower.LocalRotation = Rotations.Euler(lift / 2 + flap + 3 * breeze, 0, 0);
    }
}
