/*
 * Builds the floating number, the health bar and the name plate of a unit. Each public method
 * creates the behaviour first, because the Kit calls write the canvas, labels and boxes straight
 * into its fields through out arguments, and then returns the behaviour rather than its node. The
 * bar starts transparent and the plate's canvas hidden.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>The widgets that hang over a unit, at the size that they have ten units from the camera.</summary>
public static class HudLayout
{
    private const float NumberSize = 52;
    private const float BarClearance = 0.35f;
    /// <summary>
    /// Larger than the bar's clearance, so at equal heights the plate's anchor lies 0.25 above the
    /// bar's.
    /// </summary>
    private const float PlateClearance = 0.6f;

    /// <summary>A name longer than this is cut short, so that no plate covers the town.</summary>
    private const float WidestPlate = 640;

    public static FloatingTextBehaviour FloatingText()
    {
        var number = new FloatingTextBehaviour();
        // In front of every bar, so that the bars of a crowd are painted together.
        Kit.WorldCanvas(
                "FloatingText",
                out number.Canvas,
                Kit.Value("Label", out number.LabelField, size: NumberSize).Outlined(),
                sortOrder: 1
            )
            .With(number);
        return number;
    }

    public static HealthBarBehaviour HealthBar(float unitHeight, float width = 140)
    {
        // A unit 1.8 high gets its bar 2.15 above the followed position.
        var bar = new HealthBarBehaviour { Correction = Vector3.UnitY * (unitHeight + BarClearance) };
        // The bar's OnLateFrame passes over a group at opacity 0, so the bar stays out of sight
        // until the first SetHealth.
        Kit.WorldCanvas(
                "HealthBar",
                out bar.Canvas,
                Kit.Patch("MainPanel", Theme.Sunken, 11)
                    .Sized(width, 22)
                    .Holding(
                        Kit.Bar("DamageBar", out bar.DamageBar, Theme.Text).Fill(0.5f),
                        Kit.Bar("Health", out bar.HealthBar, Theme.Good).Fill(0.5f)
                    )
            )
            .With(bar.CanvGroup = new OpacityGroup { Alpha = 0 })
            .With(bar);
        return bar;
    }

    private static Widget PlateLine(Widget line) => line.Outlined().Literal().AtMost(WidestPlate);

    public static NamePlateBehaviour NamePlate(Node character, float height)
    {
        // The behaviour sits on this outer node and the canvas becomes its child, so hiding the
        // canvas does not deactivate the behaviour's own node.
        var plate = new Node("NamePlate").Add(
            new NamePlateBehaviour
            {
                TargetToFollow = character,
                Correction = Vector3.UnitY * (height + PlateClearance),
            }
        );
        var names = Kit.Column(
            PlateLine(Kit.Value("Title", out plate.TitleText, size: 30).Tinted(Theme.Primary)),
            PlateLine(Kit.Value("Name", out plate.NameText, size: 38)),
            PlateLine(Kit.Value("Guild", out plate.GuildNameText, size: 30).Tinted(Theme.Information.Lighter(0.3f)))
        );
        var bubble = Kit.Card("Bubble", Kit.Text("Chat", out plate.ChatText).Centered().Tinted(Theme.Sunken))
            .Tinted(Theme.Text);
        (plate.ChatText.FontSize, plate.ChatCanvasGroup) = (34, new OpacityGroup { Alpha = 0 });
        // Names and bubble share a stack but have an opacity group each, beneath one for the whole
        // plate, so either can fade alone; the bubble starts invisible.
        plate.Node.AddChild(
            Kit.WorldCanvas(
                    "Canvas",
                    out plate.Canvas,
                    Kit.Stack(
                            names.Gap(0).Centered().With(out plate.NameCanvasGroup),
                            bubble.With(plate.ChatCanvasGroup)
                        )
                        .Align(Alignment.Center, Alignment.End)
                )
                .With(out plate.MainCanvasGroup)
                .Hidden()
        );
        return plate;
    }
}
