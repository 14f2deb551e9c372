/*
 * Offers the frame ratio of a guild raid, measured only after the raid has reached its fighting
 * state and then run on a little, and held to a limit of 1.6.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Modes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Playtest.Benches;

internal static class RaidBench
{
    public static Figure[] Figures => [WorldBench.FrameRatio("raid.frame_ratio", MidFight).WithLimit(1.6)];

    /// <summary>A full party on the boss, a while into the fight.</summary>
    private static void MidFight(Driver game)
    {
        game.JoinGuild();
        game.EnterRaid(Lair.Demon);
        game.WaitUntil(() => RaidsWorldManager.Instance.ActiveRaid is { State: RaidManager.RaidState.Fighting }, 30);
        game.Wait(4);
    }
}
