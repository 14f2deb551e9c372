/*
 * Runs the buffs and afflictions on a unit. Damage and heals are folded through their hooks, a
 * death is put to the buffs alone, and CheckBuffsDebuffs ends what has expired and updates the
 * rest. Bulk removal takes two steps: End marks an effect and calls its OnRemove while it is still
 * listed, then Sweep takes the marked ones out. The stun and silence checks are more than
 * questions, since they also drop the cast in progress.
 */
namespace Thranvale.Client.Battle;

// Every fold asks the buffs and then the afflictions, each in order of arrival, handing on the last answer.
public sealed partial class SkillManager
{
    public readonly List<ArenaBuff> ActiveBuffs = [];
    public readonly List<ArenaAffliction> ActiveAfflictions = [];

    /// <summary>
    /// One shape for the damage and heal hooks alike, so that Fold can serve them all; the heal
    /// hooks ignore the two flags.
    /// </summary>
    private delegate int Hook(ArenaEffect effect, int value, bool magicDmg, CharacterBehaviour other, bool melee);

    public int OnBeforeDeliverDamage(int inputDamage, bool magicDmg, CharacterBehaviour target, bool melee) =>
        Fold(
            static (e, value, magic, other, close) => e.OnBeforeDeliverDamage(value, magic, other, close),
            inputDamage,
            target,
            magicDmg,
            melee
        );

    public int OnBeforeRecieveDamage(int inputDamage, bool magicDmg, CharacterBehaviour source, bool melee) =>
        Fold(
            static (e, value, magic, other, close) => e.OnBeforeReceiveDamage(value, magic, other, close),
            inputDamage,
            source,
            magicDmg,
            melee
        );

    public int OnBeforeReceiveHeal(int inputHeal, CharacterBehaviour source) =>
        Fold(static (e, value, _, other, _) => e.OnBeforeReceiveHeal(value, other), inputHeal, source);

    public int OnBeforeDeliverHeal(int inputHeal, CharacterBehaviour source) =>
        Fold(static (e, value, _, other, _) => e.OnBeforeDeliverHeal(value, other), inputHeal, source);

    /// <summary>False as soon as one buff refuses the death.</summary>
    public bool OnBeforeDeath()
    {
        foreach (var buff in Walk(ActiveBuffs))
        {
            // The first refusal settles it, and later buffs are not asked.
            if (!buff.OnBeforeDeath())
                return false;
        }
        return true;
    }

    /// <summary>Ends the expired effects and updates the rest.</summary>
    public void CheckBuffsDebuffs()
    {
        // Both lists are ended before either is swept, and swept before the updates, so an effect
        // taken out here gets no further Update.
        End(ActiveBuffs, onlyExpired: true);
        End(ActiveAfflictions, onlyExpired: true);
        Sweep(ActiveBuffs);
        Sweep(ActiveAfflictions);
        foreach (var buff in Walk(ActiveBuffs))
            buff.Update();
        foreach (var affliction in Walk(ActiveAfflictions))
            affliction.Update();
    }

    /// <summary>Ends a buff ahead of its time. A buff may do this to itself.</summary>
    public void Dismiss(ArenaBuff buff)
    {
        // Taken out before OnRemove, so a repeated call for the same buff finds nothing and does
        // not run OnRemove again.
        if (ActiveBuffs.Remove(buff))
            buff.OnRemove();
    }

    public void ClearBuffs() => Clear(ActiveBuffs);

    public void ClearAfflictions() => Clear(ActiveAfflictions);

    /// <summary>A stun also drops the cast under way, without its end step.</summary>
    public bool IsStunned()
    {
        if (ActiveAfflictions.Find(static affliction => affliction.Stunned) is not { } stun)
            return false;

        if (Log.IsEnabled)
            Log.Info($"stunned: {stun.ExpiresAt} : {Time.Now}");
        // With IsCasting cleared, the clip's late SpellFinished does nothing.
        DropCast();
        return true;
    }

    /// <summary>Like a stun, silence drops the cast under way.</summary>
    public bool IsSilenced()
    {
        var isSilenced = ActiveAfflictions.Exists(static affliction => affliction.Silenced);
        if (isSilenced)
            DropCast();
        return isSilenced;
    }

    /// <summary>
    /// Only answers: a rooted unit keeps its cast.
    /// </summary>
    public bool IsRooted() => ActiveAfflictions.Exists(static affliction => affliction.Rooted);

    /// <summary>
    /// Hooks may change the list they are called from, as a buff dismissing itself does; a plain
    /// foreach over a List would throw then.
    /// </summary>
    private static EffectWalk<T> Walk<T>(List<T> effects)
        where T : ArenaEffect => new(effects);

    private static void Clear<T>(List<T> effects)
        where T : ArenaEffect
    {
        End(effects, onlyExpired: false);
        Sweep(effects);
    }

    private static void End<T>(List<T> effects, bool onlyExpired)
        where T : ArenaEffect
    {
        foreach (var effect in Walk(effects))
        {
            // An effect with ExpiresAt 12 still holds at exactly 12 and ends at the first check
            // after it.
            var hasExpired = effect.ExpiresAt != ArenaEffect.Never && Time.Now > effect.ExpiresAt;
            if (effect.HasEnded || (onlyExpired && !hasExpired))
                continue;

            // Marked before OnRemove, so that an End reached from within it passes over this
            // effect.
            effect.HasEnded = true;
            effect.OnRemove();
        }
    }

    private static void Sweep<T>(List<T> effects)
        where T : ArenaEffect => effects.RemoveAll(static effect => effect.TakeEndMark());

    /// <summary>
    /// Order matters, as each effect works on the answer before it: a buff that halves and then an
    /// affliction that adds 10 turn 100 into 60, where the reverse would give 55. With no effects
    /// the value comes back unchanged.
    /// </summary>
    private int Fold(Hook hook, int value, CharacterBehaviour other, bool magicDmg = false, bool melee = false)
    {
        foreach (var buff in Walk(ActiveBuffs))
            value = hook(buff, value, magicDmg, other, melee);
        foreach (var affliction in Walk(ActiveAfflictions))
            value = hook(affliction, value, magicDmg, other, melee);
        return value;
    }
}
