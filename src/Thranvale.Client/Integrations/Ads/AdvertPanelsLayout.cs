/*
 * Builds the hidden panels that stand in for adverts on the desktop, together with the
 * AdvertPanels component that shows and hides them. AdsManager puts the returned widget on a
 * canvas and uses the component as its Sdk if none was set.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

internal static class AdvertPanelsLayout
{
    public static Widget Build(out AdvertPanels panels)
    {
        // The component must exist before the widgets, because they fill its fields as they are
        // built and the leave button takes its OnLeave.
        var p = panels = new AdvertPanels();
        // It has to start hidden: IsRewardedVideoAvailable is true only while this panel is
        // inactive, and ShowRewardedAd gives up without it.
        var rewarded = Kit.Modal(
                "RewardedAd",
                Kit.Panel(
                        "Panel",
                        Kit.Caption("", "Advertisement").Centered(),
                        Kit.Icon(IconArt.Of(Icon.Gift), 160).AlignSelf(Alignment.Center),
                        Kit.Heading("", "Thranvale thanks you for watching").Centered(),
                        Kit.Value("Countdown", out p.Countdown, size: Theme.TitleSize).Tinted(Theme.Primary).Centered(),
                        Kit.PrimaryButton("Leave", "Leave early", p.OnLeave)
                            .With(out p.LeaveButton)
                            .With(out p.LeaveText)
                    )
                    .Wide(640)
            )
            .Hidden()
            .Ref(out p.RewardedPanel);
        var banner = Kit.Card(
                "BannerAd",
                Kit.Caption("", "Advertisement"),
                Kit.Text("", "Thranvale: a hero's tale awaits")
            )
            .Wide(728)
            .Anchor(0.5f, 0, 2)
            .Hidden()
            .Ref(out p.Banner);
        var rectangle = Kit.Card(
                "MRECAd",
                Kit.Caption("", "Advertisement"),
                Kit.Icon(IconArt.Of(Icon.Treasure), 120).AlignSelf(Alignment.Center),
                Kit.Text("", "Gather your guild").Centered()
            )
            .Sized(300, 250)
            .Anchor(1, 0, 3)
            .Hidden()
            .Ref(out p.MREC);
        // The component sits on the parent, not on a panel that it switches off itself.
        return new Widget("Adverts").Fill().Holding(banner, rectangle, rewarded).With(p);
    }
}
