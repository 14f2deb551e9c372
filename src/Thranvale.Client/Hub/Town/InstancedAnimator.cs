using Thranvale.Engine.Animation;

namespace Thranvale.Client.Hub;

/// <summary>
/// Plays the numbered clips of a figure in a crowd. The crowd's animation is ready once the figure's animator is; a
/// disabled one leaves its figure still.
/// </summary>
public sealed class InstancedAnimator : Component
{
    /// <summary>The states of the figure's animator, by number.</summary>
    public string[] Clips = [];

    private Animator? animator;

    public bool IsReady => animator.IsAlive() && animator.States is not null;

    public int ClipCount => Clips.Length;

    public float Speed
    {
        get => animator?.Speed ?? 1;
        set
        {
            if (animator is not null)
                animator.Speed = value;
        }
    }

    protected override void OnCreate() => animator = Node.GetInChildren<Animator>(includeInactive: true);

    public void Play(int clip)
    {
        if (IsReady && clip >= 0 && clip < Clips.Length)
            animator!.Play(Clips[clip]);
    }

    protected override void OnEnable()
    {
        if (animator.IsAlive())
            animator.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (animator.IsAlive())
            animator.Enabled = false;
    }
}
