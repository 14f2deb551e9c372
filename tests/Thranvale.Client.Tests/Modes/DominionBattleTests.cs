/*
 * Fights guild dominion battles, some set up directly through GreatBattle and some reached by
 * marching on the war map, and checks the course of the fight, its result and what the camera
 * shows. Direct battles vary the Small setup or edit the dominion data before the fight begins,
 * while the map tests go through the driver's steps and find the battle manager in the scene. A
 * battle passes from loading to BattleStarted, then to BattleEnded and ResultSubmitted, and the
 * results panel follows, so the tests wait for the stage they need before reading anything.
 */
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Client.Modes;
using Thranvale.Client.WorldMap;
using Thranvale.Desktop;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Modes;

public sealed class DominionBattleTests
{
    /// <summary>
    /// Limit in seconds for a battle fought to its end; the wait stops as soon as the result is
    /// submitted.
    /// </summary>
    private const float LongestBattle = 240;
    private const string Panel = "GuildDominion/BattleResultsPanel";

    /// <summary>
    /// Three squads of three make nine mercenaries to a warband, a figure that the counts in the
    /// tests below rest on.
    /// </summary>
    private static readonly GreatBattle.Setup Small = new()
    {
        Squads = 3,
        SquadSize = 3,
        MercHealth = 250,
    };

    private static BattleResultsPanel Results => StaticManagerCommonPanels.Instance.GuildDominionResultsPanel;

    [Fact]
    public void ThreeWarbandsASideFightToOneResultReportingTheirDeadInBatches()
    {
        using var game = Driver.Start(Account.Veteran);
        // Leaves a figure under the name of the first home warband before the battle exists. If
        // the new battle did not clear the recorder, the total would still be at least a million
        // at the end.
        BattleStatsRecorder.RecordDamageDone("Home0", 1_000_000);
        List<AudioClip> played = [];
        // Subscribed before the battle begins, so the list can show how often the closing fanfare
        // was played.
        Mixer.Current.Played += played.Add;
        var battle = GreatBattle.Begin(Small with { HomeWarbands = 3, AwayWarbands = 3 });
        List<float> reports = [];
        var lastReport = battle.LastDeadUnitUpdate;
        game.WaitUntil(
            () =>
            {
                // A changed timestamp means another report has gone out. The assignment inside the
                // call stores the new time and moves the comparison on, so one report is not
                // counted on each later poll.
                if (battle.LastDeadUnitUpdate != lastReport)
                    reports.Add(lastReport = battle.LastDeadUnitUpdate);
                return battle.ResultSubmitted;
            },
            LongestBattle
        );
        game.WaitUntil(() => game.IsShown(Panel), 30);

        // Deaths go out while fighting, never two reports within the threshold, and none is left behind.
        Assert.True(reports.Count >= 2);
        // Pairs each report with the next: times 3, 6 and 9 give (3, 6) and (6, 9). A single
        // report would give no pairs and pass unseen, which is why the count is checked first.
        Assert.All(reports.Zip(reports.Skip(1)), pair => Assert.True(pair.Second - pair.First > 2));
        // The beaten side's mercenaries, three warbands of nine, are all among the dead that the result carries.
        Assert.True(battle.DeadMobs.Count >= 27);

        // The last battle's figures are not this one's, and every hero with a card has a row.
        Assert.Equal(3, battle.TeamAChars.Count);
        Assert.True(BattleStatsRecorder.GetDamageDone("Home0") < 1_000_000);
        // Either side may win, so the verdict is kept and only has to stay the same after the
        // forfeit.
        var outcome = Results.Victory;

        // A battle ends once: giving up afterwards neither submits nor shows the panel again.
        int Fanfares() => played.Count(clip => clip == Results.VictorySFX || clip == Results.DefeatSFX);
        Assert.Equal(1, Fanfares());
        battle.ForfeitMatch();
        game.Wait(2);
        Assert.Equal((outcome, 1), (Results.Victory, Fanfares()));

        game.Click($"{Panel}/Panel/Continue");
        game.WaitUntil(() => !game.IsShown(Panel), 5);
    }

    [Fact]
    public void ABattleOnTheWarsMapIsFoughtOutAndOnlyAWinTakesTheCell()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterWar();
        game.MarchToGate();
        var open = DominionJourneys.Open(game);
        game.TapCell(open);
        game.Click($"{DominionJourneys.Details}/Attack");

        // The battle is fought on the battleground of the cell's land, against the bandits.
        var battle = Stage.Find<GuildDominionBattleManager>()!;
        // The checks on the field come after the start, when the bandits have been placed.
        game.WaitUntil(() => battle.BattleStarted, 30);
        // The grid is searched for among inactive nodes as well, since the map can be switched off
        // while the battle is shown.
        var land = Stage.Find<HexGrid>(includeInactive: true)!.GetCell(open).TerrainTypeIndex;
        Assert.True(battle.BattleGrounds[land].IsActiveSelf);
        Assert.NotEmpty(battle.TeamBMobs);
        game.WaitUntil(() => battle.ResultSubmitted, LongestBattle);
        game.WaitUntil(() => game.IsShown(Panel), 30);
        // Read before the panel is closed, because what should have happened to the cell depends
        // on it.
        var won = Results.Victory;

