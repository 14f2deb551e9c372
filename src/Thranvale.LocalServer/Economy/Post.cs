using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// Puts letters in mailboxes and keeps each within bounds, so that no sender, however many, grows an account without
/// end. A letter past its expiry goes; beyond <see cref="Kept"/> letters, the oldest with nothing left to claim go,
/// the read before the unread; and when every letter still holds a reward, the oldest is claimed into the account,
/// its items salvaged where the inventory has no room, so that nothing the player was given is lost.
/// </summary>
public static class Post
{
    public const int Kept = 100;

    /// <summary>Expiry counts only when it is set: a letter made with -1, or the default 0, lasts.</summary>
    public static bool HasExpired(QUENMail mail, long now) =>
        mail.ExpirationTimeStamp > 0 && mail.ExpirationTimeStamp <= now;

    /// <summary>The newest letter comes first, as the mailbox lists them.</summary>
    public static void Deliver(Transaction world, Account account, QUENMail mail)
    {
        account.Mailbox.Mails.Insert(0, mail);
        Tidy(world, account);
    }

    /// <summary>Prunes the mailbox. A reward claimed to make room pushes what it changed.</summary>
    public static void Tidy(Transaction world, Account account)
    {
        var mails = account.Mailbox.Mails;
        mails.RemoveAll(mail => HasExpired(mail, world.Now));
        while (mails.Count > Kept)
        {
            var index = Oldest(mails, mail => mail.Read && !HoldsReward(mail));
            if (index < 0)
                index = Oldest(mails, mail => !HoldsReward(mail));
            if (index >= 0)
            {
                mails.RemoveAt(index);
                continue;
            }
            // The letter is emptied first, so that a letter that the reward itself sends finds it claimed.
            var letter = (RewardMail)mails[Oldest(mails, _ => true)];
            var reward = letter.Reward;
            (letter.Reward, letter.Read) = (null!, true);
            var call = world as Call is { } own && own.Account == account ? own : new Call(world, account);
            call.Push(Rewards.Grant(call, Fitted(account, reward)) | DataToUpdate.Mailbox);
        }
    }

    public static int FreePlaces(Account account) =>
        Math.Max(0, account.Inventory.Arena.InventoryLimit - account.Inventory.Arena.Gear.Count);

    private static bool HoldsReward(QUENMail mail) => mail is RewardMail { Reward: not null };

    /// <summary>The earliest made; of letters made at once, the one further down the list.</summary>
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

    /// <summary>The bundle with the items that do not fit turned into their materials.</summary>
    private static RewardBundle Fitted(Account account, RewardBundle reward)
    {
        var fitted = reward.Copy();
        var items = fitted.Items ?? [];
        var room = FreePlaces(account);
        if (items.Count <= room)
            return fitted;
        fitted.Materials ??= [];
        foreach (var item in items.Skip(room))
            fitted.AddMaterials(Smithing.Salvage(item));
        fitted.Items = [.. items.Take(room)];
        return fitted;
    }
}
