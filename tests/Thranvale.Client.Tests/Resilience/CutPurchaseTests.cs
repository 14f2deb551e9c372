/*
 * Makes each call in Spends over a link that loses its answer, and checks on the server that the
 * account changed by one spend only. The calls go straight to NetworkManager.Server, with no
 * screen in between, and CutGame.LoseAnswer arms the loss, makes the call, waits for its final
 * answer and lets the link mend.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.LocalServer.Core;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>A spend whose answer is lost with the link is repeated after the reconnect, and must count once.</summary>
public sealed class CutPurchaseTests
{
    public sealed record Spend(
        string Operation,
        Func<CutGame, Task<object?>> Make,
        Func<Call, long> Measure,
        long Change
    )
    {
        public override string ToString() => Operation;
    }

    /// <summary>
    /// Each Make awaits its own type of answer and hands it on as an object, so that one record
    /// fits all the calls. The upgrade is measured as the sum of all gear levels: whichever item is
    /// picked, one step adds 1.
    /// </summary>
    public static TheoryData<Spend> Spends =>
        [
            new(
                nameof(IServerRPC.PurchaseProductAsync),
                async _ => await NetworkManager.Server.PurchaseProductAsync("quen.pack.gold"),
                call => call.Account.Wallet.Diamonds,
                -60
            ),
            new(
                nameof(IServerRPC.RedeemCodeAsync),
                async _ => await NetworkManager.Server.RedeemCodeAsync("FORGEFIRE"),
                call => call.Account.Mailbox.Mails.Count,
                1
            ),
            new(
                nameof(IServerRPC.InitiatePVPBattleAsync),
                async _ => await NetworkManager.Server.InitiatePVPBattleAsync(new(), consumeABToken: true),
                call => call.Account.Inventory.AutoBattleTokens,
                -1
            ),
            new(
                nameof(IServerRPC.UpgradeItemV2Async),
                async cut =>
                    await NetworkManager.Server.UpgradeItemV2Async(
                        new() { ItemInstanceId = cut.OnServer(call => Upgradable(call).ItemInstanceId) }
                    ),
                call => call.Account.Inventory.Arena.Gear.Sum(item => item.CurrentUpgradeLevel),
                1
            ),
            new(
                nameof(IServerRPC.ClaimDailyBundleAsync),
                async _ => await NetworkManager.Server.ClaimDailyBundleAsync(),
                call => call.Account.Mailbox.Mails.Count,
                1
            ),
        ];

    [Theory]
    [MemberData(nameof(Spends))]
    public void ASpendWhoseAnswerWasLostIsAnsweredAndPaidOnce(Spend spend)
    {
        using var cut = CutGame.Start(Account.Veteran);
        var before = cut.OnServer(spend.Measure);

        // The call is passed as a function because it must start only after the loss is armed; a
        // task already running could be answered too early.
        var answer = cut.LoseAnswer(spend.Operation, () => spend.Make(cut));

        Assert.NotNull(answer);
        // With 500 diamonds before, the purchase must leave 440; 380 would mean that the repeat
        // was charged again.
        Assert.Equal(before + spend.Change, cut.OnServer(spend.Measure));
        Assert.Empty(StaticManager.Instance.ErrorText.Text);
        // What the client shows was pushed afresh with the new sign-in.
        Assert.Equal(cut.OnServer(call => call.Account.Wallet.Diamonds), StaticManager.Instance.Wallet.Value.Diamonds);
    }

    /// <summary>
    /// First throws if every item is at its highest level, so the account must own one that can
    /// still be upgraded.
    /// </summary>
    private static ArenaEquipmentItem Upgradable(Call call) =>
        call.Account.Inventory.Arena.Gear.First(item => item.CurrentUpgradeLevel < item.MaxUpgrades);
}
