/*
 * Plays the guild war through a client's calls and checks the states that the server returns or
 * pushes. Most tests start with JoinAsync, which signs Alice in and founds her guild, then read
 * the newest state with LastStateAsync and find a cell to move to with WayOut or BlockedWayOut. A
 * battle starts when a warband steps from its base's ring onto open land, and a win needs the two
 * proofs that Solve makes. Time moves only when a test advances the clock, for longer spans
 * through PassAsync, tick by tick. States held in variables are snapshots, so the tests fetch
 * again after each change.
 */
using System.Text;
using BrinServer;
using MessagePack;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Dominion;
using Thranvale.LocalServer.Tests.Economy;
using Thranvale.Shared.Formats;
using static BrinServer.GuildDominionData;

namespace Thranvale.LocalServer.Tests.Dominion;

public sealed class DominionTests : ServerTest
{
    /// <summary>
    /// Set by JoinAsync and read by Mine, so a test has to join before it looks up its own warband.
    /// </summary>
    private string aliceId = "";

    [Fact]
    public async Task ANewWarKeepsTheMapRulesAndListsEveryoneWithAWarband()
    {
        var alice = await JoinAsync();
        var war = await StateAsync(alice);

        var map = war.Map;
        Assert.Equal((0, 0), (map.CellCountX % 5, map.CellCountZ % 5));
        Assert.Equal(map.CellCountX * map.CellCountZ, map.HexCells.Count);
        // A cell's index is also its place in the list, which is why other tests can write
        // HexCells[open.Index].
        Assert.Equal(Enumerable.Range(0, map.HexCells.Count), map.HexCells.Select(cell => cell.Index));
        Assert.All(map.HexCells, cell => Assert.Equal(3, cell.WaterLevel));
        Assert.All(map.HexCells, cell => Assert.InRange(cell.Elevation, -2, 8));
        Assert.All(map.HexCells, cell =>
            Assert.Equal((0, 0, 0), (cell.SearchPhase, cell.Distance, cell.SearchHeuristic))
        );
        Assert.Contains(map.HexCells, cell => cell.IsUnderwater);
        var byIndex = map.HexCells.ToDictionary(cell => cell.Index);
        foreach (var cell in map.HexCells)
        {
            for (var d = 0; d < 6; d++)
            {
                // -1 marks a side at the edge of the map, with no cell to compare.
                if (cell.NeighborsIndexes[d] == -1)
                    continue;
                var other = byIndex[cell.NeighborsIndexes[d]];
                var back = (int)((HexDirection)d).Opposite();
                // Links and roads must agree from both sides: what a cell has in direction d, its
                // neighbor has in the opposite one. A river that flows out must likewise flow into
                // the cell it points to.
                Assert.Equal(cell.Index, other.NeighborsIndexes[back]);
                Assert.Equal(cell.Roads[d], other.Roads[back]);
                if (cell.hasOutgoingRiver && (int)cell.outgoingRiver == d)
                    Assert.True(other.hasIncomingRiver && (int)other.incomingRiver == back);
            }
        }
        // Without a road or a river on the map, the loop above would pass having compared nothing
        // of the kind.
        Assert.Contains(map.HexCells, cell => cell.HasRoads);
        Assert.Contains(map.HexCells, cell => cell.hasOutgoingRiver);
        foreach (var (index, side) in new[] { (0, HexOccupation.TeamA), (1, HexOccupation.TeamB) })
        {
            var home = byIndex[map.BasesCellIndex[index]];
            Assert.Equal(index == 0 ? CellSpecialType.BaseA : CellSpecialType.BaseB, home.SpecialType);
            // Looking up -1 would throw, so this also proves that a base has all six neighbors and
            // does not touch the edge.
            foreach (var cell in home.NeighborsIndexes.Select(i => byIndex[i]).Append(home))
                Assert.True(cell.Walled && cell.Occupation == side);
        }
        // Counts by the order of the enum: every special type that comes after BaseB is one of the
        // nine.
        Assert.Equal(9, map.HexCells.Count(cell => cell.SpecialType > CellSpecialType.BaseB));
        Assert.Equal((9, 5), (map.SpecialCellTypeBonuses.Length, map.EnvironmentBattleBonuses.Length));
        Assert.InRange(map.WarRange, 1, 2);
        Assert.Empty(map.BanditWarband.Positions);

        var teams = war.Teams;
        Assert.NotNull(teams.GuildA);
        Assert.NotNull(teams.GuildB);
        Assert.Empty(teams.MilitiaTeamAWarband.Positions);
        Assert.Empty(teams.MilitiaTeamBWarband.Positions);
        Assert.True(teams.TeamAWarbandSize > 0 && teams.TeamBWarbandSize > 0);
        Assert.NotEmpty(teams.TeamB);
        foreach (var player in teams.TeamA.Concat(teams.TeamB))
        {
            var warband = war.GetPlayerWarband(player.PublicId)!;
            Assert.NotNull(warband.Hero);
            // Nine places to a formation, the same length as the arrays that
            // ChangeMercPositionsAsync is given in the tests below.
            Assert.Equal(9, warband.Positions.Length);
        }
        Assert.Equal(8, teams.TeamAUpgrades.Select(upgrade => upgrade.UpgradeId).Distinct().Count());
        Assert.NotNull(war.OngoingBattles);
        Assert.Equal(3, war.Statistics.ScoreTargets.Count);
        // Deaths are reported by mob id alone, so an id shared between two warbands would leave it
        // unclear whose fighter fell.
        var mobIds = war.GetAllWarbands()
            .Values.Append(map.BanditWarband)
            .Append(teams.MilitiaTeamAWarband)
            .SelectMany(warband => warband.GetActiveMercTeams())
            .SelectMany(squad => squad.MobMercs)
            .Select(mob => mob.Id)
            .ToList();
        Assert.Equal(mobIds.Count, mobIds.Distinct().Count());
        // These are the archetype ids that PurchaseOrUpgradeMercSquadAsync takes to hire a squad.
        Assert.Equal(
            [100, 101, 102],
            new[] { map.BaseSquadKnights, map.BaseSquadBerserkers, map.BaseSquadRangers }.Select(squad =>
                squad.ArchetypeId
            )
        );

        // A new member has enough for three squads; the inventory comes before the state.
        var pushes = alice.TakePushes();
        var inventory = pushes.FindIndex(push => push is DataUpdate { Inventory: not null });
        // FindIndex gives -1 when nothing matches, so a missing inventory or a missing state fails
        // here just as the wrong order does.
        Assert.InRange(inventory, 0, pushes.FindIndex(push => push is GuildDominionData) - 1);
        var materials = (await alice.FetchAllAsync()).Inventory!.UpgradeMaterials;
        Assert.True(materials.GetMaterialCount((int)Material.Iron) >= 3 * Squads.Price);
    }

