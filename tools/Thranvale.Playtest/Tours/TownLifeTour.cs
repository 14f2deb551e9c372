using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>The town's hours and seasons.</summary>
internal static class TownLifeTour
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>An odd hour, on the hour, inside both of the feast's windows.</summary>
    private static readonly DateTimeOffset NewYearsEve = new(2026, 12, 31, 21, 0, 0, TimeSpan.Zero);

    public static Stop[] Stops =>
        [
            Stop.InGame("town.day", game => game.ReachTown(), new DriverOptions { StartTime = Noon }),
            Stop.InGame("town.night", game => game.ReachTown(), new DriverOptions { StartTime = Noon.AddHours(1) }),
            Stop.InGame("town.winter", Fireworks, new DriverOptions { StartTime = NewYearsEve }),
        ];

    private static void Fireworks(Driver game)
    {
        game.ReachTown();
        game.Wait(2.4f);
    }
}
