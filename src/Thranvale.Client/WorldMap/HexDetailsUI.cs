/*
 * Fills the details panel for one cell from the state of the guild dominion. Init stores the cell
 * and state, empties the panel with ClearPanels and draws it again with PopulatePanels, which
 * branches on whether the land is neutral, allied or the enemy's. While the component is enabled,
 * ReInit runs on each new state and repeats this for the cell on show. Connecting lines and the
 * war range are added to the active stage and not to the panel, so they are tracked in fields and
 * ClearPanels has to destroy them.
 */
using System.Globalization;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The details of the selected land: whose it is, who defends it, who would join the player's attack, what holding it
/// is worth and how its ground favours a kind of squad, with arches from the warbands within the war's range. Its
/// buttons move the player's warband there or attack it, and fill the warband's squads.
/// </summary>
public sealed class HexDetailsUI : Component
{
    private static readonly Color Short = new(1, 165 / 255f, 0);

    public Func<CharacterListItemBehaviour> AlliedWarbandTemplate = null!;
    public Func<CharacterListItemBehaviour> EnemyWarbandTemplate = null!;
    public Func<CharacterListItemBehaviour> EnemyMilitiaTemplate = null!;
    public Func<CharacterListItemBehaviour> AlliedMilitiaTemplate = null!;
    public Func<CharacterListItemBehaviour> BanditsTemplate = null!;
    public Func<Node> WarRangeTemplate = null!;
    public Func<IconListItemBehaviour> EnvBonusTemplate = null!;
    public Sprite?[] EnvBonusSprites = [];
    /// <summary>
    /// Indexed by the cell's special type; a null entry means that the type has no bonus to
    /// describe.
    /// </summary>
    public Func<Widget>?[] BonusesInfo = [];
    /// <summary>
    /// Index 0 makes the allied line and index 1 the enemy's.
    /// </summary>
    public Func<Node>[] WarbandConnectingLine = [];
    /// <summary>
    /// This label shares its name with an enum, which is why the code below writes
    /// BrinServer.HexOccupation in full.
    /// </summary>
    public Label HexOccupation = null!;
    public Widget ProtectedByTitle = null!;
    public Widget ProtectedBySection = null!;
    public Widget ChallengerArmyTitle = null!;
    public Widget ChallengerArmySection = null!;
    public Widget HexBonusesArmyTitle = null!;
    public Widget HexBonusesSection = null!;
    public Widget BattleModifiersSection = null!;
    /// <summary>
    /// Index 0 is the move button and index 1 the attack button; PopulatePanels reads both, so both
    /// must be there.
    /// </summary>
    public Widget[] MoveActionButtons = [];
    public Widget ReplenishWarband = null!;
    public GuildDominionData? GuildDominion;
    public HexGrid Grid = null!;
    public Node? WarRange;
    public List<Node> SpawnedLines = [];
    /// <summary>
    /// Null means that no cell is on show, which makes ReInit do nothing.
    /// </summary>
    public HexCellData? TargetCell;

    private static string UserId => StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "";

    public void Init(HexCellData targetCell, GuildDominionData state)
    {
        (TargetCell, GuildDominion) = (targetCell, state);
        Grid = Stage.Find<HexGrid>(includeInactive: true)!;
        ClearPanels();
        // ClearPanels has just set this to null. Without setting it again, ReInit would ignore the
        // next state.
        TargetCell = targetCell;
        PopulatePanels(targetCell);
    }

    /// <summary>A panel that is closed or shows no cell draws nothing, whatever the server pushes.</summary>
    public void ReInit(GuildDominionData? state)
    {
        // The cell is looked up again by Index, so that the panel draws the new state's data and
        // not the cell it held. If the new state lacks the cell, the panel stays as it was.
        if (TargetCell is not { } shown || state?.Map?.HexCells.Find(cell => cell.Index == shown.Index) is not { } cell)
            return;
        Init(cell, state);
    }

    /// <summary>
    /// Leaves the panel with no cell, so a caller that goes on to draw must set TargetCell again.
    /// The defenders' and the ground's sections are emptied but stay visible, while the other two
    /// are hidden until something is added.
    /// </summary>
    public void ClearPanels()
    {
        SpawnedLines.ForEach(line => line.DestroyNow());
        SpawnedLines = [];
        foreach (
            var section in (ReadOnlySpan<Widget>)
                [ProtectedBySection, ChallengerArmySection, HexBonusesSection, BattleModifiersSection]
        )
            section.DestroyChilldrenImmediate();
        ChallengerArmyTitle.SetActive(false);
        ChallengerArmySection.SetActive(false);
        HexBonusesArmyTitle.SetActive(false);
        HexBonusesSection.SetActive(false);
        WarRange?.DestroyNow();
        WarRange = null;
        TargetCell = null;
    }

