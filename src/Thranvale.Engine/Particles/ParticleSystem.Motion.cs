/*
 * Holds the living particles, adds new ones and moves them on. Spawn draws a particle's values
 * once and appends it; Advance ages the particles, drops the spent ones and moves the rest.
 * Positions and velocities are stored in the space that InWorldSpace named at spawn but read by
 * its present value, so switch it while the list is empty.
 */
using System.Runtime.InteropServices;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Particles;

public sealed partial class ParticleSystem
{
    private readonly List<Particle> particles = [];

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }

    /// <summary>Added to the speed of every particle, in the node's space.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it each second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second about the upright through the node.</summary>
    public float Orbit { get; set; }

    public int Count => particles.Count;

    /// <summary>Emits at once, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < MaxParticles; i++)
            Spawn(Vector3.Zero);
    }

    public void Clear() => particles.Clear();

    private void Spawn(Vector3 worldOffset)
    {
        var random = Rng.Visual;
        var (position, direction) = Emitter.Draw(random);
        // Drift joins before the change to world space, so it turns and scales with the node.
        var velocity = direction * Speed.Draw(random) + Drift;
        particles.Add(
            new Particle
            {
                Position = InWorldSpace ? Node.TransformPoint(position) + worldOffset : position,
                Velocity = InWorldSpace ? Vector3.TransformNormal(velocity, Node.LocalToWorld) : velocity,
                Lifetime = Lifetime.Draw(random),
                Size = Size.Draw(random),
                Angle = StartAngle.Draw(random),
                Spin = Spin.Draw(random),
                Axis = random.OnUnitSphere(),
            }
        );
    }

    private void Advance(float seconds)
    {
        // In node space, the world's down must be turned back by the node's rotation. Without
        // gravity the direction is multiplied by zero, so the rotation need not be read.
        var down =
            InWorldSpace || Gravity == 0 ? -Vector3.UnitY : Quaternion.Conjugate(Node.Rotation).Rotate(-Vector3.UnitY);
        // Exponential decay does not depend on the frame rate: with drag 1, one step of a second
        // or sixty short ones keep about 0.37 of the speed.
        var kept = MathF.Exp(-Drag * seconds);
        var turn = Rotations.Yaw(Orbit * seconds);
        // In node space the node itself is the origin, so zero is the pivot.
        var pivot = InWorldSpace && Orbit != 0 ? Node.Position : Vector3.Zero;

        var all = CollectionsMarshal.AsSpan(particles);
        // Survivors move down over the spent in the same pass, keeping their order: if the first
        // of three dies, the others land in slots 0 and 1. The write index never passes the read
        // index, so no unread particle is lost.
        var living = 0;
        foreach (ref var particle in all)
        {
            if ((particle.Age += seconds) >= particle.Lifetime)
                continue;

            // Velocity changes first and the new one moves the particle. Orbit turns velocity as
            // well as position, so the whole path swings round.
            particle.Velocity = turn.Rotate(particle.Velocity + down * Gravity * seconds) * kept;
            particle.Position = pivot + turn.Rotate(particle.Position - pivot) + particle.Velocity * seconds;
            all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Axis;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
