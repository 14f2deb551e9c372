using static Thranvale.Client.Battle.ArenaSkill;

namespace Thranvale.Client.Battle;

public sealed partial class SkillManager
{
    /// <summary>A heal may exceed the missing health by a tenth.</summary>
    private const float MostOverheal = 1.1f;

    public bool AutoCast = true;

    /// <summary>The player's pick, waiting for the global cooldown and the present cast.</summary>
    public ArenaSkill? ManuallySelectedSkill;

    /// <summary>The automatic choice: a heal, else a buff, else damage.</summary>
    public bool FindNextSkill()
    {
        if (CharacterSkills is null)
            return false;

        SkillToBeCasted = FindHealSpells() ?? FindBuffSkills() ?? FindDamageSpells();
        SpellSellectionTime = SkillToBeCasted is null ? 0 : Time.Now;
        return SkillToBeCasted is not null;
    }

    /// <summary>The player's choice, which passes no gate.</summary>
    public bool SelectNextSkill()
    {
        (var pick, ManuallySelectedSkill) = (ManuallySelectedSkill, null);

        // A second tap during the wind-up picks a skill whose cooldown has begun by now.
        if (pick is null || pick.OnCooldown())
            return false;

        (SkillToBeCasted, SpellSellectionTime) = (pick, Time.Now);
        pick.SkillSelected(FindMostSuitableHealTarget());
        return true;
    }

    public CharacterBehaviour FindMostSuitableHealTarget() => MostWoundedAlly() ?? CurrentCharacter;

    private ArenaSkill? FindHealSpells() =>
        (CurrentCharacter.MissingHealth > 0 ? Choose(SkillTags.Heal, SkillTags.SelfTarget, CurrentCharacter) : null)
        ?? (MostWoundedAlly() is { } ally ? Choose(SkillTags.Heal, SkillTags.AoE | SkillTags.OtherTarget, ally) : null);

    private ArenaSkill? FindBuffSkills() => Choose(SkillTags.Buff, SkillTags.Buff);

    private ArenaSkill? FindDamageSpells() =>
        Choose(SkillTags.Damage, InMeleeDistance() ? SkillTags.Ranged | SkillTags.Melee : SkillTags.Ranged);

    /// <summary>Selects the ready skill of that kind with the longest cooldown, the earlier one on a tie.</summary>
    private ArenaSkill? Choose(SkillTags kind, SkillTags anyOf, CharacterBehaviour? patient = null)
    {
        ArenaSkill? best = null;
        foreach (var skill in CharacterSkills!)
        {
            if (!skill.Is(kind) || !skill.Is(anyOf) || skill.OnCooldown() || !skill.CanBeCast(auto: true))
                continue;
            if (patient is not null && skill.GetDamageOrHealValue() / (float)patient.MissingHealth > MostOverheal)
                continue;
            if (best is null || skill.SkillCoolDown[skill.SkillLevel] > best.SkillCoolDown[best.SkillLevel])
                best = skill;
        }
        best?.SkillSelected(patient);
        return best;
    }

    private CharacterBehaviour? MostWoundedAlly()
    {
        CharacterBehaviour? worst = null;
        foreach (var ally in AlliedTeam)
        {
            if (!ally.Dead && ally.MissingHealth > (worst?.MissingHealth ?? 0))
                worst = ally;
        }
        return worst;
    }
}
