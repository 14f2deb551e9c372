using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Seven day cards, each with its fixed picture of a reward, over the pop-up's own node.</summary>
internal static class WeekLongOfferLayout
{
    public static void Build(WeekLongOfferUI offer)
    {
        var o = offer;
        o.BaseMaterials = new MaterialIconBehaviour[3];
        o.PremiumMaterials = new MaterialIconBehaviour[2];
        Widget[] rewards =
        [
            MaterialIconBehaviour.Build(out o.AutobattleTokens, Icon.AutoBattleToken, 64),
            Kit.Column(
                    MaterialIconBehaviour.Build(out o.BaseMaterials[0], Icon.Treasure, 40),
                    MaterialIconBehaviour.Build(out o.BaseMaterials[1], Icon.Treasure, 40),
                    MaterialIconBehaviour.Build(out o.BaseMaterials[2], Icon.Treasure, 40)
                )
                .Gap(0),
            MaterialIconBehaviour.Build(out o.Gold, Icon.Coins, 64),
            Kit.Column(
                    MaterialIconBehaviour.Build(out o.PremiumMaterials[0], Icon.Treasure, 48),
                    MaterialIconBehaviour.Build(out o.PremiumMaterials[1], Icon.Treasure, 48)
                )
                .Gap(0),
            MaterialIconBehaviour.Build(out o.SynergyStones, Icon.SynergyStone, 64),
            MaterialIconBehaviour.Build(out o.Diamonds, Icon.Diamonds, 64),
            ItemLayout.Icon("ArenaItemIcon", out o.ItemIcon, 96),
        ];
        var days = new Widget[WeekLongOfferUI.Days];
        for (var i = 0; i < days.Length; i++)
            days[i] = Day(o, i, rewards[i]);
        ((Widget)o.Node).Holding(
            Kit.Modal(
                "Offer",
                Kit.Panel(
                        "Panel",
                        Kit.Row(Kit.Title("", "A Week of Welcome").Grow(), Kit.CloseButton(o.Close))
                            .Align(vertical: Alignment.Center),
                        Kit.Caption("", "A new gift opens every day. Come back tomorrow for the next one.").Centered(),
                        Kit.Divider(),
                        Kit.Grid(4, days).Named("Days").Centered()
                    )
                    .Wide(940)
            )
        );
    }

    private static Widget Day(WeekLongOfferUI o, int index, Widget reward)
    {
        var step = index + 1;
        var card = Kit.Card(
                $"Day{step}",
                CharScreenLayout.Highlight().Named("BackgroundHigh"),
                Kit.Heading("", $"Day {step}").Centered(),
                Kit.Stack(reward).Centered().Tall(150).AlignSelf(Alignment.Stretch),
                Kit.Stack(
                        Kit.Icon(Glyphs.Star, 96)
                            .Named("ButtonParticle")
                            .Tinted(Theme.Primary.WithAlpha(0.35f))
                            .Anchor(0.5f, 0.5f),
                        Kit.PrimaryButton("SmallButton", "Claim", () => o.Claim(step)).Fill(),
                        Kit.Value("Claimed", "Claimed").Tinted(Theme.Good).Anchor(0.5f, 0.5f),
                        Kit.Caption("ReadyIn", "").Centered().Fill()
                    )
                    .Tall(Theme.ControlHeight)
                    .AlignSelf(Alignment.Stretch)
            )
            .Gap(1)
            .Wide(200);
        o.DayPanels.Add(card);
        return card;
    }
}
