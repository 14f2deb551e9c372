/*
 * Checks expeditions from their start to their rewards. Tests build a request with First, start
 * the battle, and submit either the solutions from Proof, which make a win, or bytes that solve
 * nothing, which make a loss. What the win or loss changed is then read from a full fetch and
 * compared with the answer or with an earlier fetch.
 */
using System.Text;
using BrinServer;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;

namespace Thranvale.LocalServer.Tests.Battles;

public sealed class CampaignTests : ServerTest
{
    /// <summary>
    /// Asks for the first expedition of the first map with two hired companions unless told
    /// otherwise. Each call builds a new request, so a test can alter one field without touching
    /// another test's.
    /// </summary>
    internal static InitiateExpeditionRequest First(
        List<string>? ids = null,
        List<ArenaCharacter.CharacterClasses>? classes = null
    ) =>
        new()
        {
            TeammatePublicIds = ids ?? [],
            TeammateClasses = classes ?? [0, 0],
            MapId = 0,
            ExpeditionId = 0,
        };

    /// <summary>
    /// Solves both puzzles anew on each call, so a proof can be made again for a battle that is
    /// already over.
    /// </summary>
    internal static ExpeditionCompleteRequest Proof(ExpeditionBattleData battle) =>
        new() { Solution = Solve(battle, battle.BattleId), SolutionTwo = Solve(battle, battle.BattleIdTwo) };

    /// <summary>
    /// The puzzle is built from the id's ASCII bytes and the difficulty the server sent, so a
    /// solution fits only that battle id; null means the search found none.
    /// </summary>
    private static byte[]? Solve(ExpeditionBattleData battle, string id)
    {
        var puzzle = new HashPuzzle(HashPuzzle.Sha512, battle.PuzzleDifficulty, Encoding.ASCII.GetBytes(id));
        return puzzle.FindSolution() ? puzzle.Solution : null;
    }

    [Fact]
    public async Task AWinIsTwoSolutionsThatVerifyAndPaysOnce()
    {
        var client = await SignInAsync();
        var battle = (await client.Server.InitiateExpeditionAsync(First(), false))!;
        Assert.All([battle.BattleId, battle.BattleIdTwo], id => Assert.True(id.All(char.IsAsciiLetterLower)));
        // Both bounds are included, so 10, 11 and 12 pass.
        Assert.InRange(battle.PuzzleDifficulty, 10, 12);
        // The player comes first and has public details; the two hired companions have none.
        Assert.True(
            battle.TeamAlpha is [{ PublicDets.PublicId: not null }, { PublicDets: null }, { PublicDets: null }]
        );

        var rewards = (await client.Server.SubmitExpeditionResultsAsync(Proof(battle), new()))!;

        Assert.NotNull(rewards.ItemReward);
        Assert.True(rewards.XPReward > 0 && rewards.GoldReward > 0);
        var data = await client.FetchAllAsync();
        // Map 0 now records expedition 0 as its furthest, whereas a player without a win has no
        // entry at all.
        Assert.Equal(0, data.Progress!.PersistentProgress.Expendition.MapProgress[0]);
        Assert.NotNull(data.Inventory!.Arena.GetItemByInstanceId(rewards.ItemReward!.ItemInstanceId));
        // The proof is valid again, so the refusal comes from the battle being over and not from
        // the solutions.
        await client.AssertRefusedAsync(
            server => server.SubmitExpeditionResultsAsync(Proof(battle), new()),
            "over already"
        );
    }

    [Fact]
    public async Task AWinCountsItsKillsTowardTheQuestsAndItsPointsTowardTheSeason()
    {
        var client = await SignInAsync();
        var before = (await client.FetchAllAsync()).Progress!.PersistentProgress;
        // Single also requires that the player has exactly one elimination quest at the start.
        var hunt = before.QuestProgress.ActiveQuests.OfType<EnemiesEliminationQuest>().Single();
        var points = before.SeasonProgress.CurrentPoints;
        var battle = (await client.Server.InitiateExpeditionAsync(First(), false))!;

        await client.Server.SubmitExpeditionResultsAsync(Proof(battle), new() { TeamEnemiesKilled = 1_000_000 });

        var after = (await client.FetchAllAsync()).Progress!.PersistentProgress;
        var counted = after.QuestProgress.ActiveQuests.Single(quest => quest.QuestInstanceId == hunt.QuestInstanceId);
        // A million kills were reported, yet the quest may rise by 1 to 200 only: from 0 it must
        // end between 1 and 200. The reported number is therefore not taken as it stands.
        Assert.InRange(counted.CurrentProgress, hunt.CurrentProgress + 1, hunt.CurrentProgress + 200);
        Assert.True(after.SeasonProgress.CurrentPoints > points);
    }

