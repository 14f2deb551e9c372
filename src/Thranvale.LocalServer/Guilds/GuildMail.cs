/*
 * Builds the letter telling a player who removed them from a guild, then stamps it, delivers it
 * and marks their mailbox for an update, all within the caller's transaction.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Guilds;

/// <summary>The letters that a guild sends.</summary>
internal static class GuildMail
{
    /// <summary>
    /// In seconds, as world.Now counts: 30 days, or 2,592,000.
    /// </summary>
    private const long Kept = 30 * 24 * 3600;

    /// <summary>
    /// The reason must not be null; a blank one, such as "  ", drops the colon and ends the
    /// sentence after "guild".
    /// </summary>
    public static void Removed(Transaction world, Account removed, Guild guild, Account by, string reason) =>
        Send(
            world,
            removed,
            new SystemMail
            {
                Title = $"You have left {guild.Name}",
                Body =
                    reason.Trim().Length > 0
                        ? $"{by.Card.DisplayName} removed you from the guild: {reason.Trim()}"
                        : $"{by.Card.DisplayName} removed you from the guild.",
            }
        );

    /// <summary>
    /// Overwrites both timestamps, so callers need not set them.
    /// </summary>
    private static void Send(Transaction world, Account account, QUENMail mail)
    {
        (mail.CreationTimeStamp, mail.ExpirationTimeStamp) = (world.Now, world.Now + Kept);
        Post.Deliver(world, account, mail);
        world.Outbox.Push(account, DataToUpdate.Mailbox);
    }
}
