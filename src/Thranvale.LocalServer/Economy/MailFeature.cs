using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>The player's letters: news, notices and rewards to claim.</summary>
internal sealed class MailFeature : Feature
{
    /// <summary>
    /// A new player's first letters, sent before the town opens so that its news shows there. Whenever the mailbox is
    /// read it is pruned first (<see cref="Post"/>).
    /// </summary>
    public override void OnSignIn(Call call)
    {
        Post.Tidy(call, call.Account);
        var postbox = call.Documents.Get<Postbox>(call.Account.Id);
        if (!postbox.Welcomed && !call.Account.IsResident)
        {
            postbox.Welcomed = true;
            // A hero who arrives seasoned, as a test's or a tour's does, is no newcomer.
            if (call.Account.Level.Level == 1)
                Letters.Welcome(call);
        }
        call.Push(DataToUpdate.Mailbox);
    }

    [Serves(nameof(IServerRPC.MarkMailReadAsync))]
    public UserMailbox? MarkRead(Call call, string mailId)
    {
        if (Chosen(call, mailId) is not { } letter)
            return null;
        letter.Read = true;
        return call.Account.Mailbox;
    }

    [Serves(nameof(IServerRPC.ClaimMailRewardAsync))]
    public RewardBundle? Claim(Call call, string mailId)
    {
        if (Chosen(call, mailId) is not { } letter)
            return null;
        Refusal.Unless(letter is RewardMail { Reward: not null }, "That letter holds nothing more.");
        var mail = (RewardMail)letter;
        var reward = mail.Reward;
        var items = reward.Items?.Count ?? 0;
        Refusal.Unless(items <= Post.FreePlaces(call.Account), "Your inventory is full. Salvage some items first.");
        (mail.Reward, mail.Read) = (null!, true);
        call.Push(Rewards.Grant(call, reward) | DataToUpdate.Mailbox);
        return reward;
    }

    /// <summary>
    /// Claims every reward letter. Items of the chosen rarities are salvaged; so are those that do not fit when
    /// <paramref name="forceSalvage"/> is set, and otherwise a letter whose items do not fit waits.
    /// </summary>
    [Serves(nameof(IServerRPC.MassClaimMailRewardAsync))]
    public RewardBundle MassClaim(
        Call call,
        bool salvageCommon,
        bool salvageRare,
        bool salvageEpic,
        bool salvageLegendary,
        bool forceSalvage
    )
    {
        Post.Tidy(call, call.Account);
        bool[] salvaged = [false, salvageCommon, salvageRare, salvageEpic, salvageLegendary];
        var account = call.Account;
        var total = new RewardBundle { Items = [], Materials = [] };
        foreach (var mail in account.Mailbox.Mails.OfType<RewardMail>().Where(mail => mail.Reward is not null).ToList())
        {
            var reward = mail.Reward.Copy();
            var (kept, broken) = (new List<ArenaEquipmentItem>(), new List<ArenaEquipmentItem>());
            foreach (var item in reward.Items ?? [])
                (salvaged[(int)item.Rarity] ? broken : kept).Add(item);
            var room = Post.FreePlaces(account);
            if (kept.Count > room && !forceSalvage)
                continue;
            broken.AddRange(kept.Skip(room));
            kept = [.. kept.Take(room)];
            reward.Items = kept;
            foreach (var item in broken)
                reward.AddMaterials(Smithing.Salvage(item));
            (mail.Reward, mail.Read) = (null!, true);
            call.Push(Rewards.Grant(call, reward));
            Add(total, reward);
        }
        call.Push(DataToUpdate.Mailbox | DataToUpdate.Inventory | DataToUpdate.Wallet);
        return total;
    }

    /// <summary>
    /// The letter that the player chose, once the mailbox is pruned around it. One that is gone, as when it has
    /// expired, is declined with the pruning kept, and the mailbox is pushed so that the player's list drops it too.
    /// </summary>
    private static QUENMail? Chosen(Call call, string? mailId)
    {
        var mails = call.Account.Mailbox.Mails;
        var letter = mails.Find(mail => mail.Id == mailId);
        Post.Tidy(call, call.Account, letter);
        if (letter is not null && mails.Exists(mail => ReferenceEquals(mail, letter)))
            return letter;
        call.Push(DataToUpdate.Mailbox);
        call.Decline("That letter is gone.");
        return null;
    }

    private static void Add(RewardBundle total, RewardBundle more)
    {
        total.Items!.AddRange(more.Items ?? []);
        total.AddMaterials(more.Materials ?? []);
        total.Coins += more.Coins;
        total.Diamonds += more.Diamonds;
        total.XPs += more.XPs;
        total.BattlePoints += more.BattlePoints;
        total.AutobattleTokens += more.AutobattleTokens;
        total.SynergyTokens += more.SynergyTokens;
    }

    internal sealed class Postbox
    {
        public bool Welcomed;
    }
}
