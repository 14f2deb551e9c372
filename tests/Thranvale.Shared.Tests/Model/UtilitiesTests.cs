/*
 * Checks the shared helpers for ordinals, Roman numerals, money, clock texts and tooltips, and the
 * seeded random picks. Each case compares finished text or a complete sequence.
 */
using BrinServer;

namespace Thranvale.Shared.Tests.Model;

public class UtilitiesTests
{
    [Fact]
    public void Ordinals_and_numerals_follow_the_usual_rules()
    {
        // 11 to 13 and 111 to 113 take "th" whatever their last digit, while 21 and 123 follow it.
        Assert.Equal(
            "1st 2nd 3rd 4th 11th 12th 13th 21st 111th 113th 123rd",
            string.Join(' ', new[] { 1, 2, 3, 4, 11, 12, 13, 21, 111, 113, 123 }.Select(Utilities.ToRank))
        );
        Assert.Equal(["", "XIV", "MCMXCIV", "MMMCDXLIX"], new[] { 0, 14, 1994, 3449 }.Select(Utilities.ToRoman));
        Assert.Throws<ArgumentOutOfRangeException>("number", () => 4000.ToRoman());
        Assert.Equal("-1,234,567", Utilities.ToMoneyFormat(-1234567));
    }

    /// <summary>
    /// Hours run on past a day: 86,700 seconds are 24 hours and 5 minutes. Full hours differ only
    /// in dropping the leading zero, and below an hour both leave the hours out.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05", "02:05")]
    [InlineData(3725, "01:02:05", "1:02:05")]
    [InlineData(86_700, "24:05:00", "24:05:00")]
    [InlineData(360_000, "100:00:00", "100:00:00")]
    public void A_clock_text_keeps_whole_days(long seconds, string text, string fullHours) =>
        Assert.Equal((text, fullHours), (seconds.ToTime(), seconds.ToTime(fullHours: true)));

    [Fact]
    public void A_tooltip_dims_every_level_but_the_current()
    {
        // The parts are brought into 0 to 1 before they become hex: 2 gives FF and 0.5 gives 80.
        // The fourth part doesn't appear.
        var dim = new Vector4(2, 0.5f, 0, 1);

        Assert.Equal("<color=#FF8000>10</color> / 20", Utilities.AppendValuesAndHighlight([10, 20], dim, 1));
        // The product is slightly above 15 in single precision and must still show as 15. Without
        // a current level nothing is coloured.
        Assert.Equal("15 / 1.25", Utilities.AppendTimesAndHightlight([0.15f * 100, 1.25f], dim));
        // Equal values shrink to one.
        Assert.Equal("8", Utilities.AppendTimesAndHightlight([8, 8, 8], dim, 2));
    }

    [Fact]
    public void Seeded_picks_replay_whatever_other_threads_draw()
    {
        var numbers = Enumerable.Range(0, 20).ToList();
        Utilities.RandomInstance = new Random(7);
        var other = new Thread(() => numbers.GetRandomUniqueElements(5));
        other.Start();
        // Joining makes sure the other thread has drawn before the picks below, so a generator
        // shared between threads would show up as a different sequence.
        other.Join();

        // Asking for 25 of 20 gives the 20 once each, in shuffled order.
        var picks = numbers.GetRandomUniqueElements(25);

        Assert.Equal(numbers.GetRandomUniqueElements(25, new Random(7)), picks);
        Assert.Equal(numbers, picks.Order());
        Assert.NotEqual(numbers, picks);
    }
}
