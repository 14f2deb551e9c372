using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// Each milestone of an event pays its chest by mail, once to each member in each of the event's weeks, however the
/// progress that reached it came about.
/// </summary>
internal static class GuildMilestones
{
    /// <summary>Sends the chests of every milestone that the player's progress has reached and that is still unpaid.</summary>
    public static void Pay(Call call, GuildEvents events, GuildEvent guildEvent, long progress)
    {
        var key = $"{guildEvent.Name}/{guildEvent.StartTS}/{call.Account.Id}";
        var paid = events.PaidMilestones.TryGetValue(key, out var known) ? known : events.PaidMilestones[key] = [];
        var sent = false;
        foreach (var (milestone, chest) in guildEvent.Rewards.OrderBy(entry => entry.Key))
        {
            if (milestone > progress || paid.Contains(milestone))
                continue;
            paid.Add(milestone);
            Rewards.Send(
                call,
                $"{guildEvent.Name}: milestone reached",
                $"You reached {milestone} in {guildEvent.Name}. Here is your chest.",
                chest
            );
            sent = true;
        }
        if (sent)
            call.Push(DataToUpdate.Mailbox);
    }
}
