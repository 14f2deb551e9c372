using Thranvale.Client.Core;
using Thranvale.Engine.Input;
using Thranvale.Engine.Navigation;

namespace Thranvale.Client.Hub;

/// <summary>A free-flying camera for looking round a scene: the mouse turns it and the movement keys fly it.</summary>
public sealed class cameraMove : Component
{
    public float rSpeed = 3;
    public float mSpeed = 20;
    public float X;
    public float Y;

    protected override void OnFrame()
    {
        X += Controls.Axis("Mouse X") * rSpeed;
        Y += Controls.Axis("Mouse Y") * rSpeed;
        Node.LocalRotation =
            Rotations.Yaw(X) * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, Y * Maths.DegreesToRadians);
        Node.Position += Node.Forward * (mSpeed * Controls.Axis("Vertical") * Time.Delta);
        Node.Position += Node.Right * (mSpeed * Controls.Axis("Horizontal") * Time.Delta);
    }
}

/// <summary>Lets a handheld device draw as fast as it can; a desktop keeps its own rate.</summary>
public sealed class FPS60 : Component
{
    private const int Unbounded = 300;

    protected override void OnCreate()
    {
        if (OperatingSystem.IsAndroid() || OperatingSystem.IsIOS())
            Application.Current.TargetFrameRate = Unbounded;
    }
}

/// <summary>Gives the walkable surface on its object the grid made for it beforehand.</summary>
public sealed class NavMeshSurfaceFixer : Component
{
    public NavGrid? NMData;

    protected override void OnCreate()
    {
        if (Node.Get<NavSurface>() is { } surface && NMData is not null)
            surface.Grid = NMData;
    }
}

public sealed class OnDestroyLogger : Component
{
    protected override void OnDestroy() => Log.Info("OnDestroy Called");
}

/// <summary>Keeps the offset and turn from its target that it had when it was made.</summary>
public sealed class RelativeObjectFollower : Component
{
    public Node? Target;

    private Vector3 PosCorrection;
    private Vector3 RotCorrection;

    /// <summary>Its turn when it was made, which it keeps but never goes back to.</summary>
    public Quaternion InitRotation { get; private set; }

    protected override void OnCreate()
    {
        if (Target is null)
            return;
        // Its own place less the target's, so that adding it back to the target's keeps the follower where it stood.
        PosCorrection = Node.Position - Target.Position;
        RotCorrection = Node.Rotation.ToEuler() - Target.Rotation.ToEuler();
        InitRotation = Node.Rotation;
    }

    protected override void OnFrame()
    {
        if (Target is null)
            return;
        Node.Position = Target.Position + PosCorrection;
        Node.Rotation = Rotations.Euler(Target.Rotation.ToEuler() + RotCorrection);
    }
}

/// <summary>Keeps its object on a grid of world units, after everything else has moved it.</summary>
public sealed class SnapToPixel : Component
{
    public float UnitsPerPixel = 100;

    protected override void OnLateFrame()
    {
        if (UnitsPerPixel == 0)
            return;
        var at = Node.Position;
        Node.Position = new Vector3(Snap(at.X), Snap(at.Y), Snap(at.Z));
    }

    private float Snap(float value) => MathF.Round(value / UnitsPerPixel, MidpointRounding.ToEven) * UnitsPerPixel;
}

/// <summary>Marks the terrain tools' manager in a scene; it does nothing itself.</summary>
public sealed class TerrainMod : InstancedManager<TerrainMod>;

/// <summary>Marks the terrain tools' panel in a scene; it does nothing itself.</summary>
public sealed class TerrainUI : Component;

/// <summary>A named set of objects.</summary>
public sealed record Example(Node[] objects, string name);
