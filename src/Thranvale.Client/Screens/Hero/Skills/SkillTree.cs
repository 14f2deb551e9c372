using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Screens;

/// <summary>The rules of the skill trees, over a hero's learned skills. A skill of several classes is a shared one.</summary>
public sealed class SkillTree(List<ArenaSkillServerData> rows, CharacterSkills skills)
{
    public static SkillTree OfPlayer =>
        new(StaticManager.Instance.Configurations.Arena.ArenaSkillData, StaticManager.Instance.Character.Value.Skills);

    public ArenaSkillServerData? RowOf(int skillId) => rows.Find(row => row.SkillId == skillId);

    /// <summary>Its level, counted from 1; 0 if it is not learned.</summary>
    public int PointsIn(ArenaSkillServerData row) => skills.SelectedSkills.GetValueOrDefault(row.SkillId, -1) + 1;

    /// <summary>The rows of every class in the set, and those that they all share.</summary>
    public IEnumerable<ArenaSkillServerData> RelatedTo(CharacterClasses classes) =>
        rows.Where(row =>
            row.SkillClass.HasFlag(classes)
            || (
                !IsSingle(classes)
                && (row.SkillClass == 0 || IsSingle(row.SkillClass))
                && classes.HasFlag(row.SkillClass)
            )
        );

    public CharacterClasses GetActiveClasses() =>
        rows.Where(row => IsSingle(row.SkillClass) && PointsIn(row) > 0)
            .Aggregate(default(CharacterClasses), (all, row) => all | row.SkillClass);

    public int GetPointsSpentInClass(CharacterClasses classes) => RelatedTo(classes).Sum(PointsIn);

    public bool CanLearnSkill(int skillId) =>
        RowOf(skillId) is { } skill
        && skills.UnspentPoints > 0
        && IsClassOpen(skill.SkillClass)
        && IsTierOpen(skill)
        && (skill.RequiredSkillId == -1 || (RowOf(skill.RequiredSkillId) is { } first && IsMastered(first)))
        && !IsMastered(skill);

    private static bool IsSingle(CharacterClasses classes) => Utilities.IsPowerOfTwo((ulong)classes);

    private bool IsMastered(ArenaSkillServerData row) => PointsIn(row) > row.MaxSkillLevel;

    /// <summary>A hero has at most two classes.</summary>
    private bool IsClassOpen(CharacterClasses classes) =>
        GetActiveClasses() is var active && (active == 0 || IsSingle(active) || (active & classes) != 0);

    /// <summary>Shared skills count toward a class's own tier only where its lower tiers could not fill it.</summary>
    private bool IsTierOpen(ArenaSkillServerData skill)
    {
        var (related, tier) = (RelatedTo(skill.SkillClass).ToList(), skill.RequiredPointsInClass);
        var own = related.FindAll(row => IsSingle(row.SkillClass));
        var room = own.Where(row => row.RequiredPointsInClass < tier).Sum(row => row.MaxSkillLevel + 1);
        return (IsSingle(skill.SkillClass) && tier <= room ? own : related).Sum(PointsIn) >= tier;
    }
}
