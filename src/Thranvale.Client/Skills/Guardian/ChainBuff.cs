using Thranvale.Art.Effects;
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A buff that moves a share of every hit on its carrier to the unit at the other end of a chain.</summary>
public abstract class ChainBuff : ArenaBuff
{
    private const float PayOutSeconds = 0.3f;

    private readonly Visual chainVFX;
    private readonly Beam? chain;
    private float paidOut;

    protected ChainBuff(
        Visual visual,
        CharacterBehaviour parentTarget,
        CharacterBehaviour sourceTarget,
        int percent,
        float duration
    )
    {
        (ParentTarget, SourceTarget, DamageAbsoprtion) = (parentTarget, sourceTarget, percent);
        (GeneratedFromSkillId, ExpiresAt) = (GuardianSkill1.SkillID, Time.Now + duration);
        (chainVFX, chain) = (visual, visual.Node?.Get<Beam>());
        Stretch(0, 0);
        visual.ShowAt(parentTarget.ProjectileTarget.Position);
        Tween.Value(parentTarget, 0, 1, PayOutSeconds, share => paidOut = share);
    }

    /// <summary>The carrier.</summary>
    public CharacterBehaviour ParentTarget { get; }

    /// <summary>Who takes the share.</summary>
    public CharacterBehaviour SourceTarget { get; }

    /// <summary>In percent.</summary>
    public int DamageAbsoprtion { get; }

    /// <summary>Two chains must never hand one hit back and forth.</summary>
    protected abstract bool CanPassOn { get; }

    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee)
    {
        if (SourceTarget.Dead || !CanPassOn)
            return damage;

        var share = (int)((float)damage * DamageAbsoprtion / 100) is var exact and not 0 ? exact : 1;
        SourceTarget.ReceiveDamage(share, magicDmg, SourceTarget.UsersChar, source, melee && this is ChainOfTrust);
        return damage - share;
    }

    public override void Update() => Stretch(0, paidOut);

    public override void OnRemove()
    {
        chainVFX.FadeOut(2);
        Tween.Value(ParentTarget, 0, 1, PayOutSeconds, share => Stretch(share, 1));
    }

    /// <summary>Draws the part of the chain between two shares of the way from the carrier.</summary>
    private void Stretch(float from, float to)
    {
        if (chain is null)
            return;

        var (start, end) = (ParentTarget.ProjectileTarget.Position, SourceTarget.ProjectileTarget.Position);
        (chain.Node.Position, chain.Node.Rotation) = (Vector3.Lerp(start, end, from), Rotations.Look(end - start));
        chain.Length = Vector3.Distance(start, end) * (to - from);
    }
}
