/*
 * Shows one skill's picture, level and cooldown. Its owner pushes the values in, and the fill is
 * read back to tell whether a tap may cast.
 */
using System.Globalization;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A skill's icon, on the battle's bar and in the skill trees.</summary>
public sealed class SkillIconBehaviour : Component
{
    private const int WholeSecondsFrom = 10;

    private static readonly Color Unavailable = new(0.4f, 0.4f, 0.4f);

    public SkillIconDataHolder SkillIconDataHolderSO = SkillAssets.Icons;
    public int SkillID;
    public ArenaSkillServerData? SkillServerData;
    public Button Button = null!;
    public Image SkillImage = null!;
    public Label SkillLevelText = null!;
    public Box CooldownFill = null!;
    public Label CooldownText = null!;

    /// <summary>
    /// No cooldown gives -1, so the first call always writes the text.
    /// </summary>
    private float shownSeconds = -1;

    public void SetSkill(int skillId) => SkillImage.Sprite = SkillIconDataHolderSO.GetSkillIcon(SkillID = skillId);

    public void SetSkillLevel(int level, int maxLevel) => SkillLevelText.Text = $"{level}/{maxLevel}";

    public void SetAvailable(bool available) => SkillImage.Color = available ? Color.White : Unavailable;

    public void SetCooldown(float timeLeft, float fill)
    {
        CooldownFill.FillAmount = fill;
        // 12.7 shows as 12, and 3.14 becomes 3.11 and shows as 3.1. The added 0.01 keeps a nearly
        // finished cooldown apart from a finished one: 0.04 gives 0.01, so the later 0 still
        // counts as a change and clears the text.
        var seconds =
            timeLeft >= WholeSecondsFrom ? MathF.Floor(timeLeft)
            : timeLeft > 0 ? MathF.Round(timeLeft, 1) + 0.01f
            : 0;
        // Only the text is skipped; the fill above must move at every call.
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        CooldownText.Text =
            timeLeft > 0
                ? seconds.ToString(timeLeft >= WholeSecondsFrom ? "0" : ".0", CultureInfo.InvariantCulture)
                : "";
    }

    public float GetFillAmount() => CooldownFill.FillAmount;

    /// <summary>
    /// Applies the id again, so an icon never given a skill shows what id 0 finds.
    /// </summary>
    protected override void OnCreate() => SetSkill(SkillID);
}
