using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>Gift codes, each redeemed once by a player, and the reward for bringing a friend.</summary>
internal sealed class GiftFeature : Feature
{
    private static readonly Dictionary<string, RewardBundle> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["WELCOME"] = new() { Coins = 2_500, Diamonds = 50 },
        ["FORGEFIRE"] = new() { Coins = 5_000 },
        ["SEASONSTART"] = new() { BattlePoints = 100, AutobattleTokens = 5 },
    };

    private static readonly RewardBundle ReferralReward = new() { Diamonds = 100 };

    [Serves(nameof(IServerRPC.RedeemCodeAsync))]
    public RewardBundle Redeem(Call call, string code)
    {
        var key = code?.Trim() ?? "";
        Refusal.Unless(Codes.TryGetValue(key, out var reward), "That code is not valid.");
        // The inventory's own history never travels, and so is not kept.
        var history = call.Documents.Get<Redeemed>(call.Account.Id).Codes;
        Refusal.Unless(history.Add(key.ToUpperInvariant()), "You have redeemed that code already.");
        Rewards.Send(call, $"Gift code {key.ToUpperInvariant()}", "Here is what your code brings.", reward!);
        call.Push(DataToUpdate.Inventory | DataToUpdate.Mailbox);
        return reward!;
    }

    /// <summary>Both the newcomer and the friend who invited them are sent a reward, once.</summary>
    [Serves(nameof(IServerRPC.RegisterReferralAsync))]
    public bool RegisterReferral(Call call, string referallPublicId)
    {
        var record = call.Documents.Get<Referral>(call.Account.Id);
        Refusal.Unless(record.InvitedBy is null, "You were invited already.");
        Refusal.Unless(referallPublicId != call.Account.Id, "You cannot invite yourself.");
        var friend = call.As(referallPublicId);
        record.InvitedBy = referallPublicId;
        Rewards.Send(
            call,
            "A friend's welcome",
            $"{friend.Account.Card.DisplayName} invited you. Here is a gift.",
            ReferralReward
        );
        Rewards.Send(
            friend,
            "A friend joined",
            $"{call.Account.Card.DisplayName} joined on your word. Thank you!",
            ReferralReward
        );
        call.Push(DataToUpdate.Mailbox);
        friend.Push(DataToUpdate.Mailbox);
        return true;
    }

    internal sealed class Redeemed
    {
        public HashSet<string> Codes = [];
    }

    internal sealed class Referral
    {
        public string? InvitedBy;
    }
}
