using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Never expires, and leaves its carrier when the Paladin dies.</summary>
public sealed class AuraOfHeavensBuff(Visual visual, CharacterBehaviour source, SkillManager carrier) : ArenaBuff
{
    private readonly Visual auraVFX = visual.ShowAt(source.Node.Position);

    // The values from before the first strengthening: swords can overlap, and none may take a raised value for the true one.
    private ArenaBuff? initialBuff;

    public void Strengthen(float amplification)
    {
        initialBuff ??= Copy(this, new ArenaBuff());
        Copy(this, this, amplification);
    }

    public void Restore() => Copy(initialBuff ?? this, this);

    public override void Update()
    {
        auraVFX.MoveTo(source.Node.Position);
        if (source.Dead)
            carrier.Dismiss(this);
    }

    public override void OnRemove() => auraVFX.FadeOut(5);

    private static ArenaBuff Copy(ArenaBuff from, ArenaBuff to, float amplification = 0)
    {
        to.BonusStrength = Delivery.Amplify(from.BonusStrength, amplification);
        to.BonusIntellect = Delivery.Amplify(from.BonusIntellect, amplification);
        to.BonusDexterity = Delivery.Amplify(from.BonusDexterity, amplification);
        to.BonusVitality = Delivery.Amplify(from.BonusVitality, amplification);
        to.BonusArmor = Delivery.Amplify(from.BonusArmor, amplification);
        to.BonusMagicResistance = Delivery.Amplify(from.BonusMagicResistance, amplification);
        return to;
    }
}
