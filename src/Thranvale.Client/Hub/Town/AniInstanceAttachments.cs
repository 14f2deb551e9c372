using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Hub;

/// <summary>
/// Sits on a figure of an animated crowd: each enabling steps it to its next clip, it takes up its first animation
/// once the crowd's animation is ready, and it keeps the figure drawn.
/// </summary>
public sealed class AniInstanceAttachments : Component
{
    public AvailableAnimations InitAnimation = AvailableAnimations.Idle;
    public bool ForceVisible = true;
    public bool initialize;
    public int AnimIndex;
    public InstancedAnimator? Instance;
    private readonly List<Renderer> renderers = [];

    protected override void OnEnable()
    {
        Instance = Node.Get<InstancedAnimator>();
        if (Instance is { IsReady: true })
        {
            Instance.Play(AnimIndex);
            if (Instance.ClipCount > 0)
                AnimIndex = (AnimIndex + 1) % Instance.ClipCount;
        }
        StartRoutine(PlayInitial());
    }

    private IEnumerable<Wait> PlayInitial()
    {
        while (Instance is not { IsReady: true })
        {
            yield return Wait.Frame;
            Instance ??= Node.Get<InstancedAnimator>();
        }
        Node.Get<CharacterAnimator>()?.SetAnimation(InitAnimation, false, 1, false);
    }

    protected override void OnLateFrame()
    {
        if (Instance is not { IsReady: true })
            return;
        renderers.Clear();
        foreach (var renderer in Node.GetAllInChildren(into: renderers))
            renderer.Enabled = true;
    }
}
