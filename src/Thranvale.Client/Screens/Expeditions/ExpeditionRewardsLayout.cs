/*
 * Assembles the hidden modal in which an expedition's rewards are revealed, and wires its widgets
 * into an ExpeditionRewardsBehaviour. The plain and the salvaged view of the item lie in one
 * stack, and the behaviour activates one of them. Pieces that fade on their own are given an
 * OpacityGroup here, because the behaviour requires one on them. Nothing plays until the owner
 * activates the modal and calls Init.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;
using Picture = Thranvale.Art.Icons.Icon;

namespace Thranvale.Client.Screens;

/// <summary>The rewards view. Its owner supplies the buttons that lead on.</summary>
public static class ExpeditionRewardsLayout
{
    public static Widget Build(out ExpeditionRewardsBehaviour rewards, params Widget[] buttons)
    {
        // The behaviour is created before the widgets, since the calls below write their results
        // straight into its fields.
        var r = rewards = new ExpeditionRewardsBehaviour
        {
            MaterialTemplate = () => Template(Picture.Treasure),
            GoldTemplate = () => Template(Picture.Coins),
            BoostedGoldTemplate = () => Boosted(Picture.Coins),
            ExperienceTemplate = () => Template(Picture.Experience),
            BoostedExperienceTemplate = () => Boosted(Picture.Experience),
        };
        var item = Kit.Column(
                Fading(ItemLayout.Icon("ItemIcon", out r.ItemIcon, 160)),
                Fading(Kit.Button("Details", "Details", r.OnDetailsButton)).Ref(out r.ItemDetailsButton)
            )
            .Align(Alignment.Center)
            .Named("ItemReward")
            .Ref(out r.ItemRewardHolder);
        // The caption and the row of materials share one OpacityGroup, so they appear together,
        // while the item's icon has its own and can pop separately.
        var salvaged = Kit.Column(
                Kit.Row(
                        Fading(ItemLayout.Icon("SalvagedItemIcon", out r.SalvagedItemIcon, 160)),
                        Kit.Column(
                                Kit.Caption("", "Salvaged into"),
                                Kit.Row().Gap(3).Named("SalvagedMaterials").Ref(out r.SalvageMaterialIconsHolder)
                            )
                            .With(r.SalvageGraphics = new OpacityGroup())
                    )
                    .Gap(4)
                    .Align(vertical: Alignment.Center)
            )
            .Named("SalvageReward")
            .Ref(out r.SalvageRewardHolder);
        // The materials row starts empty; the behaviour fills it with materials, then gold, then
        // experience. The caller's buttons share a group that fades in last.
        var panel = Kit.Panel(
                "Panel",
                Kit.Title("", "Spoils of the road").Centered(),
                Kit.Value("LevelUp", "Level up!").Tinted(Theme.Good).Centered().Hidden().Ref(out r.LevelUpAnimator),
                Kit.Divider(),
                Kit.Stack(item, salvaged).Centered().Tall(240),
                Kit.Well("Materials", Kit.Row().Gap(4).Centered().Named("Icons").Ref(out r.MaterialIconsHolder))
                    .Tall(96),
                Kit.Row(buttons).Centered().Named("Buttons").With(r.ButtonsContainer = new OpacityGroup())
            )
            .Wide(980)
            .Anchor(0.5f, 0.5f);
        var card = ItemLayout.CardDialog(out r.DetailsCard, r.OnDetailsClose).Ref(out r.ItemDetailsHolder);
        // The card is held by the modal beside the panel, not inside it. The modal's own
        // OpacityGroup is the one that Init and Disappear fade.
        return Kit.Modal("ExpeditionRewards", panel)
            .Holding(card)
            .With(new OpacityGroup())
            .With(r)
            .Hidden()
            .WithClickSounds();
    }

    private static Widget Fading(Widget widget) => widget.With(new OpacityGroup());

    /// <summary>
    /// Builds a new icon on each call. The group is added to the widget and the component is
    /// returned, whose Node leads back to that widget.
    /// </summary>
    private static MaterialIconBehaviour Template(Picture picture)
    {
        MaterialIconBehaviour.Build(out var icon, picture, 64).With(new OpacityGroup());
        return icon;
    }

    /// <summary>A booster's gain glows gold.</summary>
    private static MaterialIconBehaviour Boosted(Picture picture)
    {
        // Starts from the plain template, so a boosted icon keeps the same size and OpacityGroup
        // and differs only by its colour and the small gift in its corner.
        var icon = Template(picture);
        icon.AmountText.Color = Theme.Primary;
        ((Widget)icon.Node).Holding(Kit.Icon(IconArt.Of(Picture.Gift), 28).Anchor(1, 1, -1));
        return icon;
    }
}
