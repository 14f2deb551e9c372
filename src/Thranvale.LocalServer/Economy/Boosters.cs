/*
 * Adds a booster's percentage to coins, experience or points while its expiry time lies ahead of
 * the call's time; from the expiry moment on, the amount passes unchanged.
 */
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>What a running booster makes of an amount that a battle earns.</summary>
public static class Boosters
{
    public static long Coins(Call call, long coins)
    {
        var boosters = call.Account.Inventory.Boosters;
        return boosters.GoldBoosterExpireTS > call.Now ? Raise(coins, boosters.GoldBoosterPerc) : coins;
    }

    public static int Experience(Call call, int experience)
    {
        var boosters = call.Account.Inventory.Boosters;
        return boosters.XPBoosterExpireTS > call.Now ? (int)Raise(experience, boosters.XPBoosterPerc) : experience;
    }

    public static int Points(Call call, int points)
    {
        var boosters = call.Account.Inventory.Boosters;
        return boosters.BPBoosterExpireTS > call.Now ? (int)Raise(points, boosters.BPBoosterPerc) : points;
    }

    /// <summary>
    /// Only the bonus is cut to a whole number: 15 at 10 percent earns 1.5, cut to 1, giving 16.
    /// </summary>
    private static long Raise(long amount, float percent) => amount + (long)(amount * percent / 100);
}
