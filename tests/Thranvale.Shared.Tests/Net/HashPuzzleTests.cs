/*
 * Checks the hash puzzle, in which a counter is searched for until the SHA-512 digest meets a
 * difficulty given in zero bits. Each case solves a fixed challenge and then has the same puzzle
 * verify what it found.
 */
using System.Text;
using BrinServer;

namespace Thranvale.Shared.Tests.Net;

public sealed class HashPuzzleTests
{
    // The solutions were worked out with another implementation of the digest.
    [Theory]
    [InlineData("battle", 0, "00000000")]
    [InlineData("battle", 11, "59020000")]
    [InlineData("battle13", 6, null)]
    public void TheFirstCounterWithinTheBoundSolves(string challenge, byte difficulty, string? solution)
    {
        // The counter is written low byte first: 59020000 is 0x0259, or 601. A null solution means
        // that the search ran to its bound without success, and verifying that null must give
        // false.
        var puzzle = new HashPuzzle("SHA512", difficulty, Encoding.ASCII.GetBytes(challenge));

        Assert.Equal(solution is not null, puzzle.FindSolution());
        Assert.Equal(solution, puzzle.Solution is { } found ? Convert.ToHexStringLower(found) : null);
        Assert.Equal(solution is not null, puzzle.VerifySolution(puzzle.Solution));
        Assert.False(puzzle.VerifySolution([0, 0, 0]));
    }

    [Fact]
    public void ItsLimitsHold()
    {
        Assert.Throws<ArgumentOutOfRangeException>("difficulty", () => new HashPuzzle("SHA512", 31, null));
        Assert.Throws<ArgumentNullException>("hashAlgorithm", () => new HashPuzzle("none", 1, null));
        // This is 3 × 2^30, which is more than an int can hold.
        Assert.Equal(3_221_225_472, HashPuzzle.GetMaxCounter(30));
        // The bytes begin with 23 zero bits. The second argument caps the count, so 16 is returned
        // when only 16 are asked for.
        Assert.Equal(
            (16, 23),
            (HashPuzzle.CountLeadingZeroBits([0, 0, 1], 16), HashPuzzle.CountLeadingZeroBits([0, 0, 1], 24))
        );
        Assert.True(new HashPuzzle("SHA512", 30, null).Challenge is { Length: 16 } and [.., 0]);
    }
}
