/*
 * Builds the widget tree of the land's details once, hidden, and attaches the HexDetailsUI that
 * fills it. The component is made first, because the widgets are handed to its fields as they are
 * built. Rows, lines and bonus texts are passed as functions, so that HexDetailsUI can make new
 * ones each time it draws a cell and destroy them afterwards. Nothing here depends on the chosen
 * cell; that is left to HexDetailsUI.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;
using static Thranvale.Client.WorldMap.GuildDominionLayout;

namespace Thranvale.Client.WorldMap;

/// <summary>The land's details: its side, its defenders, the player's attack, its bonuses, and the way to act on it.</summary>
internal static class HexDetailsLayout
{
    /// <summary>By terrain type: knights in the desert, rangers in the forests, berserkers on the ice.</summary>
    private static readonly Icon[] TerrainIcons =
    [
        Icon.Armor,
        Icon.Dexterity,
        Icon.Dexterity,
        Icon.Strength,
        Icon.Strength,
    ];

    /// <summary>
    /// HexDetailsUI looks these up by the number of the cell's CellSpecialType, so their order must
    /// follow that enum. The first three have no name and become null in BonusesInfo, which shows
    /// no bonus; index 3, the town, is the first with a text.
    /// </summary>
    private static readonly (Icon Icon, string Name, string Text)[] Places =
    [
        default,
        default,
        default,
        (Icon.Health, "Town", "Its people feed your squads: every squad of your side has more health."),
        (Icon.Armor, "Mine", "Its iron plates your squads: every squad of your side has more armour."),
        (Icon.Damage, "Blacksmith", "Its forge sharpens your squads' blades: every squad of your side hits harder."),
        (Icon.Vitality, "Keep", "Its garrison stands behind your heroes: every hero of your side has more vitality."),
        (
            Icon.Power,
            "Shrine",
            "Its blessing is on your heroes: every hero of your side gains strength, intellect and dexterity."
        ),
        (Icon.Coins, "Market", "Its traders pay for victories: your side earns more gold for every battle won."),
    ];

    public static Widget Build(GuildDominionUI screen, out HexDetailsUI ui)
    {
        var d = ui = new HexDetailsUI
        {
            AlliedWarbandTemplate = () => WarbandRow(allied: true),
            EnemyWarbandTemplate = () => WarbandRow(allied: false),
            AlliedMilitiaTemplate = () => WarbandRow(allied: true, "Militia", Icon.Bastion),
            EnemyMilitiaTemplate = () => WarbandRow(allied: false, "Militia", Icon.Bastion),
            BanditsTemplate = () => WarbandRow(allied: false, "Bandits", Icon.SlayMobs),
            WarRangeTemplate = WarMapLayout.WarRange,
            EnvBonusTemplate = IconListItemBehaviour.Build,
            EnvBonusSprites = [.. TerrainIcons.Select(IconArt.Of)],
            BonusesInfo =
            [
                .. Places.Select(place =>
                    place.Name is null
                        ? null
                        : (Func<Widget>)(() => Described(place.Name, place.Icon, place.Name, place.Text))
                ),
            ],
            WarbandConnectingLine = [() => WarMapLayout.Line(allied: true), () => WarMapLayout.Line(allied: false)],
        };
        // Must come before the buttons are built: the field starts as an empty array, and storing
        // a button at index 0 or 1 would throw.
        d.MoveActionButtons = new Widget[2];
        // The heading's text is only a placeholder that HexDetailsUI replaces. The title of the
        // last section is not kept, since nothing hides or shows it later.
        var details = Kit.Column(
                Kit.Heading("HexOccupation", out d.HexOccupation).Tinted(Theme.Primary),
                Section("ProtectedBySection", "Defended by", out d.ProtectedByTitle, out d.ProtectedBySection),
                Section("ChallengerArmySection", "Your attack", out d.ChallengerArmyTitle, out d.ChallengerArmySection),
                Section("HexBonusesSection", "Holding it gives", out d.HexBonusesArmyTitle, out d.HexBonusesSection),
                Section("BattleModifiersSection", "Its ground", out _, out d.BattleModifiersSection)
            )
            .Gap(3);
        // Both action buttons call the same handler. HexDetailsUI shows at most one of them, by
        // index: 0 for moving onto allied land, 1 for attacking.
        var actions = Kit.Row(
                Kit.Button("ReplenishWarband", "Replenish all", d.OnReplenishAll).Ref(out d.ReplenishWarband),
                Kit.Spacer(),
                Kit.Button("Move", "Move here", screen.OnMoveAction).Ref(out d.MoveActionButtons[0]),
                Kit.PrimaryButton("Attack", "Attack", screen.OnMoveAction).Ref(out d.MoveActionButtons[1])
            )
            .Align(vertical: Alignment.Center);
        // Only the scrolled part grows, so the buttons keep their place below it however many
        // warbands are listed.
        return Kit.Column(Kit.Scroll("Scroll View", out _, details).Grow(), actions)
            .Gap(2)
            .Named("HexDetails")
            .Fill()
            .With(d)
            .Hidden();
    }
}