    [Fact]
    public async Task ALossIsAnsweredWithNothingAndCountsForNothing()
    {
        var client = await SignInAsync();
        var battle = (await client.Server.InitiateExpeditionAsync(First(), false))!;
        // Random bytes in place of solutions; the call still answers with a rewards object instead
        // of a refusal, but without an item.
        var random = new ExpeditionCompleteRequest
        {
            Solution = Guid.NewGuid().ToByteArray(),
            SolutionTwo = Guid.NewGuid().ToByteArray(),
        };

        var rewards = (await client.Server.SubmitExpeditionResultsAsync(random, new()))!;

        Assert.Null(rewards.ItemReward);
        Assert.Empty((await client.FetchAllAsync()).Progress!.PersistentProgress.Expendition.MapProgress);
        Assert.NotEqual(battle.BattleId, battle.BattleIdTwo);
    }

    [Fact]
    public async Task OnlyReachedStepsAndEarnedDifficultiesAreGranted()
    {
        // Without tokens, the true passed below, which asks for an auto-battle, is what gets
        // refused.
        var client = await SignInAsync(call => call.Account.Inventory.AutoBattleTokens = 0);

        await client.AssertRefusedAsync(
            server => server.InitiateExpeditionAsync(First(), true),
            "no auto-battle tokens"
        );
        var later = First();
        // With nothing won yet, expedition 2 exists but is out of reach, unlike map 3 below, which
        // is refused as unknown.
        later.ExpeditionId = 2;
        await client.AssertRefusedAsync(server => server.InitiateExpeditionAsync(later, false), "not unlocked");
        var hard = First();
        hard.Difficulty = ExpeditionDifficulty.Hard;
        await client.AssertRefusedAsync(server => server.InitiateExpeditionAsync(hard, false), "difficulty");
        var elsewhere = First();
        elsewhere.MapId = 3;
        await client.AssertRefusedAsync(
            server => server.InitiateExpeditionAsync(elsewhere, false),
            "no such expedition"
        );
    }

    [Fact]
    public async Task StrangersAreNotTakenAlongAndAskedClassesAreHired()
    {
        var client = await SignInAsync();
        var stranger = await SignInAsync(token: "stranger");
        // One stranger's id and one class fill the two places beside the player.
        var request = First([stranger.First.LoggedUser!.PublicDets.PublicId], [ArenaCharacter.CharacterClasses.Priest]);

        var battle = (await client.Server.InitiateExpeditionAsync(request, false))!;

        Assert.Equal(3, battle.TeamAlpha.Length);
        Assert.Equal(ArenaCharacter.CharacterClasses.Priest, battle.TeamAlpha[1].CharacterClass);
        // Nobody after the player has public details, so the stranger was left out and a hired
        // companion took the place, keeping the team at 3.
        Assert.All(battle.TeamAlpha[1..], hired => Assert.Null(hired.PublicDets));
    }

    [Fact]
    public async Task ChosenSalvageAndAFullBagBreakTheItemUpInsteadOfLosingIt()
    {
        // A limit of 0 makes the bag full before the first reward arrives.
        var client = await SignInAsync(call => call.Account.Inventory.Arena.InventoryLimit = 0);
        var battle = (await client.Server.InitiateExpeditionAsync(First(), false))!;

        var rewards = (await client.Server.SubmitExpeditionResultsAsync(Proof(battle), new()))!;

        Assert.NotEmpty(rewards.SalvagedMaterials!);
        var inventory = (await client.FetchAllAsync()).Inventory!;
        // The answer still names the item that was won, but the bag does not hold it; its worth
        // came as the salvaged materials.
        Assert.Null(inventory.Arena.GetItemByInstanceId(rewards.ItemReward!.ItemInstanceId));
    }
}
