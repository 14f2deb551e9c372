/*
 * Plays one war from hiring to a won battle in a single game, losing the answer to a hire, a
 * castle gift and a battle result in turn. Before each of these LoseAnswerTo names the operation,
 * and Mended follows before the next step, so that only one loss is outstanding at a time. The
 * steps build on each other: the squads hired first are counted in the warband at the end, and the
 * battle starts from the gate cell that the warband moved to.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>The war's spends and battles, each losing its answer with the link, as a player plays them by clicks.</summary>
public sealed class CutWarTests
{
    private const string Card =
        "GuildDominionUI/MainPanel/Content/Castle/Scroll View/Content/WarbandUpgradesHolder/CastleCard";

    private static GuildDominionManager Manager => Stage.Find<GuildDominionManager>()!;

    private static GuildDominionData War => Manager.GuildDominion.Value!;

    [Fact]
    public void AHireAGiftAndABattleWhoseAnswersWereLostEachCountOnceAndTheMapCarriesOn()
    {
        using var cut = CutGame.Start(Account.Veteran);
        var game = cut.Game;
        game.EnterWar();

        game.Click("GuildDominionButtons/Warband");
        cut.LoseAnswerTo(nameof(IServerRPC.PurchaseOrUpgradeMercSquadAsync));
        game.Hire("Knights", 1, seconds: 60);
        cut.Mended();
        game.Hire("Rangers", 2);
        game.Click("GuildDominionUI/MainPanel/Close");
        game.Wait(0.4f);

        game.Click("GuildDominionButtons/Castle");
        // The first gift is heard as usual and shows how much one click brings. If the count goes
        // from 10 to 15, a gift is 5, and the second, whose answer is lost, must end at exactly
        // 20; 25 would mean that it counted twice.
        var brought = Upgrade().CurrentMatCount;
        game.Click($"{Card}/Contribute");
        game.WaitUntil(() => Upgrade().CurrentMatCount > brought);
        var gift = Upgrade().CurrentMatCount - brought;
        cut.LoseAnswerTo(nameof(IServerRPC.ContributeCastleUpgradeAsync));
        game.Click($"{Card}/Contribute");
        game.WaitUntil(() => Upgrade().CurrentMatCount > brought + gift, 60);
        cut.Mended();
        Assert.Equal(brought + 2 * gift, Upgrade().CurrentMatCount);
        game.Click("GuildDominionUI/MainPanel/Close");
        game.Wait(0.4f);

        var gate = DominionJourneys.Gate(game);
        game.TapCell(gate);
        game.Click($"{DominionJourneys.Details}/Move");
        game.WaitUntil(() => Own()?.CellIndex == gate);
        var open = DominionJourneys.Open(game);
        game.TapCell(open);
        game.Click($"{DominionJourneys.Details}/Attack");
        // The battle has begun only when the war lists it and the map is hidden; WinAndReturn
        // needs that entry.
        game.WaitUntil(() => War.OngoingBattles.Count == 1 && !Manager.MapHolder.IsActiveSelf);
        cut.LoseAnswerTo(nameof(IServerRPC.SubmitGuildDominionBattleResultAsync));
        game.WinAndReturn(War.OngoingBattles[0]);
        cut.Mended();

        Assert.Equal(HexOccupation.TeamA, War.Map.HexCells[open].Occupation);
        Assert.Equal(open, Own()!.CellIndex);
        // Knights, whose hire lost its answer, and Rangers, hired over the mended link.
        Assert.Equal(2, Own()!.GetActiveMercTeams().Count);
        Assert.Empty(StaticManager.Instance.ErrorText.Text);
    }

    private static GuildDominionData.Warband? Own() => DominionJourneys.OwnWarband();

    /// <summary>
    /// Takes the lowest knights' level not yet completed. The sums in the test hold only while both
    /// gifts go into the same level, since a completed one would give way to the next.
    /// </summary>
    private static GuildDominionData.CastleUpgradeData Upgrade() =>
        War
            .Teams.TeamAUpgrades.Where(upgrade => upgrade.UpgradeId == "warband.knights" && !upgrade.Completed)
            .MinBy(upgrade => upgrade.UpgradeLevel)!;
}
