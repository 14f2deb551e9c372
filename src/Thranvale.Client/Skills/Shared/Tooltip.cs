using System.Globalization;
using System.Text;
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Writes a skill's lines: a label, then a value for each level with all but the learned one dimmed.</summary>
public sealed class Tooltip(ArenaSkill skill)
{
    private readonly StringBuilder text = new();

    private static Vector4 Dim => ArenaSkill.DownlightColor.ToVector();

    /// <summary>What the skill deals or heals at each level, in the hands of its hero.</summary>
    public Tooltip Values(string label) =>
        List(
            label,
            [.. Enumerable.Range(0, skill.SkillLevelBaseValues.Length).Select(skill.GetDamageOrHealValueForSkillLevel)]
        );

    public Tooltip List<T>(string label, T[] values) =>
        Line(label, Utilities.AppendValuesAndHighlight(values, Dim, skill.SkillLevel));

    /// <summary>Shown once when it is the same at every level.</summary>
    public Tooltip Times(string label, float[] seconds) => Line(label, TimesOf(seconds));

    /// <summary>In whole percents, cut off.</summary>
    public Tooltip Percents(string label, float[] fractions) =>
        List(label, Array.ConvertAll(fractions, fraction => $"{(int)(fraction * 100)}%"));

    public Tooltip Number(string label, float value) => Line(label, Plain(value));

    public Tooltip Line(string label, string value) => Append(ArenaSkill.GetColoredDiscriptor(label) + value);

    public Tooltip Cooldown() => Append(ArenaSkill.CooldownDescriptor + TimesOf(skill.SkillCoolDown));

    public Tooltip Modifier() =>
        Append("")
            .Append(
                ArenaSkill.SkillModifierDescriptor
                    + ArenaSkill.ModifierWithColor[(int)Math.Min((uint)skill.SkillModifier, 3)]
            );

    public Tooltip Requires(Requirement? gear) =>
        gear is null ? this : Append("").Append(ArenaSkill.RequiresDescriptor + gear.Text);

    public static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public override string ToString() => text.ToString();

    private string TimesOf(float[] seconds) => Utilities.AppendTimesAndHightlight(seconds, Dim, skill.SkillLevel);

    private Tooltip Append(string line)
    {
        text.Append(text.Length > 0 ? "\n" : "").Append(line);
        return this;
    }
}
