/*
 * Runs the figure in rounds: OnFrame builds one tween sequence, leaves it alone while it is
 * active, then builds the next with newly drawn times. The sequence only gives orders through
 * MoveUpdate, StopMove and AnimUpdate; the walking is done by SocialCharacterBehaviour, which
 * heads for its MoveToLocation frame by frame. That component must be on the same node and have
 * run its own OnCreate first, since CinematicInit uses the agent and the animator found there.
 */
using Thranvale.Engine.Navigation;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Hub;

/// <summary>Makes the avatar on its node wander and emote by chance, with no player and no server behind it.</summary>
public sealed class CinematicCharacter : Component
{
    public enum CinematicState
    {
        Acting,
        Waiting,
    }

    public bool RandomMoves;
    public bool RandomAnimation;
    public float ActionDuration = 10;
    public float PauseBetweenAction = 10;
    public float VariableTime = 1;
    public List<AvailableSocialAnimations> AvailableAnimations = [];
    public float LastTimeWalkChanged;
    public float SavedVariableTime;
    public float LastPauseTime;
    public CinematicState State;
    public SocialCharacterBehaviour SocialCharacter = null!;
    public Battle.CharacterAnimator Animator = null!;
    public Sequence? PerformSeq;

    private const float WanderSize = 250;
    private const float WanderHeight = 2;

    protected override void OnCreate()
    {
        SocialCharacter = Node.Require<SocialCharacterBehaviour>();
        SocialCharacter.CinematicInit();
        Animator = SocialCharacter.CharAnimator;
    }

    protected override void OnFrame()
    {
        // Switching both flags off ends the running round at once. Switching off only one lets the
        // current round play out, because the flags are read again only when a new round is built.
        if (!RandomMoves && !RandomAnimation)
        {
            PerformSeq?.Complete();
            PerformSeq = null;
            return;
        }
        if (PerformSeq is { IsActive: true })
            return;

        // With both flags on and the default times, a round gives the walk 9 to 11 seconds, pauses
        // for 10, then starts an emote and waits another 9 to 11.
        var sequence = Tween.Sequence(this);
        if (RandomMoves)
            sequence
                .Call(MoveUpdate)
                .Wait(ActionDuration + Rng.Visual.Range(-VariableTime, VariableTime))
                .Call(StopMove)
                .Wait(PauseBetweenAction);
        if (RandomAnimation)
            sequence.Call(AnimUpdate).Wait(ActionDuration + Rng.Visual.Range(-VariableTime, VariableTime));
        PerformSeq = sequence;
    }

    private void MoveUpdate()
    {
        SavedVariableTime = Rng.Visual.Range(0, VariableTime);
        LastTimeWalkChanged = Time.Now;
        SocialCharacter.SetMoveToLocation(
            new Vector3(Rng.Visual.Range(0, WanderSize), WanderHeight, Rng.Visual.Range(0, WanderSize))
        );
    }

    /// <summary>The ground nearest to nowhere is normally too far to be found, and then the figure stands.</summary>
    private void StopMove()
    {
        if (Nav.TryFindNearest(SocialCharacterBehaviour.Nowhere, 100, out var nearest))
        {
            SocialCharacter.MoveToLocation = nearest;
            return;
        }
        // CheckMovement returns early for Nowhere without halting the agent, so the halt and the
        // idle pose have to be set here.
        SocialCharacter.MoveToLocation = SocialCharacterBehaviour.Nowhere;
        SocialCharacter.NavAgent.IsStopped = true;
        Animator.SetAnimation(Battle.CharacterAnimator.AvailableAnimations.Idle, continuous: true);
    }

    private void AnimUpdate()
    {
        if (AvailableAnimations.Count > 0)
            Animator.SetSocialAnimation(AvailableAnimations.GetRandomUniqueElements(1)[0]);
    }
}
