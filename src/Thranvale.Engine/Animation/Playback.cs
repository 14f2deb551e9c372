namespace Thranvale.Engine.Animation;

/// <summary>One playing of a state, and how far it has faded in over those before it.</summary>
internal struct Playback(AnimationState state, float time, float fadeSeconds)
{
    public readonly AnimationState State = state;
    public float Time = time;
    public float Age;

    /// <summary>The index of the first event that this pass has not raised.</summary>
    public int NextEvent;

    public readonly AnimationClip Clip => State.Clip;
    public readonly float Weight => Age >= fadeSeconds ? 1 : Age / fadeSeconds;
}
