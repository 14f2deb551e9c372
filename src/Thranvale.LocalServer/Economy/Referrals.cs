using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Referral = Thranvale.LocalServer.Economy.GiftFeature.Referral;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// The reward for bringing a friend, as the settings panel offers it: both players are sent it once, when the
/// newcomer reaches the offer's level, so that naming a friend costs nothing until a hero has grown. A player is
/// rewarded for at most <see cref="MostFriendsRewarded"/> friends, so that nobody grows another's account without end.
/// </summary>
internal static class Referrals
{
    public const int MostFriendsRewarded = 20;

    public static RewardBundle Reward { get; } = new() { Coins = 2_500, Diamonds = 100 };

    public const int RequiredLevel = 10;

    /// <summary>A player who has the level already when they name their friend is no newcomer, and earns nothing.</summary>
    public static void Register(Call call, Referral record, string friendId)
    {
        record.InvitedBy = friendId;
        record.Awaiting = call.Account.Level.Level < RequiredLevel;
    }

    /// <summary>Pays both players once the newcomer's level is reached. A resident friend is sent nothing.</summary>
    public static void Reached(Call call)
    {
        if (call.Account.Level.Level < RequiredLevel)
            return;
        if (call.Documents.Find<Referral>(call.Account.Id) is not { Awaiting: true } record)
            return;
        record.Awaiting = false;
        var friend = call.Documents.Find<Account>(record.InvitedBy);
        var name = friend?.Card.DisplayName ?? "A friend";
        Rewards.Send(
            call,
            "A friend's welcome",
            $"{name} invited you, and you have reached level {RequiredLevel}. Here is a gift.",
            Reward
        );
        call.Push(DataToUpdate.Mailbox);
        if (friend is null || friend.IsResident)
            return;
        var theirs = call.Documents.Get<Referral>(friend.Id);
        if (theirs.FriendsRewarded >= MostFriendsRewarded)
            return;
        theirs.FriendsRewarded++;
        var thanked = new Call(call, friend);
        Rewards.Send(
            thanked,
            "A friend joined",
            $"{call.Account.Card.DisplayName} joined on your word and has reached level {RequiredLevel}. Thank you!",
            Reward
        );
        thanked.Push(DataToUpdate.Mailbox);
    }
}
