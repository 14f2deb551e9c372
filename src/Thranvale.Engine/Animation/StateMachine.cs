namespace Thranvale.Engine.Animation;

/// <summary>A clip under a name. When it ends it fades to <paramref name="Next"/>, or with none holds its last pose.</summary>
public sealed record AnimationState(string Name, AnimationClip Clip, string? Next = null);

/// <summary>The named states that an animator can play. The first is the one it begins in. Models can share one.</summary>
public sealed class StateMachine(params IReadOnlyList<AnimationState> states)
{
    private readonly Dictionary<string, AnimationState> byName = states.ToDictionary(state => state.Name);

    public IReadOnlyList<AnimationState> States => states;
    public AnimationState Entry => states[0];

    public AnimationState? Find(string name) => byName.GetValueOrDefault(name);
}
