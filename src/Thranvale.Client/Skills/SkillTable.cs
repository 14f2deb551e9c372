using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>
/// Makes a skill from its id, for the battle, the skill trees and the synergy screen alike. A skill class enters the
/// table by having a constant <c>SkillID</c> and a constructor that takes a manager and a level.
/// </summary>
public static class SkillTable
{
    private static readonly Dictionary<Type, int> IdsByClass = typeof(SkillTable)
        .Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(ArenaSkill)) && !type.IsAbstract)
        .ToDictionary(type => type, type => (int)type.GetField("SkillID")!.GetRawConstantValue()!);

    private static readonly Dictionary<int, Type> ClassesById = IdsByClass.ToDictionary(
        entry => entry.Value,
        entry => entry.Key
    );

    public static IReadOnlyCollection<int> Ids => ClassesById.Keys;

    /// <summary>
    /// The skill of that row with the row's values set, or null when no class has its id. For a tooltip, pass the
    /// manager of the hero on the screen: only a unit in a battle is given visuals.
    /// </summary>
    public static ArenaSkill? Create(ArenaSkillServerData row, SkillManager? manager, int level)
    {
        if (!ClassesById.TryGetValue(row.SkillId, out var type))
            return null;

        var skill = (ArenaSkill)Activator.CreateInstance(type, manager, level)!;
        skill.SetSkillValues(row.BaseSkillValues, row.BaseSkillModifiers, row.Durations, row.SkillModifier);
        return skill;
    }

    public static int IdOf(ArenaSkill skill) => IdsByClass[skill.GetType()];
}
