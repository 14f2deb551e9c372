using System.Text;
using Thranvale.Client.Battle;
using Thranvale.Engine.Platform;
using Thranvale.Shared.Net;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;

namespace Thranvale.Client.DevTools.LoadTest;

// The expedition loop: start one, solve its proofs of work, wait about as long as a battle lasts, and submit.
public sealed partial class BenchmarkNetworkManager
{
    public const string InitiationFailed = "Couldnt initiate expedition";

    private static readonly byte[][] NoSolutions =
    [
        [],
        [],
    ];

    public float ExpeditionDurationMin = 10;
    public float ExpeditionDurationMax = 15;
    public float DelayBetweenExpeditions = 5;

    /// <summary>How many expeditions the loop plays before it ends; 0 for as long as the bot lives.</summary>
    public int ExpeditionLimit;

    /// <summary>The solutions for the battle's two ids, replaced together, so that a submit never mixes two pairs.</summary>
    private volatile byte[][] _hashPuzzleSolutions = NoSolutions;

    private Routine? expeditions;

    public int ExpeditionsSubmitted { get; private set; }

    /// <summary>Submits that the server has answered, whatever it said.</summary>
    public int ExpeditionsAnswered { get; private set; }

    public bool IsPlaying => expeditions is { IsDone: false };

    /// <summary>One loop for each bot, however often it signs in again.</summary>
    private void StartExpeditions()
    {
        if (!IsPlaying && !IsDestroyed)
            expeditions = StartRoutine(SimulateExpeditions());
    }

    private IEnumerable<Wait> SimulateExpeditions()
    {
        yield return Wait.Seconds(4);
        while (ExpeditionLimit == 0 || ExpeditionsSubmitted < ExpeditionLimit)
        {
            var request = new InitiateExpeditionRequest
            {
                Difficulty = ExpeditionDifficulty.Normal,
                MapId = 0,
                ExpeditionId = 0,
                TeammateClasses = [ArenaCharacter.CharacterClasses.None, ArenaCharacter.CharacterClasses.None],
            };
            _ = RPCWrapper
                .InitiateExpeditionAsync(request, consumeABToken: false)
                .ContinueWith(call => Solve(call.IsCompletedSuccessfully ? call.Result : null), TaskScheduler.Default);

            yield return Wait.Seconds(Rng.Game.Range(ExpeditionDurationMin, ExpeditionDurationMax));
            var solutions = _hashPuzzleSolutions;
            var result = new ExpeditionCompleteRequest
            {
                Solution = solutions[0],
                SolutionTwo = solutions[1],
                SalvageCommon = Preferences.GetInt("SalvageCommonExpedition") == 1,
                SalvageRare = Preferences.GetInt("SalvageRareExpedition") == 1,
            };
            _ = RPCWrapper
                .SubmitExpeditionResultsAsync(result, BattleStatsRecorder.GetStats(""))
                .ContinueWith(_ => ExecutionQ.Enqueue(() => ExpeditionsAnswered++), TaskScheduler.Default);
            ExpeditionsSubmitted++;
            yield return Wait.Seconds(DelayBetweenExpeditions);
        }
    }

    /// <summary>On the pool. A failed start leaves the last pair in place, for the next submit to carry.</summary>
    private void Solve(ExpeditionBattleData? battle)
    {
        if (battle is null)
        {
            Log.Error(InitiationFailed);
            return;
        }
        var first = new HashPuzzle(
            HashPuzzle.Sha512,
            battle.PuzzleDifficulty,
            Encoding.ASCII.GetBytes(battle.BattleId)
        );
        var second = new HashPuzzle(
            HashPuzzle.Sha512,
            battle.PuzzleDifficulty,
            Encoding.ASCII.GetBytes(battle.BattleIdTwo)
        );
        first.FindSolution();
        second.FindSolution();
        _hashPuzzleSolutions = [first.Solution ?? [], second.Solution ?? []];
    }
}
