using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Physics;

/// <summary>
/// Lets a bone fall once it is no longer kinematic. The topmost body of a model tumbles over the terrain on all the
/// colliders below it; the bodies below it hang limp from their joints.
/// </summary>
public sealed class RigidBody : Component
{
    private const float LimpDegrees = 50;
    private const float LimpDegreesPerSecond = 160;

    private bool isLoose;
    private Tumble? tumble;
    private Quaternion jointRest;

    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            SetLoose(IsRunning && !value);
        }
    } = true;

    /// <summary>This part's share of the whole model's weight.</summary>
    public float MassShare { get; set; } = 0.08f;

    private RigidBody Trunk => Node.Parent?.GetInParents<RigidBody>()?.Trunk ?? this;

    /// <summary>Changes this part's velocity at once. It drags the whole model along, and spins it.</summary>
    public void Push(Vector3 velocityChange, Vector3 atPoint)
    {
        if (Trunk is { isLoose: true } trunk)
            (trunk.tumble ??= new Tumble(trunk.Node)).Push(velocityChange * MassShare, atPoint);
    }

    protected override void OnEnable() => SetLoose(!IsKinematic);

    protected override void OnDisable() => SetLoose(false);

    internal void Step(float seconds)
    {
        var trunk = Trunk;
        if (trunk == this)
            (tumble ??= new Tumble(Node)).Step(seconds);
        else if (trunk.tumble is not { IsAtRest: true })
            Sag(seconds);
    }

    private void SetLoose(bool loose)
    {
        if (isLoose == loose)
            return;

        (isLoose, tumble, jointRest) = (loose, null, Node.LocalRotation);
        if (loose)
            Collisions.System.LooseBodies.Add(this);
        else
            Collisions.System.LooseBodies.Remove(this);
    }

    /// <summary>Swings the limb's lowest point toward the plumb line, or level once it is down at the floor.</summary>
    private void Sag(float seconds)
    {
        if (Node.Get<Collider>() is not { } limb)
            return;

        var lowest = limb.LowestPoint();
        var reach = lowest - Node.Position;
        var isDown = lowest.Y <= Trunk.tumble?.Floor + Tumble.Skin;
        var hanging = Rotations.Between(reach, isDown ? reach with { Y = 0 } : -Vector3.UnitY) * Node.Rotation;
        Node.Rotation = Rotations.TurnTowards(Node.Rotation, hanging, LimpDegreesPerSecond * seconds);
        Node.LocalRotation = Rotations.TurnTowards(jointRest, Node.LocalRotation, LimpDegrees);
    }
}
