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

    /// <summary>Records who invited the player; the reward waits for the newcomer's level.</summary>
    [Serves(nameof(IServerRPC.RegisterReferralAsync))]
    public bool RegisterReferral(Call call, string referallPublicId)
    {
        var record = call.Documents.Get<Referral>(call.Account.Id);
        Refusal.Unless(record.InvitedBy is null, "You were invited already.");
        Refusal.Unless(referallPublicId != call.Account.Id, "You cannot invite yourself.");
        Referrals.Register(call, record, call.As(referallPublicId).Account.Id);
        return true;
    }

    internal sealed class Redeemed
    {
        public HashSet<string> Codes = [];
    }

    internal sealed class Referral
    {
        public string? InvitedBy;

        /// <summary>
        /// The newcomer has yet to reach the level, and neither player has had the reward. Records made before the
        /// reward waited for the level lack it: those were paid as they were made.
        /// </summary>
        public bool Awaiting;

        /// <summary>How many friends this player has been rewarded for bringing.</summary>
        public int FriendsRewarded;
    }
}
