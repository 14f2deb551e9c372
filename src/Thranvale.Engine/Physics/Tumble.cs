/*
 * Moves a scene node as one rigid body under gravity and spin, against a level floor found by a
 * ray cast. The constructor measures the node's colliders once, for the middle, the inertia and a
 * first floor height. Push adds an impulse and wakes the body; Step then advances it, strikes the
 * colliders that are below the floor, and counts how long it has been still. Once IsAtRest is
 * true, Step does nothing until the next Push.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Physics;

/// <summary>The flight of one solid body of unit mass, which bounces and slides on the ground until it lies still.</summary>
internal sealed class Tumble
{
    /// <summary>A point this near to the floor is on it.</summary>
    public const float Skin = 0.03f;

    private const float Gravity = 14;
    private const float Bounce = 0.2f;
    private const float Friction = 0.7f;
    private const float RollingDrag = 2.5f;
    private const float FastestSpin = 9;
    private const float StillSpeed = 0.35f;
    private const float SecondsToSettle = 0.6f;
    private const float ProbeHeight = 3;

    private readonly Node node;
    private readonly List<Collider> colliders;
    private readonly Vector3 localMiddle;
    private readonly float inertia;
    private Vector3 velocity;
    private Vector3 spin;
    private float stillFor;

    public Tumble(Node node)
    {
        this.node = node;
        colliders = node.GetAllInChildren<Collider>();
        var bounds = new Bounds(node.Position, node.Position);
        foreach (var collider in colliders)
            bounds = bounds.Including(collider.Node.Position).Including(collider.LowestPoint());

        // With no terrain below, the ground is where the model stood.
        Floor = bounds.Min.Y;
        localMiddle = node.InverseTransformPoint(bounds.Center);
        // One number serves for all axes: a size of 1 by 2 by 1 gives 6 / 12 = 0.5. The lower
        // bound keeps divisions by it finite when the bounds are a single point.
        inertia = MathF.Max(bounds.Size.LengthSquared() / 12, 0.05f);
    }

    public float Floor { get; private set; }
    public bool IsAtRest => stillFor >= SecondsToSettle;

    private Vector3 Middle => node.TransformPoint(localMiddle);

    public void Push(Vector3 impulse, Vector3 atPoint)
    {
        Apply(impulse, atPoint - Middle);
        // Going from zero towards the spin by at most FastestSpin shortens a faster spin but keeps
        // its axis.
        spin = Maths.MoveTowards(Vector3.Zero, spin, FastestSpin);
        stillFor = 0;
    }

    public void Step(float seconds)
    {
        if (IsAtRest)
            return;

        velocity.Y -= Gravity * seconds;
        // Taken before the turn, which shifts Middle because the node turns about its own origin.
        // Moving the node by the difference afterwards makes the body turn about its middle.
        var middle = Middle + velocity * seconds;
        if (spin != Vector3.Zero)
            node.Rotation = Quaternion.Normalize(
                Rotations.About(spin, spin.Length() * seconds * Maths.RadiansToDegrees) * node.Rotation
            );
        node.Position += middle - Middle;

        if (
            Collisions.Raycast(
                new Ray(middle + Vector3.UnitY * ProbeHeight, -Vector3.UnitY),
                out var ground,
                layers: Layers.Terrain
            )
        )
            Floor = ground.Point.Y;

        var depth = float.MinValue;
        foreach (var collider in colliders)
        {
            var contact = collider.LowestPoint();
            depth = MathF.Max(depth, Floor - contact.Y);
            if (contact.Y < Floor)
                Strike(contact - middle);
        }

        var isDown = depth > -Skin;
        node.Position += Vector3.UnitY * MathF.Max(depth, 0);
        spin *= isDown ? 1 - Maths.Dampen(RollingDrag, seconds) : 1;
        // A single step off the ground or too fast starts the count again.
        stillFor = isDown && velocity.Length() < StillSpeed && spin.Length() < 2 * StillSpeed ? stillFor + seconds : 0;
    }

    private void Strike(Vector3 arm)
    {
        var motion = velocity + Vector3.Cross(spin, arm);
        if (motion.Y >= 0)
            return;

        // Right below the middle, Response is 1, so a fall at 5 gives 1.2 * 5 = 6 and the point
        // leaves at 1.
        var support = -(1 + Bounce) * motion.Y / Response(arm, Vector3.UnitY);
        var slip = motion with { Y = 0 };
        // The first term would just stop the slide; friction caps it, at 4.2 for a support of 6.
        var grip = MathF.Min(slip.Length() / Response(arm, slip.Normalized()), Friction * support);
        Apply(Vector3.UnitY * support - slip.Normalized() * grip, arm);
    }

    /// <summary>How much a unit impulse at the end of the arm changes that point's speed along the direction.</summary>
    private float Response(Vector3 arm, Vector3 direction) =>
        1 + Vector3.Cross(arm, direction).LengthSquared() / inertia;

    private void Apply(Vector3 impulse, Vector3 arm)
    {
        velocity += impulse;
        spin += Vector3.Cross(arm, impulse) / inertia;
    }
}
