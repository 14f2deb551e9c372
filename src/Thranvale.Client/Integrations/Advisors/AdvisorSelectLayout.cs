/*
 * Build creates the behaviour first, then the widgets that fill its Note and CharacterButtons and
 * call its methods. The behaviour's OnStart later gives the portraits their click actions and
 * shows the frame of the stored choice.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>Builds the advisor's portraits side by side, the chosen one framed in gold, over a note and the way out.</summary>
public static class AdvisorSelectLayout
{
    private const float PortraitSize = 320;

    public static Widget Build()
    {
        var panel = new AdvisorSelectPanelBehaviour();
        // Select is lazy, so the portraits are built and registered only when Kit.Row walks the
        // sequence. Walking it again would add a second set of buttons.
        var portraits = TutorialPopUp.Advisors.Select((portrait, i) => Portrait(panel, portrait, i));
        var note = Kit.Row(
                Kit.Text("Note", out panel.Note, "Your advisor's words stay the same; only the face changes.").Grow(),
                Kit.Button("HideNote", "Got it", panel.HideNote)
            )
            .Align(vertical: Alignment.Center);
        var content = Kit.Panel(
                "Panel",
                Kit.Title("", "Choose your advisor").AlignSelf(Alignment.Center),
                Kit.Row(portraits).Gap(3).Centered(),
                note,
                Kit.PrimaryButton("SaveAndExit", "Save & Exit", panel.OnSaveAndExit).AlignSelf(Alignment.Center)
            )
            .Pad(4)
            .Gap(3)
            .Wide(1000);
        return Kit.Modal("AdvisorSelectPanel", content).With(panel).WithClickSounds();
    }

    private static Widget Portrait(AdvisorSelectPanelBehaviour panel, Sprite portrait, int index)
    {
        var frame = new Box
        {
            Color = Color.Clear,
            Rim = Theme.Primary,
            RimWidth = 6,
            Radius = Theme.PanelRadius,
        };
        // InitializeButtons finds the frame by the path "Panel/Selector" and skips it when absent,
        // so renaming either widget would silently lose the highlight. The action is null here
        // because that method sets it. A button's place in CharacterButtons is the index that gets
        // stored, so the third portrait is saved as 2.
        return Kit.Pressable(
                $"Advisor{index}",
                null,
                Kit.Picture("Portrait", portrait).Sized(PortraitSize, PortraitSize),
                new Widget("Panel").Fill().Holding(new Widget("Selector").Fill().With(frame).Hidden())
            )
            .With(out Button button)
            .Set(_ => panel.CharacterButtons.Add(button));
    }
}
