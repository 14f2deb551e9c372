using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A curse that is no affliction: it shows in no list, and nothing can shorten it.</summary>
public sealed class WarlockSkill6(SkillManager? manager, int level)
    : CurseSkill(manager, level, casting: 18, affliction: 19)
{
    public const int SkillID = 206;

    protected override void Curse(CharacterBehaviour victim, Visual shown, float duration) =>
        After(duration, () => shown.FadeOut(1.5f));
}
