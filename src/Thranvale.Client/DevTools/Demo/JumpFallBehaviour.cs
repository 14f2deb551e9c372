using Thranvale.Engine.Animation;

namespace Thranvale.Client.DevTools.Demo;

/// <summary>Belongs to the jump's state: when the animator leaves that state, the jump is complete.</summary>
public sealed class JumpFallBehaviour : Component
{
    public string State = "Jump";

    private Animator animator = null!;

    protected override void OnCreate() => animator = Node.Get<Animator>()!;

    protected override void OnEnable() => animator.StateLeft += OnStateExit;

    protected override void OnDisable() => animator.StateLeft -= OnStateExit;

    private void OnStateExit(AnimationState left)
    {
        if (left.Name == State)
            animator.SetBool("jumpComplete", true);
    }
}
