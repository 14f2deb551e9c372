/*
 * Builds the widgets of the castle panel and ties them to CastlePanelUI and
 * CastleUpdateCardBehaviour through out arguments. Build makes four sections in a scroll view and
 * hands the panel Card as a factory, so that cards are made later, when PopulateItems needs them.
 * The two icon tables are turned into sprites here but indexed elsewhere, one by
 * CastleUpdateCardBehaviour.IconOf and the other by the numeric value of a special land type.
 * Their order must therefore match those numbers.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;
using static Thranvale.Client.WorldMap.GuildDominionLayout;

namespace Thranvale.Client.WorldMap;

/// <summary>The castle: a group of cards for each kind of upgrade, and what the lands held are worth.</summary>
internal static class CastleLayout
{
    /// <summary>Knights, berserkers, rangers, walls, and the barracks.</summary>
    private static readonly Icon[] UpgradeIcons = [Icon.OffHand, Icon.Damage, Icon.Dexterity, Icon.Bastion, Icon.Guild];

    /// <summary>By the kind of special land.</summary>
    private static readonly Icon[] BonusIcons =
    [
        Icon.Waypoint,
        Icon.Bastion,
        Icon.Bastion,
        Icon.Health,
        Icon.Armor,
        Icon.Damage,
        Icon.Vitality,
        Icon.Power,
        Icon.Coins,
    ];

    /// <summary>
    /// The widget comes back hidden, as it shares a stack with the side panel's other contents.
    /// </summary>
    public static Widget Build(out CastlePanelUI ui)
    {
        // CardTemplate and BonusRowTemplate receive the methods themselves, not their results, so
        // each call gives the panel a new card or row.
        var c = ui = new CastlePanelUI
        {
            CardTemplate = Card,
            BonusRowTemplate = IconListItemBehaviour.Build,
            BonusIcons = [.. BonusIcons.Select(IconArt.Of)],
        };
        // Each section pairs a holder, which is emptied and refilled, with an outer widget that is
        // shown or hidden together with its heading. The out arguments set the panel's fields
        // while the tree is being built.
        var content = Kit.Column(
                Section("WarbandUpgradesHolder", "Warband upgrades", out _, out c.WarbandUpgradesHolder)
                    .Ref(out c.WarbandUpgradesSection),
                Section("MilitiaUpgradesHolder", "Militia upgrades", out _, out c.MilitiaUpgradesHolder)
                    .Ref(out c.MilitiaUpgradesSection),
                Section("WallsUpgradeHolder", "Walls", out _, out c.WallsUpgradeHolder).Ref(out c.WallsUpgradeSection),
                Section("TotalBonusesHolder", "What your lands give", out _, out c.TotalBonusesHolder)
                    .Ref(out c.TotalBonusesSection)
            )
            .Gap(3)
            .Named("Content")
            .Ref(out c.Content);
        return new Widget("Castle").Fill().Holding(Kit.Scroll("Scroll View", out _, content).Fill()).With(c).Hidden();
    }

    /// <summary>
    /// Returns a card with no upgrade in it yet. The panel adds its node to a holder and then calls
    /// Init.
    /// </summary>
    private static CastleUpdateCardBehaviour Card()
    {
        // The card must exist before its widgets do, because the out arguments write into its
        // fields and the button is bound to its OnContribute.
        var card = new CastleUpdateCardBehaviour { UpgradeImages = [.. UpgradeIcons.Select(IconArt.Of)] };
        Kit.Card(
                "CastleCard",
                Kit.Row(
                        Kit.Icon("Icon", out card.IconImage, 88),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Heading("Name", out card.Name).Grow(),
                                        Kit.Value("Level", out card.UpgradeLevel)
                                    )
                                    .Align(vertical: Alignment.Center),
                                Kit.Text("Description", out card.Description).Set(w => w.Require<Label>().Wraps = true),
                                Kit.Row(
                                        Kit.Icon(IconArt.Of(Icon.Time), 32),
                                        Kit.Value("CompletionTime", out card.CompletionTime).Grow(),
                                        Kit.Value("TotalProgress", out card.TotalProgress)
                                    )
                                    .Gap(1)
                                    .Align(vertical: Alignment.Center),
                                Kit.ProgressBar("Progress", out card.ProgressFill),
                                Kit.Row(
                                        MaterialIconBehaviour.Build(out card.MaterialIcon, size: 48),
                                        Kit.Spacer(),
                                        Kit.Button("Contribute", "Contribute", card.OnContribute)
                                            .Ref(out card.ContributeButton)
                                    )
                                    .Align(vertical: Alignment.Center)
                            )
                            .Gap(1)
                            .Grow()
                    )
                    .Gap(2)
            )
            .With(card);
        return card;
    }
}
