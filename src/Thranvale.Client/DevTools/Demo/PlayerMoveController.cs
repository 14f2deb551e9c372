/*
 * Each frame turns a released left click into the NavAgent's destination and feeds the agent's
 * wanted velocity back to the animator as "speed"; a ray that hits nothing leaves the last
 * destination standing.
 */
using Thranvale.Engine.Animation;
using Thranvale.Engine.Input;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.Demo;

/// <summary>Sends a character where the left button lets go over the ground, braking hard as it arrives.</summary>
public sealed class PlayerMoveController : Component
{
    public const float Reach = 256;

    public Animator animator = null!;
    public NavAgent agent = null!;

    protected override void OnCreate()
    {
        animator = Node.Get<Animator>()!;
        agent = Node.Get<NavAgent>()!;
    }

    protected override void OnFrame()
    {
        if (
            Controls.Buttons.WasReleased(PointerButton.Left)
            && Camera.Main is { } camera
            && Collisions.Raycast(camera.ScreenToRay(Controls.MousePosition), out var hit, Reach)
        )
            agent.SetDestination(hit.Point);

        agent.Acceleration = agent.RemainingDistance < 4 ? 60 : 20;
        // Only the part along the facing counts: a wanted velocity of 4.5 square to it gives 0, so
        // DemoStates shows standing until the figure turns.
        animator.SetFloat("speed", MathF.Abs(Vector3.Dot(agent.DesiredVelocity, Node.Forward)));
    }
}
