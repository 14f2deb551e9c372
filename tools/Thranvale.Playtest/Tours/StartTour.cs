namespace Thranvale.Playtest.Tours;

internal static class StartTour
{
    public static Stop[] Stops => [Stop.InGame("launch.first_frame", static _ => { })];
}
