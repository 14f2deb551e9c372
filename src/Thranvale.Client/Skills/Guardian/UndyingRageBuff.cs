using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Waits for the first lethal hit. From then until it expires, every lethal hit leaves one point of health.</summary>
public sealed class UndyingRageBuff(Visual rageVFX, float duration, CharacterBehaviour attachedChar) : ArenaBuff
{
    public bool Activated { get; private set; }

    public override bool OnBeforeDeath()
    {
        if (!Activated)
        {
            (Activated, ExpiresAt) = (true, Time.Now + duration);
            rageVFX.ShowAt(attachedChar.Node.Position);
            attachedChar.SkillMan.PlaySFX(GuardianSkill6.SkillID);
        }

        attachedChar.Health = 1;
        return false;
    }

    public override void Update() => rageVFX.MoveTo(attachedChar.Node.Position);

    public override void OnRemove() => rageVFX.FadeOut(2);
}
