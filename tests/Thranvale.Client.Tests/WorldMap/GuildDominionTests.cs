/*
 * Plays the guild war through a driven game: the tests click nodes by path, tap cells and wait on
 * conditions, then check both the texts shown and the war data the manager holds. Each test starts
 * a Driver and enters the war first, because the static properties at the top resolve only once
 * the manager is on the stage. They look it up again on every read, as an accepted push can
 * replace the data. The helpers at the end push an altered state and pick out the player's
 * warband, the castle cards and the upgrade being paid for.
 */
using System.Text;
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Client.Net;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class GuildDominionTests
{
    private static GuildDominionManager Manager => Stage.Find<GuildDominionManager>()!;

    /// <summary>
    /// Read this anew after each wait or push instead of keeping the result, since the manager may
    /// by then hold another state.
    /// </summary>
    private static GuildDominionData War => Manager.GuildDominion.Value!;

    private static string UserId => StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;

    /// <summary>
    /// One long journey in which each stage needs the one before: the squads hired win the land,
    /// and the land won is where the rival is met.
    /// </summary>
    [Fact]
    public void APlayerHiresMarchesTakesLandAndBuildsTheCastleByClicks()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterWar();
        var own = War.GetPlayerWarband(UserId)!;
        // The player fights for team A here, whose castle is the first base; the later checks for
        // TeamA rest on this.
        Assert.Equal(War.Map.BasesCellIndex[0], own.CellIndex);
        Assert.Equal(HexOccupation.TeamA, Manager.GetUserOccupation());

        // A squad is hired; leaving the walls with it alone is warned of, and not sent.
        game.Click("GuildDominionButtons/Warband");
        game.Hire("Knights", 1);
        var gate = DominionJourneys.Gate(game);
        game.Click("GuildDominionUI/MainPanel/Close");
        game.Wait(0.4f);
        game.TapCell(gate);
        game.WaitUntil(() => game.IsShown($"{DominionJourneys.Details}/Move"));
        Assert.Equal("Allied Land", game.Text($"{DominionJourneys.Details}/Scroll View/HexOccupation"));
        game.Click($"{DominionJourneys.Details}/Move");
        // The move is over when the war data says so, not when the click returns.
        game.WaitUntil(() => Own()?.CellIndex == gate);

        var open = DominionJourneys.Open(game);
        game.TapCell(open);
        game.WaitUntil(() => game.IsShown($"{DominionJourneys.Details}/Attack"));
        Assert.Equal("Neutral Land", game.Text($"{DominionJourneys.Details}/Scroll View/HexOccupation"));
        game.Click($"{DominionJourneys.Details}/Attack");
        // That nothing happens cannot be waited for, so a fixed half second passes before checking
        // that no battle began and the warband stayed at the gate.
        game.Wait(0.5f);
        Assert.Empty(War.OngoingBattles);
        Assert.Equal(gate, Own()!.CellIndex);
        game.Click("GuildDominionButtons/Warband");
        // The number is the count of squads after the hire, not how many to hire: the Knights were
        // the first, so this is 2.
        game.Hire("Rangers", 2);
        game.Click("GuildDominionUI/MainPanel/Close");
        game.Wait(0.4f);

        // Against the bandits: the battle starts by itself, and the cell is ours once its win is reported.
        game.TapCell(open);
        game.WaitUntil(() => game.IsShown($"{DominionJourneys.Details}/Attack"));
        game.Click($"{DominionJourneys.Details}/Attack");
        // Both must hold: the battle is in the war data, and the map has been put away for it.
        game.WaitUntil(() => War.OngoingBattles.Count == 1 && !Manager.MapHolder.IsActiveSelf);
        var battle = War.OngoingBattles[0];
        Assert.Equal([UserId], battle.TeamAlphaWarbandIds);
        Assert.Equal([Constants.GuildDominion.BANDIT_WARBAND], battle.TeamBravoWarbandIds);
        game.WinAndReturn(battle);
        Assert.Equal(HexOccupation.TeamA, War.Map.HexCells[open].Occupation);
        // Winning also moves the warband onto the cell it fought for.
        Assert.Equal(open, Own()!.CellIndex);
        Assert.Empty(War.OngoingBattles);
        // A full turn gives 3 moves, as seen after the next turn. One went on the march to the
        // gate and one on this attack, which leaves 1, so the attack that was only warned of cost
        // nothing.
        Assert.Equal(1, Own()!.MovementsLeft);

        // A turn gives the moves back, and the residents march on.
        var rival = War.Map.HexCells.Count(cell => cell.Occupation == HexOccupation.TeamB);
        game.PassTurn();
        Assert.Equal(3, Own()!.MovementsLeft);
        // The count was taken before the turn, so the rival side must have gained at least one
        // cell during it.
        Assert.True(War.Map.HexCells.Count(cell => cell.Occupation == HexOccupation.TeamB) > rival);
        Assert.StartsWith("New Turn: ", Client.Hub.StaticManagerUI.Instance.GDTurnTimer.Text);

        // The rival comes to the player's door, and is attacked there.
        for (var turn = 0; DominionJourneys.RivalNextTo(open) is null; turn++)
        {
            // The limit makes a rival that stays away fail with a message instead of looping
            // forever. Twenty turns may pass, and a rival arriving on the twentieth still counts,
            // as the loop's condition is tested before this line.
            Assert.True(turn < 20, "The rival never came near.");
            game.PassTurn();
        }
        // The loop ends only when a rival cell is found, and no turn passes in between, so there
        // is a value here.
        var target = DominionJourneys.RivalNextTo(open)!.Value;
        game.TapCell(target);
        game.WaitUntil(() => game.IsShown($"{DominionJourneys.Details}/Attack"));
        Assert.Equal("Enemy Land", game.Text($"{DominionJourneys.Details}/Scroll View/HexOccupation"));
        game.Click($"{DominionJourneys.Details}/Attack");
        game.WaitUntil(() => War.OngoingBattles.Count == 1 && !Manager.MapHolder.IsActiveSelf);
        Assert.Equal(target, War.OngoingBattles[0].ContestedCellIndex);
        // The defenders must be a rival's warbands and not the bandits who hold neutral land.
        Assert.DoesNotContain(Constants.GuildDominion.BANDIT_WARBAND, War.OngoingBattles[0].TeamBravoWarbandIds);
        game.WinAndReturn(War.OngoingBattles[0]);
        Assert.Equal(HexOccupation.TeamA, War.Map.HexCells[target].Occupation);

        // Two gifts of iron pay for the drill yard, which is built a minute later.
        game.Click("GuildDominionButtons/Castle");
        // A path names one card, the one that stands first. It suits the drill yard only while its
        // first level is unfinished; later the card is looked up by its title.
        const string Card =
            "GuildDominionUI/MainPanel/Content/Castle/Scroll View/Content/WarbandUpgradesHolder/CastleCard";
        Assert.Equal("Level: 1/3", game.Text($"{Card}/Level"));
        for (var gift = 0; gift < 2; gift++)
        {
            // The count is read before each click and must grow before the next, so that two
            // clicks make two separate gifts.
            var brought = Upgrade().CurrentMatCount;
            game.Click($"{Card}/Contribute");
            game.WaitUntil(() => Upgrade().CurrentMatCount > brought);
        }
        // Work under way takes no more, and counts down.
        game.WaitUntil(() => Upgrade().CompletionTS != 0);
        game.Wait(0.2f);
        // Find is asked of the card itself, and the button must still be there but inactive.
        Assert.False(game.Find(Card).Find("Contribute")!.IsActiveInHierarchy);
        // One more than the time to complete, so that the work is surely over.
        game.Pass(Upgrade().TimeToComplete + 1);
        // The chain goes on to its next level, after the other chains' first.
        game.WaitUntil(() =>
            Cards(game).Any(card => card.Name.Text == "Knights' Drill Yard" && card.UpgradeLevel.Text == "Level: 2/3")
        );
        // The data is searched directly because Upgrade() passes over completed levels and would
        // give the next one.
        Assert.Contains(War.Teams.TeamAUpgrades, upgrade =>
            upgrade.UpgradeId == "warband.knights" && upgrade.Completed
        );
    }

    [Fact]
    public void AtACrowdedCastleThePlayersOwnPlatesReadAndNoShownPlateCoversAnotherWarbands()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        GuildDominionLoadingManager.Instance.LoadGuildDominion();
        game.ReachWar();

        var own = Manager.PlayerWarband!;
        // This query is lazy and runs again for the count and for the plates below. No game time
        // passes between the two, so both see the same warbands.
        var atCastle = Manager.TeamAWarbands.Values.Where(marker =>
            marker.WarbandData.CellIndex == own.WarbandData.CellIndex
        );
        // Guards the test itself: with few warbands at the castle, no plates would overlap
        // whatever the code did.
        Assert.True(atCastle.Count() > 3);
        Assert.Equal((1f, 1f), (own.Banner.Fade.Alpha, own.SpawnedCharacter!.NamePlate.MainCanvasGroup.Alpha));
        // Each warband has two plates, its banner and its character's name plate. Those faded out
        // entirely are dropped, as they cover nothing.
        var shown = atCastle
            .SelectMany(marker =>
                new (Plate Plate, float Alpha)[]
                {
                    (marker.Banner, marker.Banner.Fade.Alpha),
                    (marker.SpawnedCharacter!.NamePlate, marker.SpawnedCharacter.NamePlate.MainCanvasGroup.Alpha),
                }
            )
            .Where(plate => plate.Alpha > 0)
            .Select(plate => plate.Plate)
            .ToList();
        // Comparing bearers leaves out the plate itself and also lets one warband's two plates
        // overlap each other.
        Assert.All(shown, plate =>
            Assert.DoesNotContain(shown, other =>
                other.Bearer != plate.Bearer && !other.OnScreen.Intersect(plate.OnScreen).IsEmpty
            )
        );
    }

    [Fact]
    public void AWarbandAtItsLimitHiresAgainOnceASquadIsGone()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterWar();
        game.Click("GuildDominionButtons/Warband");
        var limit = War.GetMaxWarbandSize(UserId);
        string[] kinds = ["Knights", "Berserkers", "Rangers"];
        // The kinds are taken in turn, so a fourth squad is Knights again, and hired + 1 is the
        // total expected after each hire.
        for (var hired = 0; hired < limit; hired++)
            game.Hire(kinds[hired % kinds.Length], hired + 1);
        var recruit = game.Find($"{DominionJourneys.Warband}/Recruit").Require<Engine.UI.Button>();
        game.WaitUntil(() => !recruit.Interactable);
        Assert.Equal($"{limit} / {limit}", game.Text($"{DominionJourneys.Warband}/SquadsNumber"));

        // Dismissing asks for confirmation, and only after Confirm may the recruit button come
        // back to life.
        game.Click($"{DominionJourneys.Warband}/ActiveSquadHolder/Squad0/Dismiss");
        game.Click($"{DominionJourneys.Panel}/Warband/DismissPanel/Panel/Confirm");
        game.WaitUntil(() => recruit.Interactable);
        // One squad went, so this hire brings the total back to the limit exactly.
        game.Hire(kinds[0], limit);
    }

    [Fact]
    public void StatesThatCannotBeShownWhollyAreShownAsFarAsTheyGo()
    {
        using var game = Driver.Start(Account.Veteran);
        game.EnterWar();
        const string Stats = "GuildDominionUI/MainPanel/Content/Stats/GuildLeaderboard/Scroll View/Buckets";

        // Thresholds 5, 8 and 10 put a score of 9 in the second tier; more thresholds than rewards is no fault.
        foreach (
            var (targets, score, tier) in new[] { ([5, 8, 10], 9, 2), ([5, 8, 10, 20], 20, 4), (new List<int>(), 3, 0) }
        )
        {
            Push(game, state =>
            {
                state.Statistics.ScoreTargets = [.. targets];
                state.Statistics.Scores = new() { [UserId] = score };
            });
            game.Click("GuildDominionButtons/Stats");
            // The highest milestone comes first, and those below every milestone last.
            var row = $"{Stats}/{(tier == 0 ? "BelowMilestones" : $"Milestone{tier - 1}")}/Rankings/Member";
            // Tiers count from 1 and the nodes from 0: a score of 20 against 5, 8, 10 and 20 is
            // tier 4, found under Milestone3. With no thresholds the tier is 0 and the row stands
            // under BelowMilestones.
            game.WaitUntil(() => game.IsShown(row));
            // Each threshold has one Requirement label and the group below them has none, so an
            // empty list must give 0.
            Assert.Equal(
                targets.Count,
                game.Find(Stats).GetAllInChildren<Engine.UI.Label>().Count(l => l.Node.Name == "Requirement")
            );
            Assert.Equal(score.ToString(), game.Text($"{row}/InfoPanel/Rating"));
        }

        // A map of another size than the one drawn, or with its cells out of order, is not taken.
        var drawn = Manager.GuildDominion.Value;
        Push(game, state => state.Map.CellCountX = 7);
        // Same compares references: a refused state must leave the very object that was held, not
        // an equal one.
        Assert.Same(drawn, Manager.GuildDominion.Value);
        Push(game, state => state.Map.HexCells.Reverse());
        Assert.Same(drawn, Manager.GuildDominion.Value);

        // Without the player's own warband the map and panels show, with nothing to act on.
        Push(game, state => state.Teams.TeamAWarbands.Remove(UserId));
        game.Click("GuildDominionButtons/Warband");
        game.WaitUntil(() => game.IsShown("GuildDominionUI/MainPanel/Content/Warband/Empty"));
        game.Click("GuildDominionUI/MainPanel/Close");
        game.Wait(0.4f);
        game.TapCell(War.Map.BasesCellIndex[0]);
        game.WaitUntil(() => game.IsShown(DominionJourneys.Details));
        Assert.False(
            game.IsShown($"{DominionJourneys.Details}/Move") || game.IsShown($"{DominionJourneys.Details}/Attack")
        );

        // No war at all sends the player back to town.
        Manager.OnGuildDominionData(null);
        // The war scene is left from here on, so nothing below reads Manager or War.
        game.WaitForScene();
        game.WaitUntil(() =>
            QUENSceneManager.Instance.ActiveSceneCategory == QUENSceneManager.QUENSceneCategories.RPGHub
        );
    }

    /// <summary>A state as the server would push it, changed a little.</summary>
    private static void Push(Driver game, Action<GuildDominionData> change)
    {
        // The change is made on a copy, or a refused state would still have altered the one the
        // manager holds. Prepare follows the change so that it works on the altered state.
        var state = War.Copy();
        change(state);
        state.Prepare(UserId);
        Manager.OnGuildDominionData(state);
        // A fixed wait, because a pushed state may be refused and then there is no change to wait
        // for.
        game.Wait(0.2f);
    }

    private static IEnumerable<CastleUpdateCardBehaviour> Cards(Driver game) =>
        game.Find("GuildDominionUI/MainPanel/Content/Castle/Scroll View/Content/WarbandUpgradesHolder")
            .GetAllInChildren<CastleUpdateCardBehaviour>();

    private static GuildDominionData.Warband? Own() => War.GetPlayerWarband(UserId);

    /// <summary>
    /// Gives the lowest unfinished level of the Knights' chain, so the answer moves from level 1 to
    /// level 2 once the first is built. With the whole chain built it would be null despite the
    /// mark at the end.
    /// </summary>
    private static GuildDominionData.CastleUpgradeData Upgrade() =>
        War
            .Teams.TeamAUpgrades.Where(upgrade => upgrade.UpgradeId == "warband.knights" && !upgrade.Completed)
            .MinBy(upgrade => upgrade.UpgradeLevel)!;
}
