using Thranvale.Engine.Animation;

namespace Thranvale.Client.Battle;

/// <summary>
/// Plays a model's states by the game's vocabulary, and turns the attack clips' events into callbacks. A continuous
/// animation is not restarted when asked for again; a one-shot always is.
/// </summary>
public sealed class CharacterAnimator : Component
{
    /// <summary>Of a state's length.</summary>
    private const float FadeShare = 0.1f;

    /// <summary>A long idle or dance would otherwise take as long to fade in.</summary>
    private const float LongestFade = 0.2f;

    public IReadOnlyList<StateMachine> WeaponsAnimators = [];

    /// <summary>For a crowd figure, whose clips have names of their own. With any, only these are played.</summary>
    public List<AniInstanceMappings> Mappings = [];

    public AvailableAnimations CurrentAnim;
    public AvailableSocialAnimations CurrentSocialAnim;

    /// <summary>With whether the hit was ranged, which a clip's never is.</summary>
    public event Action<bool>? OnHitDelivered;

    public event Action? OnBowFired;

    // csharpier-ignore
    public enum AvailableAnimations
    {
        IdleNoWeapon, Idle, Run,
        Attack1, Attack2, Attack3, Attack4, Attack5, Attack6,
        Injured, TakeDamage1,
        CastSpell1, CastSpell2, CastSpell3, CastSpell4, CastSpell5, CastSpell6, CastSpell7,
        Death,

        /// <summary>No state of its own: any one of the six attacks.</summary>
        GenericAttack,

        Stunned,
        WeaponSkill1, WeaponSkill2, WeaponSkill3, WeaponSkill4, WeaponSkill5, WeaponSkill6,
        BattlePose,
    }

    // csharpier-ignore
    public enum AvailableSocialAnimations
    {
        Talk1, Talk2, Bow1, Wave1, Cry1, Cheer1, Cheer2, Sit1, No1, Shrug1, Dance1, Dance2, Dance3, BattlePose,
    }

    public Animator? ModelAnimator => field ??= Node.Get<Animator>();

    private bool IsCrowdFigure => Mappings.Count > 0;

    public void SetAnimation(
        AvailableAnimations animation,
        bool continuous,
        float animatorSpeed = 1,
        bool instant = false
    )
    {
        if (animation == AvailableAnimations.GenericAttack)
            animation = (AvailableAnimations)
                Rng.Game.Range((int)AvailableAnimations.Attack1, (int)AvailableAnimations.Attack6 + 1);

        // Units ask for their stance every frame, which must not cost a routine each time.
        if (!continuous || animation != CurrentAnim)
            StartRoutine(SwitchAnim(animation, continuous, animatorSpeed, instant));
    }

    public IEnumerable<Wait> SwitchAnim(
        AvailableAnimations targetAnimation,
        bool continuous,
        float animatorSpeed,
        bool instant
    )
    {
        if (continuous && targetAnimation == CurrentAnim)
            return [];

        CurrentAnim = targetAnimation;

        // A crowd must not run in step.
        var offset = targetAnimation == AvailableAnimations.Run ? Rng.Visual.Value() : 0;
        return Switch(StateOf(targetAnimation), continuous, animatorSpeed, instant ? 0 : FadeShare, offset);
    }

    public void SetSocialAnimation(AvailableSocialAnimations animation) =>
        StartRoutine(SwitchSocialAnim(animation, continuous: false, animatorSpeed: 1));

    public IEnumerable<Wait> SwitchSocialAnim(
        AvailableSocialAnimations targetAnimation,
        bool continuous,
        float animatorSpeed
    )
    {
        if (IsCrowdFigure || (continuous && targetAnimation == CurrentSocialAnim))
            return [];

        CurrentSocialAnim = targetAnimation;
        return Switch(Enum.GetName(targetAnimation), continuous, animatorSpeed, FadeShare, offset: 0);
    }

    public void SetAnimationController(int index)
    {
        if ((uint)index < WeaponsAnimators.Count)
            ModelAnimator?.States = WeaponsAnimators[index];
    }

    public void SetAnimatorEnabled(bool enabled) => ModelAnimator?.Enabled = enabled;

    public void SetAnimatorSpeed(float animationSpeed) => ModelAnimator?.Speed = animationSpeed;

    public void Hit()
    {
        Log.Info("Hit Called");
        OnHitDelivered?.Invoke(false);
    }

    public void Shoot() => OnBowFired?.Invoke();

    protected override void OnCreate() => ModelAnimator?.EventRaised += OnClipEvent;

    protected override void OnFrame()
    {
        if (IsCrowdFigure && ModelAnimator is { IsFinished: true } && CurrentAnim != AvailableAnimations.Death)
            SetAnimation(AvailableAnimations.Idle, continuous: false);
    }

    private void OnClipEvent(string name)
    {
        if (name == nameof(Hit))
            Hit();
        else if (name == nameof(Shoot))
            Shoot();
    }

    private string? StateOf(AvailableAnimations animation) =>
        IsCrowdFigure
            ? Mappings.Find(mapping => mapping.Animation == animation)?.AnimationName
            : Enum.GetName(animation);

    /// <summary>A one-shot passes through the idle state for a frame, which cuts off the events of the clip before it.</summary>
    private IEnumerable<Wait> Switch(string? state, bool continuous, float speed, float fadeShare, float offset)
    {
        if (state is null || ModelAnimator is not { } animator)
            yield break;

        FadeTo(continuous ? state : StateOf(AvailableAnimations.Idle));
        yield return Wait.Frame;
        FadeTo(state);
        animator.Speed = speed;

        void FadeTo(string? name)
        {
            if (name is not null && animator.States?.Find(name) is { } found)
                animator.CrossFade(name, MathF.Min(fadeShare * found.Clip.Length, LongestFade), offset);
        }
    }

    public sealed record AniInstanceMappings(AvailableAnimations Animation, string AnimationName);
}
