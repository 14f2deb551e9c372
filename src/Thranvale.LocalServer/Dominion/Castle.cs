using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.Shared.Catalog;
using static BrinServer.GuildDominionData;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// The eight chains of castle upgrades. A side brings the material together, a member at a time; then the work takes
/// its time, and once done it strengthens the side's squads, its militia, its walls or the size of its warbands.
/// </summary>
internal static class Castle
{
    private const int Levels = 3;
    private const int FirstCount = 10;
    private const int Contribution = 5;
    private const long FirstSeconds = 60;

    private static readonly (string Id, string Name, string Description, Material Material)[] Chains =
    [
        ("warband.knights", "Knights' Drill Yard", "Your warbands' knights hit harder and last longer.", Material.Iron),
        (
            "warband.berserkers",
            "Berserkers' Pit",
            "Your warbands' berserkers hit harder and last longer.",
            Material.Hide
        ),
        ("warband.rangers", "Rangers' Butts", "Your warbands' rangers hit harder and last longer.", Material.Thread),
        ("militia.knights", "Militia Armoury", "The knights who guard your land grow stronger.", Material.Iron),
        ("militia.berserkers", "Militia Mead Hall", "The berserkers who guard your land grow stronger.", Material.Hide),
        ("militia.rangers", "Militia Watchtowers", "The rangers who guard your land grow stronger.", Material.Thread),
        ("expandWalls", "Outer Walls", "The walls reach one ring further round the castle.", Material.Iron),
        ("warband.expand", "Barracks", "Every warband of your side may lead one more squad.", Material.Thread),
    ];

    public static List<CastleUpgradeData> Plan() =>
        [
            .. Chains.SelectMany(chain =>
                Enumerable
                    .Range(0, Levels)
                    .Select(level => new CastleUpgradeData
                    {
                        UpgradeId = chain.Id,
                        UpgradeLevel = level,
                        UpgradeName = chain.Name,
                        Description = chain.Description,
                        RequiredMatId = (int)chain.Material,
                        RequiredMatCount = FirstCount << level,
                        ContributeCount = Contribution,
                        BonusFactor = 0.1f,
                        TimeToComplete = FirstSeconds << (2 * level),
                    })
            ),
        ];

    /// <summary>The level of a chain that is being paid for now: its lowest that is neither done nor under way.</summary>
    public static CastleUpgradeData? Open(List<CastleUpgradeData> upgrades, string upgradeId) =>
        upgrades
            .Where(upgrade => upgrade.UpgradeId == upgradeId && !upgrade.Completed)
            .OrderBy(upgrade => upgrade.UpgradeLevel)
            .FirstOrDefault();

    /// <summary>Finishes the work that is due, and says whether any was.</summary>
    public static bool Finish(War war, long now)
    {
        var finished = false;
        foreach (var side in (ReadOnlySpan<HexOccupation>)[HexOccupation.TeamA, HexOccupation.TeamB])
        {
            foreach (var upgrade in war.UpgradesOf(side))
            {
                if (upgrade.Completed || upgrade.CompletionTS == 0 || upgrade.CompletionTS > now)
                    continue;
                upgrade.Completed = true;
                Apply(war, side, upgrade);
                finished = true;
            }
        }
        return finished;
    }

    /// <summary>The bonus that a side's finished upgrades give a squad of an archetype.</summary>
    public static float Bonus(War war, HexOccupation side, string category, int archetype) =>
        1
        + war.UpgradesOf(side)
            .Where(upgrade => upgrade.Completed && upgrade.UpgradeId == $"{category}.{Kind(archetype)}")
            .Sum(upgrade => upgrade.BonusFactor);

    /// <summary>Brings every squad of the side up to what its upgrades are worth now.</summary>
    public static void Strengthen(War war, HexOccupation side)
    {
        foreach (var warband in war.WarbandsOf(side).Values)
        {
            foreach (var squad in warband.GetActiveMercTeams())
                squad.CastleUpgradeBonus = Bonus(
                    war,
                    side,
                    Constants.GuildDominion.WARBAND_UPGRADE_CAT,
                    squad.ArchetypeId
                );
        }
        var militia =
            side == HexOccupation.TeamA ? war.Data.Teams.MilitiaTeamAWarband : war.Data.Teams.MilitiaTeamBWarband;
        foreach (var squad in militia.GetActiveMercTeams())
            squad.CastleUpgradeBonus = Bonus(war, side, Constants.GuildDominion.MILITIA_UPGRADE_CAT, squad.ArchetypeId);
    }

    private static void Apply(War war, HexOccupation side, CastleUpgradeData upgrade)
    {
        switch (upgrade.UpgradeId)
        {
            case "expandWalls":
                WallIn(war, side, upgrade.UpgradeLevel + 2);
                break;
            case "warband.expand" when side == HexOccupation.TeamA:
                war.Data.Teams.TeamAWarbandSize++;
                break;
            case "warband.expand":
                war.Data.Teams.TeamBWarbandSize++;
                break;
            default:
                Strengthen(war, side);
                break;
        }
    }

    /// <summary>Walls the side's own land within that many steps of its base.</summary>
    private static void WallIn(War war, HexOccupation side, int reach)
    {
        var home = war.Cell(war.BaseOf(side));
        foreach (var cell in war.Data.Map.HexCells)
        {
            if (cell.Occupation == side && !cell.IsUnderwater && cell.coordinates.DistanceTo(home.coordinates) <= reach)
                cell.Walled = true;
        }
    }

    private static string Kind(int archetype) =>
        archetype switch
        {
            (int)Mob.Knight => "knights",
            (int)Mob.Berserker => "berserkers",
            _ => "rangers",
        };
}
