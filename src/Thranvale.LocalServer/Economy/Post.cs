using System.Runtime.CompilerServices;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// Puts letters in mailboxes and keeps each within bounds, so that no sender, however many, grows an account without
/// end. A letter past its expiry goes. Beyond <see cref="Kept"/> letters, the letters that have come in this
/// transaction stay, and of the others the oldest read letter with nothing left to claim goes first; then the oldest reward that fits whole is
/// claimed into the account, and its letter goes; and only then the oldest unread letter with nothing to claim. A
/// reward whose items do not fit stays in its letter until the player makes room or salvages them: only what the player
/// does brings items (purchases, offers, quests, codes, the welcome), so what others send stays within the bound.
/// </summary>
public static class Post
{
    public const int Kept = 100;

    /// <summary>
    /// The letters delivered in each transaction: a reward claimed to make room may itself send one, whose own pruning
    /// must not take the letter that came first.
    /// </summary>
    private static readonly ConditionalWeakTable<Documents, HashSet<QUENMail>> Arrived = new();

    /// <summary>Expiry counts only when it is set: a letter made with -1, or the default 0, lasts.</summary>
    public static bool HasExpired(QUENMail mail, long now) =>
        mail.ExpirationTimeStamp > 0 && mail.ExpirationTimeStamp <= now;

    /// <summary>The newest letter comes first, as the mailbox lists them.</summary>
    public static void Deliver(Transaction world, Account account, QUENMail mail)
    {
        account.Mailbox.Mails.Insert(0, mail);
        Arrived.GetValue(world.Documents, _ => new(ReferenceEqualityComparer.Instance)).Add(mail);
        Tidy(world, account);
    }

    /// <summary>
    /// Prunes the mailbox, but never of a letter that came in this transaction. A reward claimed to make room pushes
    /// what it changed.
    /// </summary>
    public static void Tidy(Transaction world, Account account)
    {
        var mails = account.Mailbox.Mails;
        var arrived = Arrived.TryGetValue(world.Documents, out var came) ? came : [];
        mails.RemoveAll(mail => !arrived.Contains(mail) && HasExpired(mail, world.Now));
        while (mails.Count > Kept)
        {
            var index = Oldest(mails, arrived, mail => mail.Read && !HoldsReward(mail));
            if (index >= 0)
            {
                mails.RemoveAt(index);
                continue;
            }
            var claimable = Oldest(mails, arrived, mail => HoldsReward(mail) && Fits(account, (RewardMail)mail));
            if (claimable >= 0)
            {
                Claim(world, account, (RewardMail)mails[claimable]);
                continue;
            }
            index = Oldest(mails, arrived, mail => !HoldsReward(mail));
            if (index < 0)
                return;
            mails.RemoveAt(index);
        }
    }

    public static int FreePlaces(Account account) =>
        Math.Max(0, account.Inventory.Arena.InventoryLimit - account.Inventory.Arena.Gear.Count);

    private static bool HoldsReward(QUENMail mail) => mail is RewardMail { Reward: not null };

    private static bool Fits(Account account, RewardMail letter) =>
        (letter.Reward.Items?.Count ?? 0) <= FreePlaces(account);

    /// <summary>
    /// Claims the reward into the account, leaving its letter read and empty, to go as such. The letter is emptied
    /// first, so that a letter that the reward itself sends finds it claimed.
    /// </summary>
    private static void Claim(Transaction world, Account account, RewardMail letter)
    {
        var reward = letter.Reward;
        (letter.Reward, letter.Read) = (null!, true);
        var call = world as Call is { } own && own.Account == account ? own : new Call(world, account);
        call.Push(Rewards.Grant(call, reward) | DataToUpdate.Mailbox);
    }

    /// <summary>The earliest made of those that did not just come; of letters made at once, the one further down the list.</summary>
    private static int Oldest(List<QUENMail> mails, HashSet<QUENMail> arrived, Func<QUENMail, bool> eligible)
    {
        var found = -1;
        for (var index = mails.Count - 1; index >= 0; index--)
            if (
                !arrived.Contains(mails[index])
                && eligible(mails[index])
                && (found < 0 || mails[index].CreationTimeStamp < mails[found].CreationTimeStamp)
            )
                found = index;
        return found;
    }
}
