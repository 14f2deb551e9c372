using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;

namespace Thranvale.LocalServer.Battles;

/// <summary>
/// A battle that the server has handed out and not yet been told the end of, filed under its player. A result is
/// only ever weighed against one of these, so a battle pays once.
/// </summary>
public sealed class Grant
{
    private const int LeastDifficulty = 10;
    private const int MostDifficulty = 12;
    private const int IdLength = 24;

    public string BattleId = "";
    public string BattleIdTwo = "";
    public byte PuzzleDifficulty;
    public int ExpeditionId = -1;
    public int Difficulty;
    public bool PaidWithToken;
    public List<string> Opponents = [];

    /// <summary>Ids that the puzzle can be solved for within its bound, since one search in twenty gives up.</summary>
    public static Grant Issue(Random random)
    {
        var difficulty = (byte)random.Next(LeastDifficulty, MostDifficulty + 1);
        return new Grant
        {
            PuzzleDifficulty = difficulty,
            BattleId = SolvableId(random, difficulty),
            BattleIdTwo = SolvableId(random, difficulty),
        };
    }

    /// <summary>
    /// Takes the auto-battle token that a battle is paid with, or refuses it. The client counts its own token down;
    /// the debit reaches it with the battle's result.
    /// </summary>
    public static void TakeToken(Account account, bool paidWithToken)
    {
        if (!paidWithToken)
            return;
        Refusal.Unless(account.Inventory.AutoBattleTokens > 0, "You have no auto-battle tokens left.");
        account.Inventory.AutoBattleTokens--;
    }

    /// <summary>What the client is handed to fight one expedition's waves under this grant's puzzle.</summary>
    public ExpeditionBattleData ExpeditionBattle(
        ExpenditionData expedition,
        ExpeditionDifficulty difficulty,
        ArenaCharacter[] team
    ) =>
        new()
        {
            BattleId = BattleId,
            BattleIdTwo = BattleIdTwo,
            PuzzleDifficulty = PuzzleDifficulty,
            MapId = expedition.WorldId,
            ExpenditionId = expedition.ExpenditionId,
            Difficulty = difficulty,
            TeamAlpha = team,
        };

    /// <summary>A win is two solutions that verify: there is no flag to claim one with.</summary>
    public bool IsWon(byte[]? solution, byte[]? solutionTwo) =>
        Verifies(BattleId, solution) && Verifies(BattleIdTwo, solutionTwo);

    private bool Verifies(string id, byte[]? solution) =>
        new HashPuzzle(HashPuzzle.Sha512, PuzzleDifficulty, System.Text.Encoding.ASCII.GetBytes(id)).VerifySolution(
            solution
        );

    private static string SolvableId(Random random, byte difficulty)
    {
        while (true)
        {
            var id = new string(Enumerable.Range(0, IdLength).Select(_ => (char)('a' + random.Next(26))).ToArray());
            if (new HashPuzzle(HashPuzzle.Sha512, difficulty, System.Text.Encoding.ASCII.GetBytes(id)).FindSolution())
                return id;
        }
    }
}
