using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>The town's hours and seasons.</summary>
internal static class TownLifeTour
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    public static Stop[] Stops =>
        [
            Stop.InGame("town.day", game => game.ReachTown(), new DriverOptions { StartTime = Noon }),
            Stop.InGame("town.night", game => game.ReachTown(), new DriverOptions { StartTime = Noon.AddHours(1) }),
        ];
}
