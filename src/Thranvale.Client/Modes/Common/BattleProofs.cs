using System.Text;
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>The two proofs of work that go with a campaign battle's result, over the ASCII bytes of its two ids.</summary>
public static class BattleProofs
{
    /// <summary>
    /// On the pool; writes only the two slots. A search that gives up, or a difficulty beyond what a puzzle allows,
    /// leaves its slot empty.
    /// </summary>
    public static void Solve(ExpeditionBattleData battle, byte[]?[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = null;
            if (battle.PuzzleDifficulty > HashPuzzle.MaxDifficulty)
                continue;
            var puzzle = new HashPuzzle(
                HashPuzzle.Sha512,
                battle.PuzzleDifficulty,
                Encoding.ASCII.GetBytes(i == 0 ? battle.BattleId : battle.BattleIdTwo)
            );
            slots[i] = puzzle.FindSolution() ? puzzle.Solution : null;
        }
    }
}
