using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>Hands a bundle to a player, and says what of theirs changed.</summary>
public static class Rewards
{
    public static DataToUpdate Grant(Call call, RewardBundle bundle)
    {
        var account = call.Account;
        var changed = DataToUpdate.Inventory | DataToUpdate.Wallet;
        foreach (var item in bundle.Items ?? [])
            account.AddGear(item.Copy());
        account.Wallet.Coins += bundle.Coins;
        account.Wallet.Diamonds += bundle.Diamonds;
        foreach (var (id, count) in bundle.Materials ?? [])
            account.Inventory.UpgradeMaterials.AddMaterial(id, count);
        foreach (var title in bundle.TitleIds ?? [])
            if (!account.Inventory.Titles.Contains(title))
                account.Inventory.Titles.Add(title);
        account.Inventory.AutoBattleTokens += bundle.AutobattleTokens;
        account.Inventory.SynergyTokens += bundle.SynergyTokens;
        if (bundle.XPs > 0)
        {
            Levels.Gain(call, bundle.XPs);
            changed |= DataToUpdate.LevelDetails | DataToUpdate.Character | DataToUpdate.User;
        }
        // The pass is for the season that runs now, which may not have been opened for the player yet.
        if (bundle.UnlockSeasonPass)
            Season.Current(call).SeasonPass = true;
        if (bundle.BattlePoints > 0 || bundle.UnlockSeasonPass)
        {
            Season.AddPoints(call, bundle.BattlePoints);
            changed |= DataToUpdate.UserProgress | DataToUpdate.Mailbox;
        }
        return changed;
    }

    /// <summary>Sends a bundle as a letter, to be claimed when the player has room.</summary>
    public static void Send(Call call, string title, string body, RewardBundle bundle) =>
        Post.Deliver(
            call,
            call.Account,
            new RewardMail
            {
                Title = title,
                Body = body,
                Reward = bundle.Copy(),
                CreationTimeStamp = call.Now,
                ExpirationTimeStamp = -1,
            }
        );
}
