/*
 * Takes a unit from hit or heal to corpse. ReceiveDamage passes the amount through SkillMan and
 * then through CalculateDamageAfterReduction, lowers Health and, once it is at zero or below, lets
 * SkillMan.OnBeforeDeath decide whether OnDeath follows. OnDeath stops the agent and either plays
 * the death animation or, for a mob, may go limp with the bodies that CollectRagdoll gathered
 * earlier. Dead closes both entry points, so a corpse takes neither damage nor healing.
 */
using Thranvale.Engine.Physics;

namespace Thranvale.Client.Battle;

public sealed partial class CharacterBehaviour
{
    private const int RagdollPercent = 90;
    private const float DeathPush = 80;
    private const float CorpseSeconds = 10;
    private const float SinkSeconds = 6;
    private const float SinkDepth = 5;

    /// <summary>The raid also sets and clears it, to keep its boss from being attacked between two stages.</summary>
    public bool Dead;

    public List<Collider> RagdollColliders = [];
    public List<RigidBody> RagdollRBs = [];
    public RigidBody? ForceTarget;

    /// <param name="showNum">Has no effect: the unit that is hit decides which numbers show.</param>
    public void ReceiveDamage(int damage, bool magicDmg, bool showNum, CharacterBehaviour source, bool melee)
    {
        if (Dead || (BManager?.CheckMatchEnd() ?? false))
            return;

        // Effects work on the raw amount first, and armor or magic resistance cuts what they
        // leave.
        var taken = CalculateDamageAfterReduction(
            SkillMan.OnBeforeRecieveDamage(damage, magicDmg, source, melee),
            magicDmg
        );
        if (Log.IsEnabled)
            Log.Info($"ReceiveDamage {Node.Name} {damage} -> {taken} {magicDmg} {source.Node.Name}");

        // Effects that strike back can kill this unit in the middle of its own fold.
        if (taken <= 0 || Dead)
            return;

        if (!(IsMob && ShowDamageFromHeroesOnly && source.IsMob))
            FloatingTextManager.ShowDamage(taken, magicDmg);
        if (UsersChar)
            FloatingTextManager.ShowReceivedDamage(taken, magicDmg);
        // Widened to long and saturated, so a huge hit stops at the lowest int instead of wrapping
        // round to positive health.
        Health = int.CreateSaturating((long)Health - taken);
        // The whole hit is recorded, not just the health it removed: 50 against a unit with 10
        // left counts as 50.
        if (source.PublicId is { } attacker)
            BattleStatsRecorder.RecordDamageDone(attacker, taken);
        if (PublicId is { } victim)
            BattleStatsRecorder.RecordDamageTaken(victim, taken);

        // The short circuit asks OnBeforeDeath only at zero health or less; an answer of false
        // skips the death.
        if (Health <= 0 && SkillMan.OnBeforeDeath())
        {
            // Set before OnDeath, so damage that arrives while it runs is turned away.
            Dead = true;
            OnDeath(source);
        }
        HealthBar.SetHealth(Health, MaxHealth);
    }

    /// <param name="showNum">Has no effect.</param>
    public void ReceiveHeal(int healAmount, bool showNum, CharacterBehaviour source)
    {
        if (Dead)
            return;

        // The healer is credited with the amount before the receiver's effects change it; health
        // and the number shown use the changed one.
        if (source.PublicId is { } healer)
            BattleStatsRecorder.RecordHealingDone(healer, healAmount);
        var healed = SkillMan.OnBeforeReceiveHeal(healAmount, source);
        Health = int.CreateSaturating((long)Health + healed);
        HealthBar.SetHealth(Health, MaxHealth);
        FloatingTextManager.ShowHealing(healed);
    }

    /// <summary>Resistance equal to the configured factor takes off a third; no amount of it takes off half.</summary>
    public int CalculateDamageAfterReduction(int inputDamage, bool magic)
    {
        var attributes = SumAttributes(effective);
        var (armor, magicResistance) = IsMob ? (MobArmor, MobMagicRes) : (attributes.Armor, attributes.MagicResistance);
        float resistance = magic ? magicResistance : armor;
        // A factor of 300 and a resistance of 100 give a share of 0.25, so 100 damage becomes 100
        // / 1.25 = 80. Resistance of zero or less neither protects nor adds damage.
        var share = resistance > 0 ? resistance / (resistance + ArenaDataConfig.DamageReductionFactor) : 0;
        return (int)(inputDamage / (share + 1));
    }

    public void InflictDamage(int dmg, bool magicDmg, bool showNum, bool melee) =>
        EnemyTargetAtAnimationStart?.ReceiveDamage(dmg, magicDmg, showNum: false, this, melee);

    public void OnDeath(CharacterBehaviour source)
    {
        BattleStatsRecorder.RecordKill(source.PublicId);
        NavAgent.IsStopped = true;
        if (IsMob)
            OnMobDeath(source);
        else
            SetAnimation(CharacterAnimator.AvailableAnimations.Death);
        LeaveNavigation();
        SkillMan.ClearBuffs();
        SkillMan.ClearAfflictions();
    }

    private void CollectRagdoll()
    {
        (RagdollColliders, RagdollRBs) = (Node.GetAllInChildren<Collider>(), Node.GetAllInChildren<RigidBody>());
        // Null when the model has no bodies at all, in which case OnMobDeath falls back to the
        // animation.
        ForceTarget = ProjectileTarget.GetInChildren<RigidBody>() ?? RagdollRBs.FirstOrDefault();
        SetLimp(false);
    }

    private void SetLimp(bool limp)
    {
        foreach (var collider in RagdollColliders)
            collider.Enabled = limp;
        foreach (var body in RagdollRBs)
            body.IsKinematic = !limp;
    }

    private void OnMobDeath(CharacterBehaviour source)
    {
        if (ForceTarget is { } body && Rng.Visual.Range(0, 100) < RagdollPercent && RagdollColliders.Count > 0)
        {
            // The animator goes off before the bodies go limp, so that it does not pose the bones
            // against the physics.
            CharAnimator.SetAnimatorEnabled(false);
            SetLimp(true);
            StartRoutine(ApplyForceDelayed(source, body));
        }
        else
            SetAnimation(CharacterAnimator.AvailableAnimations.Death);

        // The end point is fixed now, at death: the corpse lies for 10 seconds, sinks 5 units in 6
        // seconds and is then switched off.
        Node.MoveTo(Node.Position - Vector3.UnitY * SinkDepth, SinkSeconds)
            .After(CorpseSeconds)
            .OnStart(() =>
            {
                // Kinematic bodies without colliders follow the node down through the ground.
                CharAnimator.SetAnimatorEnabled(false);
                SetLimp(false);
            })
            .OnComplete(() => Node.SetActive(false));
    }

    private static IEnumerable<Wait> ApplyForceDelayed(CharacterBehaviour source, RigidBody body)
    {
        // The direction, away from the killer, is taken before the wait; the push comes a frame
        // after the bodies were let go.
        var push = (body.Node.Position - source.Node.Position).Normalized() * DeathPush;
        yield return Wait.Frame;
        body.Push(push, body.Node.Position);
    }
}
