using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>Spins its object in the world at so many degrees a second about each axis.</summary>
public sealed class Rotator : Component
{
    public float XRotationSpeed;
    public float YRotationSpeed;
    public float ZRotationSpeed;

    protected override void OnFrame() =>
        Node.Rotation = Rotations.Euler(
            Node.Rotation.ToEuler() + new Vector3(XRotationSpeed, YRotationSpeed, ZRotationSpeed) * Time.Delta
        );
}

/// <summary>Spins a loading mark in its own plane.</summary>
public sealed class LoadingRotator : Component
{
    public float speed = 90;

    protected override void OnFrame()
    {
        var euler = Node.LocalEuler;
        Node.LocalEuler = euler with { Z = euler.Z + speed * Time.Delta };
    }
}

/// <summary>Faces a camera, the main one unless told, once or every frame.</summary>
public sealed class LookAtCamera : Component
{
    public Camera? lookAtCamera;
    public bool lookOnlyOnAwake;

    protected override void OnStart()
    {
        lookAtCamera ??= Camera.Main;
        if (lookOnlyOnAwake)
            LookCam();
    }

    protected override void OnFrame()
    {
        if (!lookOnlyOnAwake)
            LookCam();
    }

    public void LookCam()
    {
        if (lookAtCamera.IsAlive())
            Node.LookAt(lookAtCamera.Node.Position);
    }
}

/// <summary>Rolls in its own plane so that its top points to the camera.</summary>
public sealed class LookAtCameraX : Component
{
    public Camera? TargetCamera;

    protected override void OnStart() => TargetCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (!TargetCamera.IsAlive())
            return;
        var (own, eye) = (Node.Position, TargetCamera.Node.Position);
        var euler = Node.Rotation.ToEuler();
        var roll = 360 - MathF.Atan2(own.X - eye.X, own.Y - eye.Y) * Maths.RadiansToDegrees;
        Node.Rotation = Rotations.Euler(euler.X, euler.Y, roll);
    }
}

/// <summary>Turns about the upright only, to face the camera across the ground.</summary>
public sealed class LookAtCameraY : Component
{
    public Camera? TargetCamera;

    protected override void OnStart() => TargetCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (!TargetCamera.IsAlive())
            return;
        var eye = TargetCamera.Node.Position;
        Node.LookAt(new Vector3(eye.X, Node.Position.Y, eye.Z));
    }
}
