using Thranvale.Engine.Input;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// A rig that pans over the ground under one finger, with a child camera that zooms along its view under a pinch or
/// the wheel and tilts steeper the higher it is. Untouched, it can follow a point that others set. What its camera's
/// trigger meets, other than a character, pushes the camera back.
/// </summary>
public sealed class CameraMovement : Component
{
    /// <summary>The value of <see cref="CenterPosition"/> that means there is nothing to follow.</summary>
    public static readonly Vector3 NoCenter = new(-123, -123, -123);

    /// <summary>Which touches drive the rig.</summary>
    public TouchFilter Use = new();

    public float Sensitivity = 1;

    /// <summary>The rate at which a pan catches up; negative for at once.</summary>
    public float Dampening = -1;

    public Camera AttachedCamera = null!;
    public bool AllowRotation;
    public bool AllowAutoFollow;
    public float MinZoom = 5;
    public float MaxZoom = 50;
    public float ZoomSensitivity = 20;
    public float MouseZoomSensitivity = 5;
    public float TiltDistance = 10;
    public float MinAngle = 45;
    public float MaxAngle = 60;
    public float MinX = -50;
    public float MaxX = 50;
    public float MinZ = -50;
    public float MaxZ = 50;
    public float LastTouchTime = -500;
    public float TimeThreshold = 2;
    public Vector3 CenterPosition = NoCenter;
    public float SmoothTime = 0.3f;
    public Vector3 AutoFollowCameraVelocity;
    public float CameraMinPlaneDistance = 100;
    public float CameraMaxPlaneDistance = 300;
    public TriggerVolume? CameraCollider;
    public bool CollidingWithObstacle;

    private const float StillDelta = 1e-10f;
    private const float PanBackOff = 0.15f;
    private const float ZoomBackOff = 0.075f;

    private readonly List<Touch> fingers = [];
    private Vector3 remainingDelta;

    /// <summary>Moves the camera back along its view by a distance; a negative one brings it closer.</summary>
    public void ZoomCamera(float distance) =>
        ZoomTo(AttachedCamera.Node.Position - distance * AttachedCamera.Node.Forward);

    /// <summary>Pans, over the frames to come, to the middle of what is selected. Nothing happens when nothing is.</summary>
    public void MoveToSelection()
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var selectable in Stage.FindAll<TouchSelectable>())
        {
            if (selectable.Selected)
                (sum, count) = (sum + selectable.Node.Position, count + 1);
        }
        if (count == 0)
            return;

        var target = sum / count;
        remainingDelta += new Vector3(target.X - Node.Position.X, 0, target.Z - Node.Position.Z);
    }

    public void AddFinger(Touch finger) => Use.AddFinger(finger);

    public void RemoveFinger(Touch finger) => Use.RemoveFinger(finger);

    public void RemoveAllFingers() => Use.RemoveAllFingers();

    protected override void OnCreate()
    {
        AttachedCamera ??= Node.GetInChildren<Camera>()!;
        CameraCollider ??= AttachedCamera.Node.Get<TriggerVolume>();
        if (CameraCollider is null)
            return;

        CameraCollider.Entered += OnObstacleEntered;
        CameraCollider.Exited += OnObstacleExited;
    }

    /// <summary>Clips the view at the distance that suits the camera's height from the first frame on.</summary>
    protected override void OnStart() => ZoomCamera(0);

    protected override void OnDestroy()
    {
        if (CameraCollider is null)
            return;

        CameraCollider.Entered -= OnObstacleEntered;
        CameraCollider.Exited -= OnObstacleExited;
    }

    protected override void OnFrame()
    {
        Use.Collect(fingers);

        if (fingers.Count == 1 || (remainingDelta.LengthSquared() >= StillDelta && fingers.Count != 2))
        {
            AutoFollowCameraVelocity = Vector3.Zero;
            Pan();
        }
        if (fingers.Count == 2)
        {
            Pinch();
            if (AllowRotation)
                Node.LocalRotation = Rotations.Yaw(-Controls.Twist) * Node.LocalRotation;
        }
        Wheel();
        if (fingers.Count == 1)
            LastTouchTime = Time.Now;
        if (AllowAutoFollow && Time.Now - LastTouchTime > TimeThreshold)
            Follow();
    }

    private void Pan()
    {
        var start = Node.Position;
        var displacement = Vector3.Zero;
        if (fingers.Count == 1)
        {
            var depth = Vector3.Distance(Node.Position, AttachedCamera.Node.Position);
            var (before, now) = (fingers[0].Previous, fingers[0].Position);
            displacement = AttachedCamera.ScreenToWorld(now, depth) - AttachedCamera.ScreenToWorld(before, depth);
            displacement.Y = 0;
        }
        if (CollidingWithObstacle)
            ZoomCamera(PanBackOff * displacement.Length());

        remainingDelta -= displacement * Sensitivity;
        var caughtUp = Dampening < 0 ? 1 : Maths.Clamp01(Maths.Dampen(Dampening, Time.Delta));
        var remainder = (1 - caughtUp) * remainingDelta;
        if (CollidingWithObstacle)
            ZoomCamera(0);

        var position = start + remainingDelta - remainder;
        remainingDelta = remainder;
        Node.Position = position with
        {
            X = Math.Clamp(position.X, MinX, MaxX),
            Z = Math.Clamp(position.Z, MinZ, MaxZ),
        };
    }

    private void Pinch()
    {
        if (BacksOff())
            return;

        var camera = AttachedCamera.Node;
        ZoomTo(camera.Position + ZoomSensitivity * (Controls.PinchScale - 1) * camera.Forward);
    }

    private void Wheel()
    {
        if (Controls.Wheel == 0 || BacksOff())
            return;

        var camera = AttachedCamera.Node;
        ZoomTo(camera.Position + MouseZoomSensitivity * Controls.Wheel * camera.Forward);
    }

    /// <summary>True when the camera is still against an obstacle after backing away from it.</summary>
    private bool BacksOff()
    {
        if (CollidingWithObstacle)
            ZoomCamera(ZoomBackOff);
        return CollidingWithObstacle;
    }

    /// <summary>A target outside the allowed heights changes nothing.</summary>
    private void ZoomTo(Vector3 target)
    {
        var height = target.Y;
        if (height < MinZoom || height > MaxZoom)
            return;

        var span = Maths.Clamp01((height - MinZoom) / (MaxZoom - MinZoom));
        AttachedCamera.FarClip = CameraMinPlaneDistance + span * (CameraMaxPlaneDistance - CameraMinPlaneDistance);
        var camera = AttachedCamera.Node;
        camera.Position = target;
        var tilt = Maths.Clamp01(2 * (height - TiltDistance) / (TiltDistance + MinZoom));
        var euler = camera.LocalEuler;
        camera.LocalEuler = euler with { X = MinAngle + (MaxAngle - MinAngle) * tilt };
    }

    /// <summary>Critically damped, with no limit on speed.</summary>
    private void Follow()
    {
        if (CenterPosition == NoCenter)
            return;

        Node.Position = Maths.SmoothDamp(
            Node.Position,
            CenterPosition,
            ref AutoFollowCameraVelocity,
            SmoothTime,
            Time.Delta
        );
    }

    private void OnObstacleEntered(Collider collider)
    {
        if (collider.Node.Layer != Layers.Character)
            CollidingWithObstacle = true;
    }

    private void OnObstacleExited(Collider collider)
    {
        if (collider.Node.Layer != Layers.Character)
            CollidingWithObstacle = false;
    }
}
