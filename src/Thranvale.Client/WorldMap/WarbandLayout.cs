/*
 * Builds the widgets of the warband screen and hands them to a WarbandDetailsUI, which does the
 * rest. Build creates that component first, so that the buttons can bind to its methods and the
 * widgets can be stored in its fields as they are made. Card and Badge are not called while the
 * screen is built: they are passed on as templates, and the component calls them whenever it fills
 * its lists or the formation.
 */
using System.Globalization;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>The warband: the hero, the formation of nine places, the squads, and the panels to hire and dismiss.</summary>
internal static class WarbandLayout
{
    private const float SlotSize = 104;
    /// <summary>
    /// Equal to the slot's size; in the formation WarbandDetailsUI shrinks the icon to 0.8 of this
    /// at rest. The cards use the same icon unshrunk.
    /// </summary>
    private const float IconSize = 104;

    /// <summary>Knights, berserkers and rangers.</summary>
    private static readonly Icon[] Badges = [Art.Icons.Icon.OffHand, Art.Icons.Icon.Damage, Art.Icons.Icon.Dexterity];

    public static Widget Build(out WarbandDetailsUI ui)
    {
        // The local w exists because a lambda cannot capture an out parameter, and the slot lambda
        // below needs the component. Positions is allocated here, as the slots are written into it
        // one by one.
        var w = ui = new WarbandDetailsUI
        {
            RecruitCardTemplate = () => Card(recruit: true),
            SquadCardTemplate = () => Card(recruit: false),
            SquadIconTemplate = Badge,
            Positions = new Widget[9],
        };
        // Evaluated lazily: the wells are made, and Positions filled, as the grid reads the
        // sequence. Reading it a second time would build new wells and overwrite the references.
        // Captions count from 1, so index 4, the middle of the grid, reads 5.
        var slots = Enumerable
            .Range(0, 9)
            .Select(s =>
                Kit.Well($"Slot{s}", Kit.Caption("", (s + 1).ToString(CultureInfo.InvariantCulture)).Centered())
                    .Sized(SlotSize)
                    .Ref(out w.Positions[s])
            );
        // The holder comes after the grid in the stack and fills it, so icons lie over the slots.
        // It must stay a direct child of this widget, whose layout WarbandDetailsUI rebuilds
        // through IconHolder.Parent before placing icons.
        var formation = Kit.Stack(
                Kit.Grid(3, slots).Gap(1).Named("Slots"),
                new Widget("IconHolder").Fill().Ref(out w.IconHolder)
            )
            .Named("Formation")
            .AlignSelf(Alignment.Center);
        // The count and the button are updated together by Init, which disables hiring at the
        // limit.
        var hero = Kit.Row(
                PortraitLayout.Avatar(out w.CharacterAvatar, 120),
                Kit.Column(Kit.Caption("", "Squads"), Kit.Heading("SquadsNumber", out w.SquadsNumber)).Gap(0).Grow(),
                Kit.PrimaryButton("Recruit", "Hire a squad", w.OnRecruit).With(out w.RecruitButton)
            )
            .Gap(3)
            .Align(vertical: Alignment.Center);
        // Both buttons at the bottom call the same handler, and Init decides which of them shows.
        // The card holder starts empty, and the message for no squads stays hidden until Init
        // finds none.
        var content = Kit.Column(
                hero,
                Kit.Caption("", "Formation: drag a squad to its place").Tinted(Theme.Primary),
                formation,
                Kit.Caption("", "Squads").Tinted(Theme.Primary),
                Kit.Column().Gap(1).Named("ActiveSquadHolder").Ref(out w.ActiveSquadHolder),
                Kit.EmptyState("No squads yet: hire one to lead it into battle.").Hidden().Ref(out w.NoSquads),
                Kit.Row(
                        Kit.Button("ReplenishAll", "Replenish all", w.OnMassUpgradeOrReplenish)
                            .Ref(out w.ReplenishAllButton),
                        Kit.Button("UpgradeAll", "Upgrade all", w.OnMassUpgradeOrReplenish)
                            .Ref(out w.MaxUpgradeAllButton)
                    )
                    .Align(Alignment.Center)
            )
            .Gap(2);
        // Starts hidden and is opened by the Recruit button. Its holder is filled on each push, so
        // the offers are ready before it opens.
        var recruit = Kit.Modal(
                "RecruitPanel",
                Kit.Panel(
                        "Panel",
                        Kit.Row(Kit.Heading("", "Hire a squad").Grow(), Kit.CloseButton(w.OnCloseRecruit))
                            .Align(vertical: Alignment.Center),
                        Kit.Column().Gap(1).Named("RecruitPanelCardHolder").Ref(out w.RecruitPanelCardHolder)
                    )
                    .Wide(720)
                    .Anchor(0.5f, 0.5f)
            )
            .Hidden()
            .Ref(out w.RecruitPanel);
        // Asks before anything is sent. The panel does not know which squad it is about: the
        // card's dismiss button stores the id in the component before showing it.
        var dismiss = Kit.Modal(
                "DismissPanel",
                Kit.Panel(
                        "Panel",
                        Kit.Heading("", "Dismiss this squad?").Centered(),
                        Kit.Text("", "Its mercenaries leave your warband, and what you paid for them is lost.")
                            .Set(t => t.Require<Label>().Wraps = true),
                        Kit.Row(
                            Kit.Button("Cancel", "Keep them", w.OnCancelDismiss).Grow(),
                            Kit.DangerButton("Confirm", "Dismiss", w.OnConfirmDismiss).Grow()
                        )
                    )
                    .Wide(600)
                    .Anchor(0.5f, 0.5f)
            )
            .Hidden()
            .Ref(out w.DismissPanel);
        // The two modals come last so that they lie over the content. The scroll view and the
        // message for no warband take the same space, and Init shows exactly one of them. The
        // component is attached to the root, which is returned hidden for the caller to show.
        return Kit.Stack(
                Kit.Scroll("Scroll View", out _, content).Fill().Ref(out w.Actions),
                Kit.EmptyState("You have no warband in this war.").Fill().Hidden().Ref(out w.NoWarband),
                recruit,
                dismiss
            )
            .Named("Warband")
            .Fill()
            .With(w)
            .Hidden();
    }

