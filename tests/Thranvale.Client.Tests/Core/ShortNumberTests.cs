/*
 * Checks how ToShortFormat shortens large amounts, at the limits of long as well.
 */
using Thranvale.Client.Core;

namespace Thranvale.Client.Tests.Core;

public sealed class ShortNumberTests
{
    /// <summary>
    /// -1,250,000 becomes -1.3M, so a half rounds away from zero. long.MinValue has no positive
    /// counterpart, so plainly negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(999_999L, "999,999")]
    [InlineData(-1_250_000L, "-1.3M")]
    [InlineData(12_500_000L, "12.5M")]
    [InlineData(2_147_483_647L, "2.1B")]
    [InlineData(3_000_000_000_000L, "3T")]
    [InlineData(long.MaxValue, "9223.4Q")]
    [InlineData(long.MinValue, "-9223.4Q")]
    public void HugeAmountsAreShortenedToFitTheirRoom(long amount, string shown) =>
        Assert.Equal(shown, amount.ToShortFormat());
}
