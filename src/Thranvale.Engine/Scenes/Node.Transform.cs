namespace Thranvale.Engine.Scenes;

/// <summary>Writes the local poses of the nodes below one, when somebody first needs them.</summary>
public interface IPoser
{
    void Pose();
}

public partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private IPoser? pendingPoser;

    // Whenever a node is stale, so is everything below it.
    private bool isStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Exact unless a rotated node lies below an unevenly scaled one.</summary>
    public Vector3 WorldScale => (Parent?.WorldScale ?? Vector3.One) * localScale;

    /// <summary>For row vectors, as System.Numerics has them: <c>Vector3.Transform(point, LocalToWorld)</c>.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>The identity for a node that is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Points z at the target; a target at the node's own position changes nothing.</summary>
    public void LookAt(Vector3 target)
    {
        if (target != Position)
            Rotation = Rotations.Look(target - Position);
    }

    /// <summary>Has <paramref name="poser"/> run once, just before the world pose of a descendant is next read.</summary>
    public void DeferPose(IPoser poser)
    {
        pendingPoser = poser;
        foreach (var child in children)
            child.MarkMoved();
    }

    /// <summary>Runs a deferred pose now, for code that reads or overrides the local pose of a descendant.</summary>
    public void SettlePose()
    {
        var poser = pendingPoser;
        pendingPoser = null;
        poser?.Pose();
    }

    private void MarkMoved()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    private void Refresh()
    {
        if (!isStale)
            return;

        Parent?.Refresh();
        Parent?.SettlePose();
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.localToWorld;
            worldRotation = Parent.worldRotation * localRotation;
        }
        isStale = false;
    }

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (Position, Rotation) = (position, rotation);
        var inherited = Parent?.WorldScale ?? Vector3.One;
        if (inherited.X * inherited.Y * inherited.Z != 0)
            LocalScale = scale / inherited;
    }
}
