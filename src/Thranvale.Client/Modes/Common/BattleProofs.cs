using System.Text;
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>The proofs of work that go with a battle's result: a won battle's are over the ASCII bytes of its two ids.</summary>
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
            slots[i] = Solve(difficulty, Encoding.ASCII.GetBytes(i == 0 ? battleId : battleIdTwo));
    }

    /// <summary>
    /// The four bytes that solve one puzzle over a challenge, or null when its search runs out or the difficulty is
    /// beyond what a puzzle allows.
    /// </summary>
    public static byte[]? Solve(byte difficulty, byte[] challenge)
    {
        if (difficulty > HashPuzzle.MaxDifficulty)
            return null;
        var puzzle = new HashPuzzle(HashPuzzle.Sha512, difficulty, challenge);
        return puzzle.FindSolution() ? puzzle.Solution : null;
    }
}
