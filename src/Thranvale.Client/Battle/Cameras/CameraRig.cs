using Thranvale.Client.Hub;
using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Battle;

/// <summary>
/// What both battle rigs share: a rig that one finger pans, with a child camera that a pinch or the wheel moves along
/// its view. Touches that began over the interface are not the rig's.
/// </summary>
public abstract class CameraRig : Component
{
    /// <summary>
    /// A battle's camera sees at least as far across as in a window of the interface's shape, and a narrower window sees
    /// more from bottom to top instead, so that no fighter stands beyond its sides.
    /// </summary>
    public const float NarrowestAspect = 16f / 9;

    private const float StillSquared = 1e-10f;

    public float Sensitivity = 1;

    /// <summary>Negative: the pan follows the finger exactly and stops with it.</summary>
    public float Dampening = -1;

    public Vector3 remainingDelta;
    public Camera AttachedCamera = null!;
    public float ZoomSensitivity = 20;
    public float MouseZoomSensitivity = 5;
    public Vector3 StartingZoomPosition;

    private readonly List<Touch> fingers = [];
    private readonly List<Touch> handedOver = [];

    /// <summary>A touch handed over explicitly, such as one that began on a control meant to pass it on.</summary>
    public void AddFinger(Touch finger)
    {
        if (!handedOver.Contains(finger))
            handedOver.Add(finger);
    }

    public void RemoveFinger(Touch finger) => handedOver.Remove(finger);

    public void RemoveAllFingers() => handedOver.Clear();

    protected bool IsGliding => remainingDelta.LengthSquared() >= StillSquared;

    /// <summary>The touches that drive the rig in this frame. The list is reused.</summary>
    protected List<Touch> Fingers()
    {
        fingers.Clear();
        foreach (var touch in Controls.Touches)
        {
            if (!touch.BeganOverInterface || handedOver.Contains(touch))
                fingers.Add(touch);
        }
        handedOver.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        return fingers;
    }

    protected void TakeCamera()
    {
        AttachedCamera = Node.GetInChildren<Camera>()!;
        StartingZoomPosition = AttachedCamera.Node.Position;
    }

    protected void Pan(List<Touch> touches)
    {
        var before = Node.Position;
        if (touches.Count > 0)
        {
            var (now, previous) = (Centre(touches, current: true), Centre(touches, current: false));
            var depth = Vector3.Distance(Node.Position, AttachedCamera.Node.Position);
            var moved = AttachedCamera.ScreenToWorld(now, depth) - AttachedCamera.ScreenToWorld(previous, depth);
            remainingDelta += -moved * Sensitivity;
        }
        var share = Dampening < 0 ? 1 : Maths.Clamp01(Maths.Dampen(Dampening, Time.Delta));
        Node.Position = Bounded(before + share * remainingDelta);
        remainingDelta *= 1 - share;
    }

    /// <summary>Where a pan may take the rig.</summary>
    protected abstract Vector3 Bounded(Vector3 position);

    protected abstract bool IsAllowedHeight(float height);

    protected void Pinch(List<Touch> touches)
    {
        if (touches.Count == 2)
            Zoom(ZoomSensitivity * (Controls.PinchScale - 1));
    }

    protected void WheelZoom()
    {
        if (Controls.Wheel != 0 && !Controls.IsOverInterface(Controls.MousePosition))
            Zoom(MouseZoomSensitivity * Controls.Wheel);
    }

    /// <summary>Moves the camera along its view, or not at all.</summary>
    private void Zoom(float distance)
    {
        var camera = AttachedCamera.Node;
        var target = camera.Position + distance * camera.Forward;
        if (IsAllowedHeight(target.Y))
            camera.Position = target;
    }

    private static Vector2 Centre(List<Touch> touches, bool current)
    {
        var sum = Vector2.Zero;
        foreach (var touch in touches)
            sum += current ? touch.Position : touch.Previous;
        return sum / touches.Count;
    }

    /// <summary>
    /// What the interface covers in the lower corners of the picture, as shares of it from its lower left: the chat, and
    /// the skill bars.
    /// </summary>
    public static (Rect? Chat, Rect? Skills) CoveredCorners(Camera camera)
    {
        var chat = ChatManager.Instance?.Window is { IsActiveInHierarchy: true } window
            ? window.ScreenRect
            : (Rect?)null;
        // Slid away, the bars lie below the picture.
        var skills = SkillManagerUI.Current?.MainPanel is { IsActiveInHierarchy: true } bars
            ? bars.ScreenRect
            : (Rect?)null;
        return (Share(chat), Share(skills));

        Rect? Share(Rect? pixels) =>
            pixels is { } rect ? new Rect(rect.Min / camera.PixelSize, rect.Size / camera.PixelSize) : null;
    }

    /// <summary>Critically damped approach, which never overshoots.</summary>
    protected static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime) =>
        Maths.SmoothDamp(from, to, ref velocity, smoothTime, Time.Delta);
}
