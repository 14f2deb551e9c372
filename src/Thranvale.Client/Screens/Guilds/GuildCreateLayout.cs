/*
 * Builds the guild editor as a hidden modal and ties it to a GuildCreateUI, which holds all state
 * and logic. The steppers and buttons only call that object, and it answers by changing the badge,
 * the texts and the button it was given here. The same window serves founding and editing, so the
 * wording below is just a start that Init overwrites.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The panel that founds a guild or edits one: a name, and an emblem stepped through layer by layer.</summary>
public static class GuildCreateLayout
{
    public static Widget Build(string name, out GuildCreateUI create)
    {
        // The local is needed because C# does not let the stepper lambdas capture an out
        // parameter.
        var c = create = new GuildCreateUI();
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Title("Title", out c.TitleText, "Create Guild"), Kit.Spacer(), Kit.CloseButton(c.Close))
                    .Align(vertical: Alignment.Center),
                Kit.Divider(),
                Kit.Row(
                        Kit.Column(
                                Stepper("Symbol", () => c.OnSymbol(false), () => c.OnSymbol(true)),
                                Stepper("Background", () => c.OnBackground(false), () => c.OnBackground(true))
                            )
                            .Gap(3),
                        GuildBadgeBehaviour.Build("GuildBadge", out c.GuildBadge, 220)
                    )
                    .Gap(4)
                    .Centered(),
                Kit.Caption("", "Name"),
                Kit.TextField("NameField", out c.NameField, "Your guild's name"),
                Kit.PrimaryButton("Confirm", "Create Guild", c.OnCreateGuild)
                    .With(out c.CreateGuildButton)
                    .With(out c.ButtonText)
                    .AlignSelf(Alignment.Center)
            )
            .Gap(3)
            .Wide(760);
        return Kit.Modal(name, panel).With(c).Hidden();
    }

    /// <summary>
    /// The label between the arrows names the layer and does not change; the chosen picture is seen
    /// on the badge. Callers pass the step back first, then the step forward.
    /// </summary>
    private static Widget Stepper(string name, Action back, Action next) =>
        Kit.Row(
                Kit.IconButton("Previous", Glyphs.Left, back),
                Kit.Value("", name).Centered().Wide(200),
                Kit.IconButton("Next", Glyphs.Right, next)
            )
            .Named(name)
            .Align(vertical: Alignment.Center);
}
