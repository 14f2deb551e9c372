/*
 * Ties a temporary boost on the target's AuraOfHeavensBuff to the life of the source. The
 * constructor looks the aura up once and strengthens it, Update keeps the visual on the source and
 * dismisses the buff from the target once the source is dead, and OnRemove calls Restore on that
 * same aura.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Strengthens its carrier's first aura for a time. On a unit with no aura it does nothing, and does not show.</summary>
public sealed class SwordOfHeavensBuff : ArenaBuff
{
    private readonly Visual buffVFX;
    private readonly CharacterBehaviour source;
    private readonly CharacterBehaviour target;
    private readonly AuraOfHeavensBuff? aura;

    public SwordOfHeavensBuff(
        Visual visual,
        CharacterBehaviour source,
        CharacterBehaviour target,
        float duration,
        float amplification
    )
    {
        (this.source, this.target, ExpiresAt) = (source, target, Time.Now + duration);
        aura = target.FindBuff<AuraOfHeavensBuff>();
        aura?.Strengthen(amplification);
        // Visual.None stands in when there is no aura, so Update and OnRemove can use the field
        // without a null check.
        buffVFX = aura is null ? Visual.None : visual.ShowAt(source.ProjectileTarget.Position);
    }

    public override void Update()
    {
        buffVFX.MoveTo(source.ProjectileTarget.Position);
        if (source.Dead)
            target.SkillMan.Dismiss(this);
    }

    public override void OnRemove()
    {
        aura?.Restore();
        buffVFX.FadeOut(2);
    }
}
