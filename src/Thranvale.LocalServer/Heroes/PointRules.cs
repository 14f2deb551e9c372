/*
 * Checks the attribute and skill points that a client asks for against the hero's own totals and
 * the configured skill rows, and writes them to the hero only when they pass. Saving a hero brings
 * attributes to Spend and skills to Learn; switching loadouts uses Spend alone. ClassOf derives
 * the hero's classes from the learned skills, and serves both the limit in Learn and the class
 * shown after a save. A broken rule throws a Refusal.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.ArenaCharacter;

namespace Thranvale.LocalServer.Heroes;

/// <summary>How attribute and skill points may be spent. The totals are the server's, whatever a client says.</summary>
internal static class PointRules
{
    private const int MaxClasses = 2;
    private const int NoSkill = -1;

    public static void Spend(ArenaCharacter hero, CharacterAttributes wanted)
    {
        // Summed as long, so that huge values fail the comparison with the total instead of
        // overflowing.
        long[] points = [wanted.Strength, wanted.Dexterity, wanted.Intellect, wanted.Vitality];
        var total = hero.BaseAttributes.TotalPoints;
        Refusal.Unless(points.Min() >= 0 && points.Sum() <= total, "You do not have that many attribute points.");
        (wanted.TotalPoints, wanted.PointsSpent) = (total, (int)points.Sum());
        hero.BaseAttributes = wanted;
    }

    public static void Learn(ArenaCharacter hero, OrderedDictionary<int, int> wanted)
    {
        var learned = wanted.Select(skill => (Row: ClassSkill(skill.Key), Level: skill.Value)).ToList();
        foreach (var (row, level) in learned)
        {
            Refusal.Unless(level >= 0 && level <= row.MaxSkillLevel, $"{row.SkillName} has no such level.");
            // A required skill that is absent reads as -1, which matches no real top level, so it
            // is refused like one not yet mastered.
            Refusal.Unless(
                row.RequiredSkillId == NoSkill
                    || wanted.GetValueOrDefault(row.RequiredSkillId, NoSkill)
                        == ClassSkill(row.RequiredSkillId).MaxSkillLevel,
                $"Master the skill that leads to {row.SkillName} first."
            );
            // Levels count from zero, so others at levels 0 and 2 give 1 + 3 = 4 points. The sum
            // is long because later rows have not had their levels checked yet.
            var pointsInClass = learned
                .Where(other => other.Row != row && (other.Row.SkillClass & row.SkillClass) != 0)
                .Sum(other => other.Level + 1L);
            Refusal.Unless(
                pointsInClass >= row.RequiredPointsInClass,
                $"{row.SkillName} needs more points in its class."
            );
        }
        Refusal.Unless(int.PopCount((int)ClassOf(wanted)) <= MaxClasses, "A hero can follow two classes at most.");

        // The check below reads the hero's own skills, so the new selection must be in place
        // first.
        hero.Skills.SelectedSkills = wanted;
        Refusal.Unless(hero.Skills.UnspentPoints >= 0, "You do not have that many skill points.");
    }

    /// <summary>The classes that the skills belong to. A skill shared between classes counts for neither.</summary>
    public static CharacterClasses ClassOf(OrderedDictionary<int, int> skills) =>
        skills
            .Keys.Select(id => ClassSkill(id).SkillClass)
            .Where(bits => int.IsPow2((int)bits))
            .Aggregate(CharacterClasses.None, (all, bit) => all | bit);

    private static ArenaSkillServerData ClassSkill(int id) =>
        GameContent.Configuration.Arena.ArenaSkillData.Find(row =>
            row.SkillId == id && row.SkillClass != CharacterClasses.None
        ) ?? throw new Refusal("That skill cannot be learned.");
}
