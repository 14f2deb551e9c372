/*
 * Creates the advisor's widgets and wires them to their components. Build gives the manager a
 * canvas of its own, and PopUp makes one pop-up by creating the TutorialPopUp first and letting
 * the helpers fill its fields as they build. Strips, blocker, highlighter, portraits, speech and
 * arrows start hidden, so they appear only once something activates them. SpeechRoom uses the same
 * sizes as the advisor's row, so both must change together.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>Builds the advisor's manager and its pop-ups.</summary>
internal static class TutorialLayout
{
    /// <summary>
    /// SpeechRoom takes off one portrait and 2 * (5 + 3) = 16 steps of padding and margin: a window
    /// 1600 units wide leaves 1040 less 16 times Theme.Unit.
    /// </summary>
    private const float PortraitSize = 560;
    private const float ArrowSize = 48;

    /// <summary>In steps: round the advisor's words, and between them and her or the window's edge.</summary>
    private const float SpeechPadding = 5;
    private const float SpeechMargin = 3;

    /// <summary>How wide the advisor's words may be beside her, in a window so many units wide.</summary>
    public static float SpeechRoom(float windowWidth) =>
        windowWidth - PortraitSize - 2 * (SpeechPadding + SpeechMargin) * Theme.Unit;

    public static TutorialManager Build()
    {
        var tutorial = new Node(nameof(TutorialManager)).Add<TutorialManager>();
        tutorial.TargetCanvas = tutorial.Node.AddChild(Kit.Canvas("TutorialCanvas", SortOrders.Advisor));
        return tutorial;
    }

    /// <summary>
    /// The root is given no parent here, so the caller has to place it in the tree.
    /// </summary>
    public static TutorialPopUp PopUp()
    {
        var root = new Widget("TutorialPopUp").Fill().With(new OpacityGroup()).With(out TutorialPopUp popUp);
        // Each pass makes a separate strip and keeps its button, which Shade has just added;
        // Require depends on that.
        popUp.Surroundings =
        [
            .. Enumerable.Range(0, 4).Select(_ => Shade("Shade").Anchor(0, 0).Hidden().Require<Button>()),
        ];
        // Made apart from its widget, so that the field is set before the same box is attached
        // below.
        popUp.Highlighter = new Box
        {
            Color = Theme.Primary.WithAlpha(0.08f),
            Rim = Theme.Primary,
            RimWidth = 6,
            Radius = Theme.PanelRadius,
        };
        root.Holding(popUp.Surroundings.Select(strip => strip.Widget))
            .Holding(
                Shade("Dismiss").Fill().With(out popUp.DismissButon),
                new Widget("Blocker").Anchor(0, 0).Hidden().With(out popUp.Blocker),
                new Widget("Highlighter") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero }
                    .Hidden()
                    .With(popUp.Highlighter)
                    .With(new OpacityGroup()),
                Advisor(popUp),
                Bubble(popUp)
            );
        return popUp;
    }

    /// <summary>
    /// The button is what lets a shade react to a click; the patch alone only dims.
    /// </summary>
    private static Widget Shade(string name) => Kit.Patch(name, Theme.Veil.WithAlpha(0.45f)).With(new Button());

    /// <summary>
    /// The row fills the whole pop-up, so its group lets the pointer through. Otherwise its empty
    /// parts could take clicks meant for the shades or the target.
    /// </summary>
    private static Widget Advisor(TutorialPopUp popUp) =>
        Kit.Row(
                Portrait("LeftChar", out popUp.LeftCharImage),
                Kit.Column(Kit.Panel("Speech", Kit.Text("Text", out popUp.CharText)).Pad(SpeechPadding, 4))
                    .Pad(SpeechMargin, 9)
                    .Hidden()
                    .With(out popUp.CharTextHolder),
                Portrait("RightChar", out popUp.RightCharImage)
            )
            .Gap(0)
            .Align(vertical: Alignment.End)
            .Fill()
            .With(new OpacityGroup { BlocksPointer = false });

    private static Widget Portrait(string name, out Image image) => Kit.Icon(name, out image, PortraitSize).Hidden();

    /// <summary>
    /// An arrow at edge 0 gets pivot 1, so its top meets the bubble's lower edge and it hangs
    /// below; edge 1 gets pivot 0 and stands above. The group lets clicks through the bubble.
    /// </summary>
    private static Widget Bubble(TutorialPopUp popUp) =>
        Kit.Panel(
                "MainPanel",
                Kit.Text("InfoText", out popUp.InfoText).Centered(),
                Arrow("ArrowBot", Glyphs.Down, 0).Ref(out popUp.ArrowBot),
                Arrow("ArrowTop", Glyphs.Up, 1).Ref(out popUp.ArrowTop)
            )
            .Pad(3, 2)
            .Ref(out popUp.MainPanel)
            .With(popUp.TotalCanvasGroup = new OpacityGroup { BlocksPointer = false });

    /// <summary>Stands outside the bubble, at its lower (0) or upper (1) edge.</summary>
    private static Widget Arrow(string name, Sprite glyph, float edge) =>
        Kit.Icon(glyph, ArrowSize)
            .Named(name)
            .Tinted(Theme.Primary)
            .Hidden()
            .Anchor(0.5f, edge)
            .Set(arrow => arrow.Pivot = new Vector2(0.5f, 1 - edge));
}
