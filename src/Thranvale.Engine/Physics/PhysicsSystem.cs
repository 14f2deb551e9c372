/*
 * Keeps the enabled colliders, loose bodies and triggers, and on each fixed step moves the bodies
 * before the triggers sense, so that these see the new places.
 */
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Physics;

internal sealed class PhysicsSystem
{
    public PhysicsSystem() => Application.Current.AddSystem(FramePhase.Fixed, Step);

    public List<Collider> Colliders { get; } = [];
    public List<RigidBody> LooseBodies { get; } = [];
    public List<TriggerVolume> Triggers { get; } = [];

    private void Step()
    {
        foreach (var body in LooseBodies)
            body.Step(Time.FixedStep);
        // Walked by index because a listener may switch a trigger on or off, which changes this
        // list.
        for (var i = 0; i < Triggers.Count; i++)
            Triggers[i].Sense(Colliders);
    }
}
