using System.Runtime.CompilerServices;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// Puts letters in mailboxes and keeps each within bounds, so that no sender, however many, grows an account without
/// end. A letter past its expiry goes, and a reward it still holds is claimed into the account first; one whose items
/// do not fit waits in its letter. Beyond <see cref="Kept"/> letters, the letters that have come in this transaction
/// stay, and of the others the oldest read letter with nothing left to claim goes first; then the oldest reward that
/// fits whole is claimed into the account, and its letter goes; and only then the oldest unread letter with nothing to
/// claim, while more than <see cref="Kept"/> letters are not rewards waiting for room. A reward whose items do not fit
/// stays in its letter until the player makes room or salvages them: only what the player does brings items
/// (purchases, offers, quests, codes, the welcome), so what others send stays within the bound, and letters kept beside
/// such rewards are not pushed out by them.
/// </summary>
public static class Post
{
    public const int Kept = 100;

    /// <summary>
    /// What each transaction keeps from pruning. The letters delivered in it: a reward claimed to make room may itself
    /// send one, whose own pruning must not take the letter that came first. And the letter that the player chose to
    /// read or claim, with the room its items need.
    /// </summary>
    private static readonly ConditionalWeakTable<Documents, Spared> Held = new();

    /// <summary>Expiry counts only when it is set: a letter made with -1, or the default 0, lasts.</summary>
    public static bool HasExpired(QUENMail mail, long now) =>
        mail.ExpirationTimeStamp > 0 && mail.ExpirationTimeStamp <= now;

    /// <summary>The newest letter comes first, as the mailbox lists them.</summary>
    public static void Deliver(Transaction world, Account account, QUENMail mail)
    {
        account.Mailbox.Mails.Insert(0, mail);
        Held.GetValue(world.Documents, _ => new()).Arrived.Add(mail);
        Tidy(world, account);
    }

    /// <summary>
    /// Prunes the mailbox, but never of a letter that came in this transaction, nor of the letter that the player has
    /// <paramref name="chosen"/> to read or claim unless it has expired, nor of the room that the chosen letter's items
    /// need. A reward claimed to make room pushes what it changed.
    /// </summary>
    public static void Tidy(Transaction world, Account account, QUENMail? chosen = null)
    {
        var mails = account.Mailbox.Mails;
        var held = Held.GetValue(world.Documents, _ => new());
        held.Chosen = chosen ?? held.Chosen;
        var kept =
            held.Chosen is { } letter
            && !HasExpired(letter, world.Now)
            && mails.Exists(mail => ReferenceEquals(mail, letter))
                ? letter
                : null;
        var needed = kept is RewardMail { Reward: not null } reward ? Items(reward) : 0;
        while (Oldest(mails, mail => Free(mail) && HasExpired(mail, world.Now) && Fits(mail)) is var expired and >= 0)
        {
            if (HoldsReward(mails[expired]))
                Claim(world, account, (RewardMail)mails[expired]);
            else
                mails.RemoveAt(expired);
        }
        while (mails.Count > Kept)
        {
            var index = Oldest(mails, mail => Free(mail) && mail != kept && mail.Read && !HoldsReward(mail));
            if (index >= 0)
            {
                mails.RemoveAt(index);
                continue;
            }
            var claimable = Oldest(mails, mail => Free(mail) && mail != kept && HoldsReward(mail) && Fits(mail));
            if (claimable >= 0)
            {
                Claim(world, account, (RewardMail)mails[claimable]);
                continue;
            }
            // Rewards that wait for room come of the player's own doings, and push out no letter that others sent.
            if (mails.Count(Fits) <= Kept)
                return;
            index = Oldest(mails, mail => Free(mail) && mail != kept && !HoldsReward(mail));
            if (index < 0)
                return;
            mails.RemoveAt(index);
        }

        bool Free(QUENMail mail) => !held.Arrived.Contains(mail);

        // A letter that holds nothing to claim fits too.
        bool Fits(QUENMail mail) =>
            !HoldsReward(mail) || Items((RewardMail)mail) <= Math.Max(0, FreePlaces(account) - needed);
    }

    public static int FreePlaces(Account account) =>
        Math.Max(0, account.Inventory.Arena.InventoryLimit - account.Inventory.Arena.Gear.Count);

    private static bool HoldsReward(QUENMail mail) => mail is RewardMail { Reward: not null };

    private static int Items(RewardMail letter) => letter.Reward.Items?.Count ?? 0;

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

    /// <summary>The earliest made of those eligible; of letters made at once, the one further down the list.</summary>
    private static int Oldest(List<QUENMail> mails, Func<QUENMail, bool> eligible)
    {
        var found = -1;
        for (var index = mails.Count - 1; index >= 0; index--)
            if (
                eligible(mails[index]) && (found < 0 || mails[index].CreationTimeStamp < mails[found].CreationTimeStamp)
            )
                found = index;
        return found;
    }

    private sealed class Spared
    {
        public readonly HashSet<QUENMail> Arrived = new(ReferenceEqualityComparer.Instance);
        public QUENMail? Chosen;
    }
}
