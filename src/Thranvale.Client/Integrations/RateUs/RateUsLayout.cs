/*
 * Builds the dialog around its component: the RateUsDialog comes first, so that the widgets can be
 * stored in its fields and the buttons can call its methods. The finished panel is then wrapped by
 * FrontDialog and comes back hidden, under the component's own node.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>Builds the rate-us dialog: the question, or the thanks, over a row of five stars.</summary>
internal static class RateUsLayout
{
    private const int Stars = 5;
    private const float StarSize = 96;

    public static RateUsDialog Build()
    {
        var rate = new Node(nameof(RateUsDialog)).Add<RateUsDialog>();
        // The array must exist before the row is built, because each star stores its button here:
        // star 4 goes into slot 3. OnStarPress relies on that order when it disables the first
        // stars.
        rate.StarButtons = new Button[Stars];
        // The query is lazy, so the buttons are made when the row enumerates it. A second
        // enumeration would make new buttons and overwrite the slots.
        var stars = Enumerable
            .Range(1, Stars)
            .Select(star =>
                Kit.IconButton($"Star{star}", Glyphs.Star, () => rate.OnStarPress(star), StarSize)
                    .Set(button => button.GetInChildren<Image>()!.Color = Theme.Primary)
                    .With(out rate.StarButtons[star - 1])
            );
        var panel = Kit.Panel(
                "Panel",
                Kit.Title("", "Enjoying Thranvale?").AlignSelf(Alignment.Center),
                Kit.Text("MainText", "How would you rate your adventures so far?").Centered().Ref(out rate.MainText),
                Kit.Text("ThankYouText", "Thank you, hero! Your words keep the forge fires burning.")
                    .Centered()
                    .Hidden()
                    .Ref(out rate.ThankYouText),
                Kit.Row(stars).Named("Stars").Gap(2).Centered(),
                Kit.Button("RemindMeLater", "Remind me later", rate.OnRemindMeLater).AlignSelf(Alignment.Center)
            )
            .Pad(4)
            .Gap(3)
            .Wide(880);
        rate.Dialog = FrontDialog.Build(rate.Node, "RateUsPanel", panel);
        return rate;
    }
}
