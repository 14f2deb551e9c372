/*
 * Builds the widgets of the battle's skill bar and of a single skill icon, and hands each part to
 * the component that runs it. Build only sets up the look and the starting state;
 * SkillManagerUI.Init must follow to give the bar its skills and its manager. Icon also serves the
 * skill trees.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

public static class SkillBarLayout
{
    /// <summary>
    /// Seven rows in two columns. Init shows no more skills than this.
    /// </summary>
    private const int Slots = 14;
    private const float IconSize = 112;

    /// <summary>Two columns in the lower right corner, filled in turn, with the toggle and the arrow beside them.</summary>
    public static SkillManagerUI Build()
    {
        var bar = new SkillManagerUI
        {
            SkillIcons = [.. Enumerable.Range(0, Slots).Select(i => Icon($"Skill{i}", IconSize))],
        };
        var slots = bar.SkillIcons.Select(icon => (Widget)icon.Node).ToArray();
        // Even indexes go left and odd ones right, so skills 0 and 1 share the first row. An odd
        // number of skills leaves the left column one longer, which Init relies on when it pads.
        var left = Kit.Column(slots.Where((_, i) => i % 2 == 0)).Gap(1);
        var columns = Kit.Row(left, Kit.Column(slots.Where((_, i) => i % 2 == 1)).Gap(1));
        Kit.Canvas(
                "SkillBar",
                sortOrder: 0,
                Kit.Stack(columns.Named("MainPanel").Gap(1).Pad(3).Ref(out bar.MainPanel).Anchor(1, 0))
                    .Named("Drawer")
                    .Fill()
                    .With(new Clip()),
                Kit.Panel(
                        "Casting",
                        Kit.Row(
                            Kit.Toggle("Auto", out bar.AutoToggle, "Auto-cast"),
                            Kit.Pressable("ShowHide", bar.OnShowHide, Kit.Icon(Glyphs.Up, 36).With(out bar.ExpandArrow))
                                .Sized(56)
                        )
                    )
                    .Pad(2, 1)
                    .Anchor(0.5f, 0, 3)
            )
            .With(bar);
        (bar.LeftLayout, bar.MainPanel.Pivot) = (left.Require<Layout>(), new Vector2(1, 0.5f));
        // The bar starts shown, and a half turn is the arrow's angle for that state in OnShowHide.
        bar.ExpandArrow.Node.LocalEuler = new Vector3(0, 0, 180);
        // Set silently and before OnAuto is attached, because OnAuto writes to AttachedManager,
        // which is there only after Init.
        bar.AutoToggle.SetWithoutNotify(true);
        bar.AutoToggle.ValueChanged += bar.OnAuto;
        return bar;
    }

    /// <param name="showsLevel">For the skill trees.</param>
    public static SkillIconBehaviour Icon(string name, float size, bool showsLevel = false)
    {
        // The widgets fill the component's fields as they are made, and the component is attached
        // last, so OnCreate finds SkillImage set. The button has no action until its owner gives
        // it one.
        var icon = new SkillIconBehaviour();
        Kit.Pressable(
                name,
                null,
                Kit.Picture("Image", null).With(out icon.SkillImage).Fill(0.25f),
                Kit.Bar("Cooldown", out icon.CooldownFill, Theme.Veil).Fill(0.5f),
                Kit.Value("Seconds", out icon.CooldownText, size: Theme.HeadingSize).Outlined().Centered().Fill(),
                Kit.Value("Level", out icon.SkillLevelText, "0/5", Theme.CaptionSize).Outlined().Anchor(1, 0, 0.75f)
            )
            .Sized(size)
            .With(out icon.Button)
            .With(icon);
        (icon.CooldownFill.FillAmount, icon.CooldownFill.FillOrigin) = (0, FillOrigin.Bottom);
        // The label is made in either case, so SetSkillLevel works even while it is hidden.
        icon.SkillLevelText.Node.SetActive(showsLevel);
        return icon;
    }
}