    [Fact]
    public async Task HiredSquadsArePlacedAndAFormationIsChecked()
    {
        var alice = await JoinAsync();
        await alice.Server.PurchaseOrUpgradeMercSquadAsync(100, null);
        await alice.Server.PurchaseOrUpgradeMercSquadAsync(102, null);
        var mine = Mine(await LastStateAsync(alice));
        // A position holds the index of a squad in MercenaryTeams, or -1 when empty. New squads
        // are placed on hiring, here as 0 and then 1.
        Assert.Equal([0, 1], mine.Positions.Where(slot => slot != -1));

        // Squad 0 stands in two places.
        await alice.AssertRefusedAsync(
            server => server.ChangeMercPositionsAsync([0, 0, -1, -1, -1, -1, -1, -1, -1]),
            "one place"
        );
        // Only squads 0 and 1 have been hired, so index 5 names nobody.
        await alice.AssertRefusedAsync(
            server => server.ChangeMercPositionsAsync([5, -1, -1, -1, -1, -1, -1, -1, -1]),
            "not in your warband"
        );
        Assert.True(await alice.Server.ChangeMercPositionsAsync([-1, -1, 1, -1, -1, -1, -1, 0, -1]));

        // Dismissing squad 1 empties its entry and the place where it stood. The list does not
        // close up, so index 0 still means the same squad.
        Assert.True(await alice.Server.DismissMercSquadAsync(mine.MercenaryTeams[1]!.InstanceId));
        mine = Mine(await LastStateAsync(alice));
        Assert.Null(mine.MercenaryTeams[1]);
        Assert.Equal([0], mine.Positions.Where(slot => slot != -1));
    }

