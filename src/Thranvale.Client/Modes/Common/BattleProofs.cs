using System.Text;
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>The two proofs of work that go with a battle's result, over the ASCII bytes of its two ids.</summary>
public static class BattleProofs
{
    /// <summary>
    /// On the pool; writes only the two slots. A search that gives up, or a difficulty beyond what a puzzle allows,
    /// leaves its slot empty.
    /// </summary>
    public static void Solve(ExpeditionBattleData battle, byte[]?[] slots) =>
        Solve(battle.PuzzleDifficulty, battle.BattleId, battle.BattleIdTwo, slots);

    /// <inheritdoc cref="Solve(ExpeditionBattleData, byte[][])"/>
    public static void Solve(byte difficulty, string battleId, string battleIdTwo, byte[]?[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = null;
            if (difficulty > HashPuzzle.MaxDifficulty)
                continue;
            var puzzle = new HashPuzzle(
                HashPuzzle.Sha512,
                difficulty,
                Encoding.ASCII.GetBytes(i == 0 ? battleId : battleIdTwo)
            );
            slots[i] = puzzle.FindSolution() ? puzzle.Solution : null;
        }
    }
}
