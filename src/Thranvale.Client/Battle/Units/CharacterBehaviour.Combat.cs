using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Battle;

public sealed partial class CharacterBehaviour
{
    private const float LongAgo = -500;
    private const float LeastShootingDistance = 5;

    /// <summary>Set by the mode, every frame.</summary>
    public CharacterBehaviour? EnemyTarget;

    /// <summary>Whom the swing or the arrow under way will hit, whatever the target is by then.</summary>
    public CharacterBehaviour? EnemyTargetAtAnimationStart;

    public float Range;

    /// <summary>How near the unit goes before it attacks. It only ever grows.</summary>
    public float SafeDistance;

    public float LastHitTime = LongAgo;
    public float LastHitInitTime = LongAgo;
    public bool PerformingAutoAttack;

    /// <summary>-1 with no target.</summary>
    public float GetTargetDistance() => EnemyTarget is null ? -1 : DistanceTo(EnemyTarget);

    /// <summary>True with no target as well.</summary>
    public bool IsInMeleeRange() => GetTargetDistance() <= SafeDistance;

    public void SetAnimation(AvailableAnimations animation, float animationSpeed = 1) =>
        CharAnimator.SetAnimation(animation, continuous: false, animationSpeed);

    public void SetIdleAnim() => SetAnimation(AvailableAnimations.IdleNoWeapon);

    public void SetAnimationSpeed(float animationSpeed) => CharAnimator.SetAnimatorSpeed(animationSpeed);

    public void SetAnimationController(int index) => CharAnimator.SetAnimationController(index);

    public bool CheckIfRooted() => SkillMan.IsRooted();

    public bool CheckIfStunned() => SkillMan.IsStunned();

    public bool CheckIfSilenced() => SkillMan.IsSilenced();

    public bool CheckSkills() => SkillMan.CheckSkills();

    public void CheckBuffsDebuffs() => SkillMan.CheckBuffsDebuffs();

    protected override void OnFrame()
    {
        if (!Inited || BattleCard)
            return;

        if (InMain)
        {
            CheckWeaponDamage();
            CheckHealth();
            CheckMovement();
        }
        else if (!Dead)
            Fight();
    }

    private void Fight()
    {
        CheckProjectile();
        CheckBuffsDebuffs();

        // A poison's tick may just have killed it, and a corpse must not get up to idle.
        if (Dead)
            return;

        CheckAttackSpeed();
        CheckWeaponDamage();
        CheckHealth();
        if (CheckIfStunned())
        {
            PerformingAutoAttack = false;
            StandStill(AvailableAnimations.Stunned);
            Log.Info("is stunned");
            return;
        }

        CheckMovement();
        CheckAutoHit();
        CheckCharStuck();
    }

    private void CheckAutoHit()
    {
        if (MovingToLocation)
            return;
        if (EnemyTarget is not { } target)
        {
            StandStill();
            return;
        }

        SafeDistance = MathF.Max(SafeDistance, Melee ? Range : MathF.Max(Range, LeastShootingDistance));
        NavAgent.StoppingDistance = SafeDistance;
        if (!CheckIfSilenced() && CheckSkills())
            (PerformingAutoAttack, NavAgent.IsStopped) = (false, true);
        else if (IsInMeleeRange())
            PerformAutoAtack(target);
        else if (PerformingAutoAttack)
            CheckAutoAttackTimeout();
        else
            RunTo(target.Node.Position);
    }

    private void PerformAutoAtack(CharacterBehaviour target)
    {
        if (IsUnderWay)
            StandStill();
        CheckAutoAttackTimeout();
        RotateTowards(target.Node.Position);
        if (PerformingAutoAttack || Time.Now <= LastHitTime + AttackSpeed)
            return;

        (EnemyTargetAtAnimationStart, LastHitInitTime, PerformingAutoAttack) = (target, Time.Now, true);
        SetAnimation(AvailableAnimations.GenericAttack, AttackSpeed < 1 ? 1 / AttackSpeed : 1);
    }

    /// <summary>A swing whose hit never came, because something cut it short, is given up after one interval.</summary>
    private void CheckAutoAttackTimeout()
    {
        if (LastHitInitTime != LongAgo && Time.Now > LastHitInitTime + AttackSpeed)
            PerformingAutoAttack = false;
    }

    private void Loop(AvailableAnimations animation) => CharAnimator.SetAnimation(animation, continuous: true);
}
