using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

/// <summary>A lasting buff for a hero who enters the battle beside another of a certain class.</summary>
public abstract class SynergySkill(SkillManager? manager, int level, CharacterClasses partner, params string[] labels)
    : PassiveSkill(manager, level)
{
    public override void Cast()
    {
        // Mercenary squads are allies too, and have no hero record.
        if (Allies.Any(ally => ally != Caster && ally.ArenaChar?.CharacterClass.HasFlag(partner) == true))
            Caster.Grant(MakeBuff(Learned(SkillLevelModifiers)));
    }

    protected abstract ArenaBuff MakeBuff(float modifier);

    protected override Tooltip Describe(Tooltip tooltip)
    {
        var percents = Array.ConvertAll(SkillLevelModifiers, modifier => $"{Tooltip.Plain(modifier * 100)}%");
        return labels.Aggregate(tooltip, (lines, label) => lines.List(label, percents));
    }
}
