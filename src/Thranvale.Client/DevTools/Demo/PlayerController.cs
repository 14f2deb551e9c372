using Thranvale.Engine.Animation;
using Thranvale.Engine.Input;

namespace Thranvale.Client.DevTools.Demo;

/// <summary>
/// Turns a character in place to face the way the keys point, twists it with the right mouse button, and makes it
/// jump. It stands still while a jump plays.
/// </summary>
public sealed class PlayerController : Component
{
    public float mouseRotateSpeed = 0.001f;
    public Animator animator = null!;
    public Quaternion initRotation;
    public bool startMouseRotate;
    public Vector2 prevMousePosition;

    protected override void OnCreate()
    {
        animator = Node.Get<Animator>()!;
        initRotation = Node.Rotation;
    }

    protected override void OnFrame()
    {
        // A release that fell during a jump was not seen, so a button that is up ends the twist whatever happened.
        if (!Controls.Buttons.IsHeld(PointerButton.Right))
            startMouseRotate = false;
        if (!animator.GetBool("jumpComplete"))
            return;

        Twist();
        if (Controls.ButtonDown("Jump"))
        {
            animator.SetTrigger("jump");
            animator.SetBool("jumpComplete", false);
        }

        var (h, v) = (Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        if (MathF.Abs(h) > 0.001f)
            v = 0;
        if (!startMouseRotate && Facing(h, v) is { } yaw)
            Node.Rotation = Rotations.Euler(yaw);
        animator.SetFloat("speed", MathF.Max(MathF.Abs(h), MathF.Abs(v)));
    }

    private void Twist()
    {
        if (Controls.Buttons.WasPressed(PointerButton.Right))
            (startMouseRotate, prevMousePosition) = (true, Controls.MousePosition);
        else if (Controls.Buttons.WasReleased(PointerButton.Right))
            startMouseRotate = false;
        else if (startMouseRotate)
        {
            var degrees = (Controls.MousePosition.X - prevMousePosition.X) * mouseRotateSpeed;
            Node.Rotation *= Rotations.Yaw(degrees);
            prevMousePosition = Controls.MousePosition;
        }
    }

    /// <summary>A quarter or half turn from where it began, or null to keep the present facing.</summary>
    private Vector3? Facing(float h, float v)
    {
        var start = initRotation.ToEuler();
        var (x, y, z) = (Maths.Repeat(start.X, 360), Maths.Repeat(start.Y, 360), Maths.Repeat(start.Z, 360));
        return h > 0.5f ? new Vector3(x, y - 90, z)
            : h < -0.5f ? new Vector3(x, y + 90, z)
            : v > 0.5f ? new Vector3(x, y - 180, z)
            : v < -0.5f ? new Vector3(x, y, z)
            : null;
    }
}
