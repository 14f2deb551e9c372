using Thranvale.Client.Battle;
using Thranvale.Client.Modes;

namespace Thranvale.Client.Skills;

/// <summary>Each time the boss would die, asks the raid whether that was its last stage. With no raid, it was.</summary>
public sealed class BossRevivalBuff(Visual bossReviveVFX, CharacterBehaviour attachedChar, int skillId) : ArenaBuff
{
    private const float RevivalDelay = 0.4f;

    public override bool OnBeforeDeath()
    {
        if (Stage.Find<RaidManager>()?.OnBossBeforeDeath() ?? true)
            return true;

        Delay.Call(RevivalDelay, ShowRevival, attachedChar);
        attachedChar.Health = 1;
        return false;
    }

    public override void OnRemove() => bossReviveVFX.FadeOut(2);

    private void ShowRevival()
    {
        bossReviveVFX.ShowAt(attachedChar.Node.Position);
        attachedChar.SkillMan.PlaySFX(GuardianSkill6.SkillID);
        attachedChar.SkillMan.PlaySFX(skillId);
    }
}
