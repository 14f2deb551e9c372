using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;

namespace Thranvale.Client.Screens;

/// <summary>Turns its object with the pointer's movement, within a fixed range of angles.</summary>
public sealed class MouseRotation : Component
{
    private const float YawLimit = 50;
    private const float TiltLimit = 20;

    /// <summary>Degrees to a unit of the pointer's axes.</summary>
    public float sensitivity = 1;
    public bool lockZRot;

    /// <summary>Hides the pointer and holds it in the window from the start, until this is destroyed.</summary>
    public bool lockMouse;

    public float yValue { get; private set; }
    public float zValue { get; private set; }

    protected override void OnStart()
    {
        if (lockMouse)
            Screen.LockPointer = true;
    }

    protected override void OnDestroy()
    {
        if (lockMouse)
            Screen.LockPointer = false;
    }

    protected override void OnFrame()
    {
        var angles = Node.LocalRotation.ToEuler();
        yValue = Signed(angles.Y) + sensitivity * Controls.Axis("Mouse X");
        zValue = Signed(angles.Z) + sensitivity * Controls.Axis("Mouse Y");
        var y = Math.Clamp(yValue, -YawLimit, YawLimit);
        var z = lockZRot ? 0 : Math.Clamp(zValue, -TiltLimit, TiltLimit);
        Node.LocalRotation = Rotations.Euler(0, y, z);
    }

    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