        game.Click($"{Panel}/Panel/Continue");
        game.ReachWar();
        var war = Stage.Find<GuildDominionManager>()!.GuildDominion.Value!;
        // The test does not force a winner: a win must hand the cell to the player's team, and a
        // loss must leave it unoccupied.
        Assert.Equal(won ? HexOccupation.TeamA : HexOccupation.None, war.Map.HexCells[open].Occupation);
        Assert.Empty(war.OngoingBattles);
    }

    [Fact]
    public void AWarBattleOpensOnItsArmies()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterWar();
        game.MarchToGate();
        game.TapCell(DominionJourneys.Open(game));
        game.Click($"{DominionJourneys.Details}/Attack");
        var loading = GuildDominionLoadingManager.Instance.Screen.MainPanel;
        game.WaitUntil(() => Stage.Find<GuildDominionBattleManager>() is { InBattle: true }, 30);
        // Stops at the first sign of fading, not when the panel has gone, so that the frames seen
        // through a half-clear screen are checked too.
        game.WaitUntil(() => loading.Alpha < 1 || !loading.Node.IsActiveSelf, 30);

        // From the first picture that the loading screen lets through, and on as the first waves run in.
        var battle = Stage.Find<GuildDominionBattleManager>()!;
        var camera = Stage.Find<CameraMovement>()!.AttachedCamera;
        // Three seconds of game time in single frames, so a unit that leaves the picture for one
        // frame is caught.
        for (var frame = 0; frame < 3 / Driver.FrameSeconds; frame++)
        {
            foreach (var unit in battle.ValidTargetsA.Concat(battle.ValidTargetsB))
            {
                // On screen, X and Y lie between 0 and 1. Z must be positive as well, since a
                // point behind the camera can have X and Y in that range.
                var seen = camera.WorldToViewport(unit.Node.Position);
                Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"frame {frame}: {unit.Node.Name}");
            }
            game.Step();
        }
    }

    [Fact]
    public void ATallWindowShowsTheBattlegroundAndNothingOfTheMapBeyondIt()
    {
        // The window is taller than it is wide, a shape in which the view could reach past the
        // battleground to the map.
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = Account.Veteran,
                Launch = new LaunchOptions { Size = new WindowSize(900, 1200) },
            }
        );
        game.EnterWar();
        game.MarchToGate();
        game.TapCell(DominionJourneys.Open(game));
        game.Click($"{DominionJourneys.Details}/Attack");
        var loading = GuildDominionLoadingManager.Instance.Screen.MainPanel.Node;
        game.WaitUntil(
            () => Stage.Find<GuildDominionBattleManager>() is { InBattle: true } && !loading.IsActiveSelf,
            30
        );

        // The warbands' markers, and the battle's swords and arch from the player's cell, stand north of the field.
        var map = Stage.Find<GuildDominionManager>()!;
        // The roots are gathered once, but their subtrees are walked anew at each check, so parts
        // added or switched on later are included.
        List<Node> drawnOnTheMap =
        [
            .. map.TeamAWarbands.Values.Concat(map.TeamBWarbands.Values).Select(marker => marker.Node),
            .. map.WarDisplayGOs.Values.SelectMany(displays => displays),
        ];
        // Guards against an empty list, with which the checks below would pass without looking at
        // anything.
        Assert.True(drawnOnTheMap.Count >= 3);
        var battle = Stage.Find<GuildDominionBattleManager>()!;
        var camera = Stage.Find<CameraMovement>()!.AttachedCamera;
        void AssertNoneSeen(string when)
        {
            // Inactive parts are not drawn, so their place does not matter. The test goes by each
            // part's position, not by its extent.
            foreach (var part in drawnOnTheMap.SelectMany(Subtree).Where(part => part.IsActiveInHierarchy))
            {
                var seen = camera.WorldToViewport(part.Position);
                Assert.False(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"{when}: {part.Name}");
            }
        }

        AssertNoneSeen("at the start");
        game.WaitUntil(() => battle.BattleStarted, 30);
        // Looks once a second for up to eight seconds, and stops early if the battle is over.
        for (var second = 1; second <= 8 && !battle.BattleEnded; second++)
        {
            game.Wait(1);
            AssertNoneSeen($"{second} s into the fight");
        }
    }

    /// <summary>
    /// Yields the node itself and then its descendants, depth first; a node without children yields
    /// just itself.
    /// </summary>
    private static IEnumerable<Node> Subtree(Node node) => node.Children.SelectMany(Subtree).Prepend(node);

    [Fact]
    public void GivingUpIsADefeatWithNothingProved()
    {
        using var game = Driver.Start(Account.Veteran);
        var battle = GreatBattle.Begin(Small);
        game.WaitUntil(() => battle.BattleStarted, 10);

        game.Click("GuildDominionBattleButtons/Back");
        game.WaitUntil(() => game.IsShown(Panel), 30);

        Assert.True(battle.BattleEnded);
        Assert.False(Results.Victory);
        // Once the battle is given up, the home units must have let go of their targets and not go
        // on fighting.
        Assert.All(battle.ValidTargetsA, unit => Assert.Null(unit.EnemyTarget));
    }

    [Theory]
    [InlineData(Foes.Bandits)]
    [InlineData(Foes.Militia)]
    public void TheComputersWarbandsAreFoughtDownToTheirHeroWhoCanBeBeaten(Foes foes)
    {
        using var game = Driver.Start(Account.Veteran);
        var battle = GreatBattle.Begin(Small with { HomeWarbands = 3, Foes = foes }, dominion =>
        {
            // Squads with a gap before the last, and the other side's militia bigger, to tell which is fought.
            foreach (
                var warband in (GuildDominionData.Warband[])
                    [dominion.Map.BanditWarband, dominion.Teams.MilitiaTeamAWarband]
            )
                (warband.MercenaryTeams[3], warband.MercenaryTeams[1]) = (warband.MercenaryTeams[1], null);
            // Gives the other militia a squad that the first lacks, so fielding the wrong one
            // would break the count of nine.
            dominion.Teams.MilitiaTeamBWarband.MercenaryTeams[5] = dominion.Teams.MilitiaTeamBWarband.MercenaryTeams[0];
        });
        game.WaitUntil(() => battle.BattleStarted, 10);
        // The computer's warband has no player behind it, so its hero is registered under a fixed
        // name that depends on the foe.
        var defenders =
            foes == Foes.Bandits ? Constants.GuildDominion.BANDIT_WARBAND : Constants.GuildDominion.MILITIA_WARBAND;

        // Each present squad stands in one slot, by its own index, and the hero behind them.
        Assert.Equal(9, battle.TeamBMobs.Count);
        Assert.NotEmpty(battle.TeamBMobs);
        var fought =
            foes == Foes.Bandits
                ? battle.GuildDominion!.Map.BanditWarband
                : battle.GuildDominion!.Teams.MilitiaTeamAWarband;
        // Slots hold squad indices, with -1 for an empty one. Squads 0, 1 and 2 became 0, 2 and 3
        // when squad 1 was moved to index 3. Sorting leaves aside which slot each one took.
        Assert.Equal([0, 2, 3], fought.Positions.Where(slot => slot != -1).Order());
        Assert.Same(battle.TeamBHeroes[0], battle.WarbandHeroes[defenders]);

        game.WaitUntil(() => battle.ResultSubmitted, LongestBattle);
        game.WaitUntil(() => game.IsShown(Panel), 30);
        Assert.True(Results.Victory);
    }

    [Fact]
    public void WhatTheFieldCannotHoldIsLeftOutAndASquadThatIsGoneIsAnEmptySlot()
    {
        using var game = Driver.Start(Account.Veteran);
        var battle = GreatBattle.Begin(
            Small with
            {
                HomeWarbands = 4,
                AwayWarbands = 2,
                Squads = 1,
                SquadSize = 7,
            },
            dominion => dominion.Teams.TeamBWarbands["Away1"].Positions = [0, 6, -1, -1, -1, -1, -1, -1, 12]
        );
        game.Step(3);

        // Four home warbands were asked for and three stand on the field.
        Assert.Equal(3, battle.TeamAHeroes.Count);
        Assert.Equal(3 * 7, battle.TeamAMobs.Count);
        // Away1 names squads 0, 6 and 12 but fields only squad 0, so it brings seven, as does the
        // other away warband.
        Assert.Equal(2 * 7, battle.TeamBMobs.Count);

        // Seven in a squad: five in front, two behind at the half places, about the first slot.
        var slot = battle.TeamASpawners[0].MobsPositions[0].LocalPosition;
        // Offsets are taken from the first slot, so the expected places do not depend on where the
        // spawner stands. Rounding keeps float error from failing the comparison.
        Assert.Equal(
            [(-2, 0), (-1, 0), (0, 0), (1, 0), (2, 0), (0.5f, -1), (-0.5f, -1)],
            battle
                .HeroesAndMercs["Home0"]
                .Select(unit =>
                    (
                        MathF.Round(unit.Node.LocalPosition.X - slot.X, 2),
                        MathF.Round(unit.Node.LocalPosition.Z - slot.Z, 2)
                    )
                )
        );

        // Two warbands stand half a spacing either side of the middle.
        var (first, second) = (battle.TeamBSpawners[0].Node.Position, battle.TeamBSpawners[1].Node.Position);
        // If each stands half a spacing from the middle, their mean is the middle itself, whatever
        // the spacing is.
        Assert.Equal(GuildDominionBattlefield.Spot.Z, (first.Z + second.Z) / 2, 3);
    }
}
