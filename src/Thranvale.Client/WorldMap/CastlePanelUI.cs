/*
 * Shows the upgrades and land bonuses of the player's side, and rebuilds them from nothing for
 * each new state. Init sets whose castle is open and fills the panel; while the panel is enabled,
 * InitInternal refills it whenever the manager's GuildDominion value changes. PopulateItems does
 * the work for both: it empties the holders, adds cards and rows, then forces a new layout.
 * Between refills, OnFrame only updates the times on the cards in SpawnedCards.
 */
using System.Globalization;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The castle of the player's side: one card for each chain of upgrades at its next unfinished level, in groups for
/// warbands, militia and walls, and what the special lands the side holds are worth to it.
/// </summary>
public sealed class CastlePanelUI : Component
{
    public Widget Content = null!;
    public Func<CastleUpdateCardBehaviour> CardTemplate = null!;
    public Func<IconListItemBehaviour> BonusRowTemplate = null!;
    public Widget WarbandUpgradesSection = null!;
    public Widget WarbandUpgradesHolder = null!;
    public Widget MilitiaUpgradesSection = null!;
    public Widget MilitiaUpgradesHolder = null!;
    public Widget WallsUpgradeSection = null!;
    public Widget WallsUpgradeHolder = null!;
    public Widget TotalBonusesSection = null!;
    public Widget TotalBonusesHolder = null!;
    public Sprite?[] BonusIcons = [];
    public List<CastleUpdateCardBehaviour> SpawnedCards = [];
    public GuildDominionData? GuildDominion;
    /// <summary>
    /// The side whose castle is open. Upgrades are listed only when it is also the player's side.
    /// </summary>
    public HexOccupation TargetOccupation;
    public float LastCheckTime;

    private const string Walls = "expandWalls";

    public void Init(GuildDominionData state, HexOccupation occupation)
    {
        (TargetOccupation, GuildDominion) = (occupation, state);
        PopulateItems();
        LastCheckTime = Time.Now;
    }

    /// <summary>
    /// Leaves TargetOccupation as Init set it. A null state is ignored, and the last display stays.
    /// </summary>
    public void InitInternal(GuildDominionData? state)
    {
        if (state is null)
            return;
        GuildDominion = state;
        PopulateItems();
    }

    public void PopulateItems()
    {
        // Drops the old cards before they are destroyed, so that OnFrame does not go on updating
        // them.
        SpawnedCards = [];
        foreach (
            var holder in (ReadOnlySpan<Widget>)
                [WarbandUpgradesHolder, MilitiaUpgradesHolder, WallsUpgradeHolder, TotalBonusesHolder]
        )
            holder.DestroyChilldrenImmediate();
        var state = GuildDominion!;
        var side = GuildDominionManager.Instance.GetUserOccupation();
        var upgrades = (side == HexOccupation.TeamA ? state.Teams.TeamAUpgrades : state.Teams.TeamBUpgrades) ?? [];
        var groups = new (string Prefix, Widget Section, Widget Holder)[]
        {
            (Constants.GuildDominion.WARBAND_UPGRADE_CAT, WarbandUpgradesSection, WarbandUpgradesHolder),
            (Constants.GuildDominion.MILITIA_UPGRADE_CAT, MilitiaUpgradesSection, MilitiaUpgradesHolder),
            (Walls, WallsUpgradeSection, WallsUpgradeHolder),
        };
        var ownSide = side == TargetOccupation;
        foreach (var (prefix, section, holder) in groups)
        {
            // The sort must come before DistinctBy, which keeps the first entry for an id and so
            // the lowest unfinished level. With level 0 completed and levels 1 and 2 open, the
            // card is for level 1.
            var group = upgrades
                .Where(upgrade => upgrade.UpgradeId.StartsWith(prefix, StringComparison.Ordinal) && !upgrade.Completed)
                .OrderBy(upgrade => upgrade.UpgradeLevel)
                .DistinctBy(upgrade => upgrade.UpgradeId)
                .ToList();
            section.SetActive(ownSide && group.Count > 0);
            if (!ownSide)
                continue;
            foreach (var upgrade in group)
            {
                // Completed levels count too, since the card shows its level out of the whole
                // chain. Wall upgrades are counted together by prefix, the others by their exact
                // id.
                var total = upgrades.Count(each =>
                    prefix == Walls
                        ? each.UpgradeId.StartsWith(Walls, StringComparison.Ordinal)
                        : each.UpgradeId == upgrade.UpgradeId
                );
                var card = CardTemplate();
                holder.AddChild(card.Node);
                card.Init(upgrade, total);
                SpawnedCards.Add(card);
            }
        }

        // Bonuses follow the player's side, so they appear whichever castle is open.
        var held = state.GetTeamCellSpecialTypeOccurencies(side);
        TotalBonusesSection.SetActive(held.Count > 0);
        foreach (var (type, count) in held)
        {
            var row = BonusRowTemplate();
            TotalBonusesHolder.AddChild(row.Node);
            // The table holds a fraction per land: 0.05 with three lands held gives 15 percent. A
            // missing table or entry counts as zero.
            var bonus = (state.Map.SpecialCellTypeBonuses?.ElementAtOrDefault((int)type) ?? 0) * count * 100;
            // A missing icon is tolerated, but the bonus name is indexed directly, so that array
            // needs an entry for each type held.
            row.Init(
                BonusIcons.ElementAtOrDefault((int)type),
                $"{count}× {type}",
                $"+{bonus.ToString("G7", CultureInfo.InvariantCulture)}% {Constants.GuildDominion.SPECIAL_CELL_TYPES_BONUSES[(int)type]}"
            );
        }
        Stage.Find<GuildDominionUI>()?.BlockHexSelection();
        // Content comes last because it encloses the holders and its layout depends on their
        // sizes.
        foreach (
            var holder in (ReadOnlySpan<Widget>)
                [WarbandUpgradesHolder, MilitiaUpgradesHolder, WallsUpgradeHolder, TotalBonusesHolder, Content]
        )
            holder.RebuildLayoutNow();
    }

    protected override void OnEnable() => GuildDominionManager.Instance.GuildDominion.OnValueChanged += InitInternal;

    protected override void OnDisable()
    {
        // The manager may already be gone when the panel is disabled, and then there is nothing to
        // unsubscribe from.
        if (GuildDominionManager.Instance is { } manager)
            manager.GuildDominion.OnValueChanged -= InitInternal;
    }

    protected override void OnFrame()
    {
        // Limits the refresh to about once a second.
        if (Time.Now - LastCheckTime <= 1)
            return;
        LastCheckTime = Time.Now;
        foreach (var card in SpawnedCards)
            card.UpdateTime();
    }
}
