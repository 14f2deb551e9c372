using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>How damage and effects reach a unit.</summary>
public static class Delivery
{
    /// <summary>A spell: magic, and not seen by the caster's on-hit effects.</summary>
    public static void Smite(
        this CharacterBehaviour caster,
        CharacterBehaviour target,
        int damage,
        bool melee = false
    ) => target.ReceiveDamage(damage, magicDmg: true, caster.UsersChar, caster, melee);

    /// <summary>A blow: on-hit effects fire, but what they make of the damage counts only for auto attacks.</summary>
    public static void Strike(this CharacterBehaviour caster, CharacterBehaviour target, int damage)
    {
        caster.SkillMan.OnBeforeDeliverDamage(damage, magicDmg: false, target, melee: true);
        target.ReceiveDamage(damage, magicDmg: false, caster.UsersChar, caster, melee: true);
    }

    public static void Heal(this CharacterBehaviour caster, CharacterBehaviour target, int amount) =>
        target.ReceiveHeal(amount, caster.UsersChar, caster);

    /// <summary>A tick at once and then every second while it lasts. Each is the total over the duration, cut off.</summary>
    public static void SmiteInTicks(
        this CharacterBehaviour caster,
        CharacterBehaviour target,
        int total,
        float duration
    )
    {
        for (var second = 0; second < duration; second++)
            Delay.Call(second, () => caster.Smite(target, (int)(total / duration)), target);
    }

    public static void Afflict(this CharacterBehaviour target, ArenaAffliction affliction) =>
        target.SkillMan.ActiveAfflictions.Add(affliction);

    public static void Grant(this CharacterBehaviour target, ArenaBuff buff) => target.SkillMan.ActiveBuffs.Add(buff);

    public static T? FindBuff<T>(this CharacterBehaviour unit)
        where T : ArenaBuff => (T?)unit.SkillMan.ActiveBuffs.Find(static buff => buff is T);

    /// <summary>The damage with a fraction of it added, cut off.</summary>
    public static int Amplify(int damage, float fraction) =>
        int.CreateSaturating((long)damage + (int)(fraction * damage));
}
