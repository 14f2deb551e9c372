using Thranvale.Engine.Animation;

namespace Thranvale.Client.DevTools.Demo;

/// <summary>
/// The demo's set-up of the animator: the "jump" trigger starts the jump, and otherwise "speed" chooses between
/// running and standing. A jump plays to its end.
/// </summary>
public sealed class DemoStates : Component
{
    private const float RunningFrom = 0.1f;

    private Animator animator = null!;

    protected override void OnCreate()
    {
        animator = Node.Get<Animator>()!;
        animator.SetBool("jumpComplete", true);
    }

    protected override void OnFrame()
    {
        if (animator.ConsumeTrigger("jump"))
        {
            animator.CrossFade("Jump", 0.1f);
            return;
        }
        if (animator.State?.Name == "Jump")
            return;

        var wanted = animator.GetFloat("speed") > RunningFrom ? "Run" : "Idle";
        if (animator.State?.Name != wanted)
            animator.CrossFade(wanted, 0.2f);
    }
}