    [Fact]
    public async Task AWonBattleTakesTheCellAndIsStruckOffBeforeTheAnswer()
    {
        var alice = await JoinAsync();
        await alice.Server.PurchaseOrUpgradeMercSquadAsync(100, null);
        var war = await LastStateAsync(alice);
        var (gate, open) = WayOut(war);
        // The first step stays on the base's own ring and starts no fight. The second enters land
        // that nobody holds, which the bandits defend.
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(gate.Index));
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(open.Index));

        war = await LastStateAsync(alice);
        var battle = Assert.Single(war.OngoingBattles);
        // The warband that moved comes first on the attacking side; up to two more may stand
        // beside it.
        Assert.Equal(alice.Welcome.User.PublicDets.PublicId, battle.TeamAlphaWarbandIds[0]);
        Assert.Equal([Constants.GuildDominion.BANDIT_WARBAND], battle.TeamBravoWarbandIds);
        Assert.InRange(battle.TeamAlphaWarbandIds.Count, 1, 3);

        // Bandits are not worn down; the player's own dead are, once.
        var bandit = war.Map.BanditWarband.GetActiveMercTeams()[0].MobMercs[0].Id;
        var own = Mine(war).GetActiveMercTeams()[0].MobMercs[0].Id;
        Assert.True(await alice.Server.SubmitUnitDeathAsync(battle.BattleId, [bandit, own], null));
        Assert.True(await alice.Server.SubmitUnitDeathAsync(battle.BattleId, [own], null));
        // The push carries just the one warband that changed. One death reported twice leaves four
        // fighters, not three.
        var update = alice.TakePushes().OfType<OrderedDictionary<string, Warband>>().Last();
        Assert.Equal(4, update.Values.Single().GetActiveMercTeams()[0].MobMercs.Count);

        // A win carries a proof for each of the battle's two ids, and a proof for one does not fit
        // the other. The fallen fighter is named once more here, after the two reports above.
        Assert.True(
            await alice.Server.SubmitGuildDominionBattleResultAsync(
                battle.BattleId,
                Solve(battle, battle.BattleId),
                Solve(battle, battle.BattleIdTwo),
                false,
                null,
                [],
                [own],
                []
            )
        );
        // Read from what was already pushed, with no further call, which shows that the new state
        // went out before the answer.
        war = alice.TakePushes().OfType<GuildDominionData>().Last();
        Assert.Empty(war.OngoingBattles);
        Assert.Equal(HexOccupation.TeamA, war.Map.HexCells[open.Index].Occupation);
        Assert.Equal(open.Index, Mine(war).CellIndex);
        Assert.Equal(1, war.Statistics.Scores[alice.Welcome.User.PublicDets.PublicId]);
        // The battle is gone from the war, so sending a result for it again is refused and cannot
        // score twice.
        await alice.AssertRefusedAsync(
            server => server.SubmitGuildDominionBattleResultAsync(battle.BattleId, null, null, true, null, [], [], []),
            "over already"
        );
    }

    [Fact]
    public async Task AForfeitOrAnUnprovenWinTakesNothing()
    {
        var alice = await JoinAsync();
        var war = await LastStateAsync(alice);
        var (gate, open) = WayOut(war);
        await alice.Server.GuildDominionMoveActionAsync(gate.Index);
        await alice.Server.GuildDominionMoveActionAsync(open.Index);
        var battle = (await LastStateAsync(alice)).OngoingBattles[0];

        // The same call as a won battle's but with no proofs. It is still accepted and ends the
        // battle, yet the land stays unheld and the warband is free again.
        Assert.True(
            await alice.Server.SubmitGuildDominionBattleResultAsync(
                battle.BattleId,
                null,
                null,
                false,
                null,
                [],
                [],
                []
            )
        );
        war = await LastStateAsync(alice);
        Assert.Empty(war.OngoingBattles);
        Assert.Equal(HexOccupation.None, war.Map.HexCells[open.Index].Occupation);
        Assert.False(Mine(war).InBattle);
    }

    [Fact]
    public async Task ContributionsFinishAnUpgradeAfterItsTimeAndTurnsGiveMovesBack()
    {
        var alice = await JoinAsync();
        var war = await LastStateAsync(alice);
        var first = war.Teams.TeamAUpgrades.First(upgrade => upgrade.UpgradeId == "warband.expand");
        // Contributes until the upgrade has a completion time, which means that it is paid for and
        // being built. The state is fetched again each round because the old snapshot does not
        // change.
        while (first.CompletionTS == 0)
        {
            Assert.True(await alice.Server.ContributeCastleUpgradeAsync("warband.expand"));
            first = (await LastStateAsync(alice)).Teams.TeamAUpgrades.First(upgrade =>
                upgrade.UpgradeId == "warband.expand"
            );
        }
        await alice.AssertRefusedAsync(server => server.ContributeCastleUpgradeAsync("warband.expand"), "being built");
        // One second past the building time, so that a tick falls after the upgrade is due.
        await PassAsync(alice, first.TimeToComplete + 1);
        war = alice.TakePushes().OfType<GuildDominionData>().Last();
        Assert.True(war.Teams.TeamAUpgrades.First(upgrade => upgrade.UpgradeId == "warband.expand").Completed);
        // The finished upgrade makes room for one squad more than a new war gives.
        Assert.Equal(WarBook.StartingSquads + 1, war.Teams.TeamAWarbandSize);

        // Nobody plays the other side in this test, so any land it gains over the turn was taken
        // by the server's own doing.
        var before = war.Map.HexCells.Count(cell => cell.Occupation == HexOccupation.TeamB);
        await PassAsync(alice, WarBook.TurnSeconds);
        war = alice.TakePushes().OfType<GuildDominionData>().Last();
        Assert.True(war.Map.HexCells.Count(cell => cell.Occupation == HexOccupation.TeamB) > before);
        Assert.True(war.NextRoundTS > Time.GetUtcNow().ToUnixTimeSeconds());
    }

    /// <summary>The view is made through the wire's format; what it sends must be what a deep copy of the state sends.</summary>
    [Fact]
    public async Task TheViewOfAWarSendsWhatACopyOfItsStateWould()
    {
        var alice = await JoinAsync();
        await alice.Server.PurchaseOrUpgradeMercSquadAsync(100, null);
        var (gate, open) = WayOut(await LastStateAsync(alice));
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(gate.Index));
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(open.Index));
        await PassAsync(alice, WarBook.TurnSeconds);
        var tag = (await LastStateAsync(alice)).Teams.GuildA.Tag;

        Server.Prepare("alice", call =>
        {
            var war = call.Documents.Read<War>(tag)!.Linked();
            // Without a battle and a capture in the war, those parts would be compared while empty
            // and prove little.
            Assert.NotEmpty(war.Data.OngoingBattles);
            Assert.NotEmpty(war.Captures);
            // A search leaves its bookkeeping on the cells, which no view carries.
            Assert.True(HexCellData.FindPath(war.Cell(WarMap.BaseA), war.Cell(WarMap.BaseB), false));
            // Copied after the search, so the copy carries the leftovers too. They are cleared on
            // the copy alone: the view has to leave them out by itself.
            var copy = war.Data.Copy();
            foreach (var cell in copy.Map.HexCells)
                (cell.SearchPhase, cell.Distance, cell.SearchHeuristic) = (0, 0, 0);
            // Comparing the bytes covers whatever the format writes, so a field that the view
            // forgets shows up without being named here.
            Assert.Equal(
                MessagePackSerializer.Serialize(copy, WireFormat.Options),
                MessagePackSerializer.Serialize(WarBook.View(war), WireFormat.Options)
            );
        });
    }

    [Fact]
    public async Task MovesThatTheMapForbidsAreRefused()
    {
        var alice = await JoinAsync();
        var war = await LastStateAsync(alice);
        // Comes before any cell is asked for its neighbors as objects. The first test does without
        // it because it follows NeighborsIndexes instead.
        war.Prepare(null);
        var home = war.Map.HexCells[war.Map.BasesCellIndex[0]];
        var (gate, open) = WayOut(war);
        // Dry, unheld land, so that distance is the one thing left to refuse it for.
        var far = war.Map.HexCells.First(cell =>
            cell.Occupation == HexOccupation.None
            && !cell.IsUnderwater
            && cell.coordinates.DistanceTo(home.coordinates) > 3
        );
        var enemyBase = war.Map.BasesCellIndex[1];

        await alice.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(home.Index), "there already");
        await alice.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(far.Index), "next to it");
        // An index outside the map must come back as a refusal and not as a failed lookup.
        await alice.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(-1), "no such land");
        await alice.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(enemyBase), "next to it");
        await alice.AssertRefusedAsync(
            server => server.PurchaseOrUpgradeMercSquadAsync(7, null),
            "no such mercenaries"
        );
        // An unknown upgrade gets the same refusal as one that is finished.
        await alice.AssertRefusedAsync(server => server.ContributeCastleUpgradeAsync("moat"), "finished");

        // Three moves a turn, and a warband in battle changes nothing.
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(gate.Index));
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(open.Index));
        await alice.AssertRefusedAsync(server => server.PurchaseOrUpgradeMercSquadAsync(100, null), "fighting");
        // Two of the turn's three moves are spent, so it is the battle that forbids this one and
        // not a lack of moves.
        await alice.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(home.Index), "fighting");
    }

    [Fact]
    public async Task LandNextToTheWarbandButBeyondACliffOrWaterIsRefusedForThatReason()
    {
        var alice = await JoinAsync();
        var (gate, blocked) = BlockedWayOut(await LastStateAsync(alice));
        Assert.True(await alice.Server.GuildDominionMoveActionAsync(gate.Index));
        // The land lies one step from the gate, so the rule about distance is met and the refusal
        // has to name the ground itself.
        await alice.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(blocked.Index), "cliff");
    }

    [Fact]
    public async Task WithoutAGuildThereIsNoWar()
    {
        // Bob has the same level as Alice gets in JoinAsync, so the missing guild is what keeps
        // him out.
        var bob = await SignInAsync(call => Levels.Set(call.Account, 10), "bob");
        Assert.Null(await bob.Server.GetGuildDominionDataAsync());
        // The client is pushed a null state as well as being answered with one.
        Assert.Contains(null, bob.TakePushes());
        await bob.AssertRefusedAsync(server => server.GuildDominionMoveActionAsync(0), "no war");
    }

    [Fact]
    public async Task AnEndedWarAndTheWarOfAClosedGuildLeaveTheSchedule()
    {
        // Kept in a variable so that the test can run its tick by hand. It replaces the feature of
        // its kind in the list and leaves the others in their order.
        var wars = new DominionFeature();
        Server = new GameServer(Options with { Time = new Untimed(Time) }, () =>
            [.. FeatureList.Create().Select(feature => feature is DominionFeature ? wars : feature)]
        );
        // Joins after the server has been replaced, so that the guild and its war live in the new
        // one.
        var alice = await JoinAsync();
        var tag = (await StateAsync(alice)).Teams.GuildA.Tag;
        Server.Prepare("alice", call => call.Documents.Find<War>(tag)!.Data.EndsAt = call.Now + 1);
        AssertWar(tag, isKept: true);

        // The tick after its end takes it away, though nobody looks.
        Time.Advance(TimeSpan.FromSeconds(1));
        Server.Prepare("alice", wars.OnTick);
        AssertWar(tag, isKept: false);

        // Looking begins another; the last member to leave closes the guild, and its war goes with it.
        Assert.Equal(tag, (await StateAsync(alice)).Teams.GuildA.Tag);
        AssertWar(tag, isKept: true);
        await alice.Server.LeaveGuildAsync();
        AssertWar(tag, isKept: false);
    }

    /// <summary>
    /// Looks in both places that know of a war, the stored document and the schedule of those due,
    /// so one removed from just one of them fails.
    /// </summary>
    private void AssertWar(string tag, bool isKept) => Server.Prepare("alice", call =>
        {
            Assert.Equal(isKept, call.Documents.Read<War>(tag) is not null);
            Assert.Equal(isKept, WarIndex.Of(call).Due.Contains(tag));
        });

    private async Task<TestClient> JoinAsync()
    {
        // The level and the diamonds are set while signing in, before the guild is founded.
        var alice = await SignInAsync(
            call =>
            {
                Levels.Set(call.Account, 10);
                call.Account.Wallet.Diamonds = 500;
            },
            "alice"
        );
        await alice.Server.CreateGuildAsync("Ember Vale", 1, 1);
        aliceId = alice.Welcome.User.PublicDets.PublicId;
        return alice;
    }

    private static async Task<GuildDominionData> StateAsync(TestClient client) =>
        (await client.Server.GetGuildDominionDataAsync())!;

    /// <summary>
    /// Makes a plain call first, so that pushes still under way have come in by its answer. The
    /// newest pushed state wins, and the server is asked for one only if none was pushed. Earlier
    /// pushes are taken along with it, so a test that needs them must read them first.
    /// </summary>
    private static async Task<GuildDominionData> LastStateAsync(TestClient client)
    {
        await client.Server.GetRemoteConfigAsync();
        var pushed = client.TakePushes().OfType<GuildDominionData>().LastOrDefault();
        return pushed ?? await StateAsync(client);
    }

    private Warband Mine(GuildDominionData war) => war.GetPlayerWarband(aliceId)!;

    /// <summary>A cell of the base's ring, and a cell that nobody holds one step beyond it.</summary>
    private static (HexCellData Gate, HexCellData Open) WayOut(GuildDominionData war) => Beside(war, passable: true);

    /// <summary>A cell of the base's ring, and land that nobody holds beside it that no warband can step onto.</summary>
    private static (HexCellData Gate, HexCellData Blocked) BlockedWayOut(GuildDominionData war) =>
        Beside(war, passable: false);

    /// <summary>
    /// Goes round the base's ring and, for each cell, its six sides, and returns the first match.
    /// Land that a team holds is passed over, which rules out the base and the ring itself.
    /// </summary>
    private static (HexCellData Gate, HexCellData Beyond) Beside(GuildDominionData war, bool passable)
    {
        war.Prepare(null);
        var home = war.Map.HexCells[war.Map.BasesCellIndex[0]];
        foreach (var gate in home.Neighbors.OfType<HexCellData>())
        {
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                // The comparison binds tighter than the equality, so this reads (cost > 0) ==
                // passable. A cost of -1 matches when passable is false, a cost of 5 when it is
                // true.
                if (
                    gate.GetNeighbor(d) is { Occupation: HexOccupation.None } beyond
                    && HexCellData.GetMoveCost(gate, beyond, d, false) > 0 == passable
                )
                    return (gate, beyond);
            }
        }
        // Maps differ, so a base without such a cell stops the test here with a clear reason.
        throw new InvalidOperationException("The base has no such way out.");
    }

    /// <summary>
    /// The puzzle is built from the battle id's ASCII bytes at the battle's own difficulty, so each
    /// id needs a solution of its own.
    /// </summary>
    private static List<byte> Solve(BattleData battle, string id)
    {
        var puzzle = new HashPuzzle(HashPuzzle.Sha512, battle.PuzzleDifficulty, Encoding.ASCII.GetBytes(id));
        Assert.True(puzzle.FindSolution());
        return [.. puzzle.Solution!];
    }

    /// <summary>
    /// A tick at a time, each followed by a call through the world: the tick is over by its answer, and the client has
    /// answered what the tick pushed before the clock moves on, as a game's would within moments.
    /// </summary>
    private async Task PassAsync(TestClient client, long seconds)
    {
        // Rounds up to whole ticks: 5 seconds at an interval of 2 would take three ticks and move
        // the clock by 6.
        for (var passed = 0.0; passed < seconds; passed += Realm.TickInterval.TotalSeconds)
        {
            Time.Advance(Realm.TickInterval);
            await client.Server.GetRemoteConfigAsync();
        }
    }
}
