using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Animation;

internal sealed class AnimationSystem
{
    private readonly List<Animator> walked = [];

    public AnimationSystem() => Application.Current.AddSystem(FramePhase.Animation, Advance);

    public List<Animator> Animators { get; } = [];

    private void Advance()
    {
        // An event can show or hide any model, so the walk is over a copy.
        walked.AddRange(Animators);
        foreach (var animator in walked)
            animator.Advance(Time.Delta);
        walked.Clear();
    }
}