    /// <summary>
    /// The call is not awaited and redraws nothing itself; the panel changes when a new state
    /// reaches ReInit.
    /// </summary>
    public void OnReplenishAll() => _ = NetworkManager.Server.UpgradeOrReplenishAllAsync().OrDefault();

    /// <summary>Whether the player's warband stands on one of the cell's neighbours.</summary>
    public bool IsNextToUser(HexCellData targetCell)
    {
        // A player without a warband is next to nothing. Only neighbours are compared, so the cell
        // the warband stands on does not count either.
        if (GuildDominion?.GetPlayerWarband(UserId) is not { } own)
            return false;
        foreach (var neighbor in targetCell.Neighbors)
        {
            if (neighbor is not null && neighbor.Index == own.CellIndex)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Needs the Grid that Init finds, and a template with nodes named p0 and p1. The line is
    /// recorded so that ClearPanels can destroy it.
    /// </summary>
    public Node SpawnLine(bool allied, int fromIndex, int toIndex)
    {
        var line = WarbandConnectingLine[allied ? 0 : 1]();
        Stage.Active.Add(line);
        var lift = Vector3.UnitY * Constants.GuildDominion.WARBAND_POINT_Y_OFFSET;
        line.Find("p0")!.Position = Grid.GetCell(fromIndex).GlobalPosition + lift;
        line.Find("p1")!.Position = Grid.GetCell(toIndex).GlobalPosition + lift;
        SpawnedLines.Add(line);
        return line;
    }

    protected override void OnEnable() => GuildDominionManager.Instance.GuildDominion.OnValueChanged += ReInit;

    protected override void OnDisable()
    {
        // The manager may already be gone when the panel is disabled, so it is tested before
        // unsubscribing.
        if (GuildDominionManager.Instance is { } manager)
            manager.GuildDominion.OnValueChanged -= ReInit;
    }

    /// <summary>
    /// Expects emptied sections and a stored state, since it only adds rows. Both action buttons
    /// are hidden first, and each branch then shows at most one.
    /// </summary>
    private void PopulatePanels(HexCellData cell)
    {
        var state = GuildDominion!;
        var userSide = state.GetPlayerOccupation(UserId);
        var own = state.GetPlayerWarband(UserId);
        var isNext = IsNextToUser(cell);
        var (move, attack) = (MoveActionButtons[0], MoveActionButtons[1]);
        move.SetActive(false);
        attack.SetActive(false);

        // Types up to BaseB have no bonus. A type beyond the end of the list gives null from
        // ElementAtOrDefault and is passed over in the same way.
        if (
            (int)cell.SpecialType > (int)CellSpecialType.BaseB
            && BonusesInfo.ElementAtOrDefault((int)cell.SpecialType) is { } info
        )
        {
            HexBonusesArmyTitle.SetActive(true);
            HexBonusesSection.SetActive(true);
            HexBonusesSection.AddChild(info());
        }
        // The terrain comes from the drawn cell in the grid, while the rest comes from the
        // server's data. A type without a name in CELL_ENV_TYPE gets no row.
        var terrain = Grid.GetCell(cell.Index).TerrainTypeIndex;
        if (terrain >= 0 && terrain < Constants.GuildDominion.CELL_ENV_TYPE.Length)
        {
            // A missing bonus counts as 0. The value is a fraction, so 0.25 reads as +25%, and G7
            // keeps seven digits so that rounding noise is not shown.
            var bonus = state.Map.EnvironmentBattleBonuses?.ElementAtOrDefault(terrain) ?? 0;
            var row = EnvBonusTemplate();
            BattleModifiersSection.AddChild(row.Node);
            row.Init(
                EnvBonusSprites.ElementAtOrDefault(terrain),
                Constants.GuildDominion.CELL_ENV_TYPE[terrain],
                $"+{(bonus * 100).ToString("G7", CultureInfo.InvariantCulture)}% {Constants.GuildDominion.CELL_ENV_BONUS_DESC[terrain]}"
            );
        }
        // Depends on the player's warband alone, whichever cell is selected.
        ReplenishWarband.SetActive(own is not null && !own.AtFullStrength());

        var militia =
            userSide == BrinServer.HexOccupation.TeamA
                ? state.Teams.MilitiaTeamAWarband
                : state.Teams.MilitiaTeamBWarband;
        // Tested before the player's own side, so that neutral land is not taken for allied land
        // if the player's side is None as well.
        if (cell.Occupation == BrinServer.HexOccupation.None)
        {
            HexOccupation.Text = "Neutral Land";
            if (state.Map.BanditWarband is { } bandits)
                Row(BanditsTemplate, ProtectedBySection, bandits, hero: false);
            if (isNext && own is not null)
            {
                Challengers();
                Row(AlliedWarbandTemplate, ChallengerArmySection, own, hero: true);
            }
            attack.SetActive(isNext && own is not null);
        }
        else if (cell.Occupation == userSide)
        {
            HexOccupation.Text = "Allied Land";
            // One warband on the cell is enough to bring in all available allies within range as
            // defenders. With none there, the militia stands alone, even if allies are near.
            if (state.GetWarbandsOnTargetCell(cell.Index).Count > 0)
            {
                foreach (var warband in state.GetAvailableWarbandsWithinWarRange(cell.Index, -1))
                {
                    if (!state.AreAllies(UserId, warband.UserPublicId))
                        continue;
                    Row(AlliedWarbandTemplate, ProtectedBySection, warband, hero: true);
                    // A defender on the cell itself needs no line, as both its ends would meet.
                    if (warband.CellIndex != cell.Index)
                        SpawnLine(true, warband.CellIndex, cell.Index);
                }
                PlaceWarRange(cell);
            }
            else if (militia is not null)
                Row(AlliedMilitiaTemplate, ProtectedBySection, militia, hero: false);
            // The warband must be tested first, because IsWalledRoute reads its cell.
            move.SetActive(own is not null && (isNext || IsWalledRoute(state, own, cell, userSide)));
        }
        else
        {
            HexOccupation.Text = "Enemy Land";
            if (state.GetWarbandsOnTargetCell(cell.Index).Count > 0)
            {
                foreach (var warband in state.GetAvailableWarbandsWithinWarRange(cell.Index, -1))
                {
                    // The list holds both sides. The player's allies join the attack, and only
                    // when the player stands next to the cell; the others are its defenders.
                    if (state.AreAllies(UserId, warband.UserPublicId))
                    {
                        if (!isNext)
                            continue;
                        Challengers();
                        Row(AlliedWarbandTemplate, ChallengerArmySection, warband, hero: true);
                        // An ally's line leads to the player's warband, from where the attack
                        // starts, and not to the target. The player's own warband needs none.
                        if (warband.UserPublicId != UserId && own is not null)
                            SpawnLine(true, warband.CellIndex, own.CellIndex);
                        continue;
                    }
                    Row(EnemyWarbandTemplate, ProtectedBySection, warband, hero: true);
                    if (warband.CellIndex != cell.Index)
                        SpawnLine(false, warband.CellIndex, cell.Index);
                }
                PlaceWarRange(cell);
            }
            else
            {
                if (militia is not null)
                    Row(EnemyMilitiaTemplate, ProtectedBySection, militia, hero: false);
                // With no enemy warband on the cell, the player's warband is the only attacker
                // listed.
                if (isNext && own is not null)
                {
                    Challengers();
                    Row(AlliedWarbandTemplate, ChallengerArmySection, own, hero: true);
                }
            }
            // Enemy land that is walled offers no attack, even from the next cell; neutral land
            // has no such test.
            attack.SetActive(!cell.Walled && isNext && own is not null);
        }
        // Done last, when all rows are in, so that the sections take their new size at once.
        foreach (
            var section in (ReadOnlySpan<Widget>)
                [ProtectedBySection, ChallengerArmySection, HexBonusesSection, BattleModifiersSection]
        )
            section.RebuildLayoutNow();
    }

    /// <summary>
    /// Safe to repeat, so the loop above can call it for each ally.
    /// </summary>
    private void Challengers()
    {
        ChallengerArmyTitle.SetActive(true);
        ChallengerArmySection.SetActive(true);
    }

    /// <summary>A warband's row shows its hero and power, white at full strength and orange when short.</summary>
    private static void Row(
        Func<CharacterListItemBehaviour> template,
        Widget section,
        GuildDominionData.Warband warband,
        bool hero
    )
    {
        // Militia and bandits pass false for hero: they show power without a portrait, and their
        // text keeps the template's colour.
        var row = template();
        section.AddChild(row.Node);
        row.Init(hero ? warband.Hero : null, warband.GetTotalPowerRating().ToMoneyFormat(), "");
        if (hero)
            row.TextValue1.Color = warband.AtFullStrength() ? Color.White : Short;
    }

    /// <summary>
    /// Overwrites WarRange without destroying an earlier one, so it may run only once after each
    /// ClearPanels. The half unit of height lifts the marker off the ground.
    /// </summary>
    private void PlaceWarRange(HexCellData cell)
    {
        WarRange = WarRangeTemplate();
        Stage.Active.Add(WarRange);
        WarRange.Position = Grid.GetCell(cell.Index).GlobalPosition + Vector3.UnitY * 0.5f;
    }

    /// <summary>Whether the whole way there runs over the side's own walled land, both ends included.</summary>
    private static bool IsWalledRoute(
        GuildDominionData state,
        GuildDominionData.Warband own,
        HexCellData to,
        BrinServer.HexOccupation side
    )
    {
        // An unknown starting cell, or a null path below, counts as no route.
        if (state.Map.HexCells.Find(cell => cell.Index == own.CellIndex) is not { } from)
            return false;
        var path = HexCellData.GetPath(from, to);
        return path is not null && path.TrueForAll(step => step.Walled && step.Occupation == side);
    }
}