    /// <summary>
    /// One icon for two uses: the formation places it freely, and a card sets it in a row. It comes
    /// without squad data, which SquadIconBehaviour.Init supplies.
    /// </summary>
    private static SquadIconBehaviour Badge()
    {
        // The order of Badges must match the numbers from SquadIconBehaviour.BadgeOf: archetypes
        // 101 and 200 both give 1, the second picture.
        var icon = new SquadIconBehaviour { SquadBadges = [.. Badges.Select(IconArt.Of)] };
        // The picture set here stays when BadgeOf knows no badge for the archetype, since Init
        // then leaves the sprite alone. The layout is ignored and the pivot is central, so
        // AnchoredPosition sets the icon's centre, as dragging and snapping expect.
        Kit.Well(
                "SquadIcon",
                Kit.Picture("Badge", IconArt.Of(Art.Icons.Icon.OffHand)).With(out icon.Badge).Fill(1.5f),
                Kit.Value("SquadId", out icon.SquadId, size: 26).Outlined().Anchor(0, 1, 0.5f),
                Kit.Value("Level", out icon.Level, size: 26).Tinted(Theme.Primary).Outlined().Anchor(1, 0, 0.5f)
            )
            .Sized(IconSize)
            .Set(widget =>
                (widget.AnchorMin, widget.AnchorMax, widget.Pivot, widget.IgnoresLayout) = (
                    Vector2.Zero,
                    Vector2.Zero,
                    new Vector2(0.5f),
                    true
                )
            )
            .With(icon);
        return icon;
    }

    /// <summary>
    /// The flag only picks the node's name, which WarbandDetailsUI replaces when it adds the card.
    /// What sets a hiring card apart is the action passed to the card's Init.
    /// </summary>
    private static SquadCardBehaviour Card(bool recruit)
    {
        var card = new SquadCardBehaviour();
        var badge = (Widget)(card.SquadIcon = Badge()).Node;
        // Undoes the formation's setting: in a card the row has to place the badge and leave room
        // for it.
        badge.IgnoresLayout = false;
        // The purchase button is made without a caption; its label is kept in UpgradeButtonText
        // for the card to fill, as one button serves hiring, replenishing and upgrading.
        Kit.Card(
                recruit ? "RecruitCard" : "SquadCard",
                Kit.Row(
                        badge,
                        Kit.Column(
                                Kit.Row(
                                        Kit.Icon(IconArt.Of(Art.Icons.Icon.Power), 32),
                                        Kit.Value("Power", out card.PowerText)
                                    )
                                    .Gap(1)
                                    .Align(vertical: Alignment.Center),
                                Kit.Value("Size", out card.SizeText)
                            )
                            .Gap(0)
                            .Grow(),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Caption("Cost", out card.UpgradeText),
                                        MaterialIconBehaviour.Build(out card.MaterialIcon, size: 44)
                                    )
                                    .Gap(1)
                                    .Align(vertical: Alignment.Center),
                                Kit.Row(
                                        Kit.Button("Upgrade", "", card.OnButtonPurchase)
                                            .With(out card.UpgradeButtonText)
                                            .Ref(out card.UpgradeButton),
                                        Kit.IconButton("Dismiss", Art.Icons.Glyphs.Cross, card.OnButtonDismiss, 56)
                                            .Ref(out card.DismissButton)
                                    )
                                    .Gap(1)
                            )
                            .Gap(1)
                    )
                    .Gap(2)
                    .Align(vertical: Alignment.Center)
            )
            .With(card);
        // Returns the component rather than the widget; the caller reaches the widget through
        // card.Node to add it to a holder.
        return card;
    }
}
