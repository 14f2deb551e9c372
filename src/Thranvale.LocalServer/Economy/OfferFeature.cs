using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Day = BrinServer.SpecialOffers.WeekLongWelcomeBundle.DayReward;

namespace Thranvale.LocalServer.Economy;

/// <summary>A new player's first week: one reward a day, each to be claimed from the day it opens.</summary>
internal sealed class OfferFeature : Feature
{
    /// <summary>Sent before the town opens, which is when the client shows it.</summary>
    public override void OnSignIn(Call call)
    {
        if (call.Account.IsResident)
            return;
        var offer = WelcomeWeeks.Current(call);
        if (!offer.Finished)
            call.Outbox.Send(call.Account.Id, client => client.InformSpecialOffers(new() { WeekLongWelcome = offer }));
    }

    /// <param name="step">The day, from 1.</param>
    [Serves(nameof(IServerRPC.ProgressOfferAsync))]
    public bool Progress(Call call, string offerId, int step)
    {
        var offer = WelcomeWeeks.Current(call);
        Refusal.Unless(offer.OfferId == offerId && !offer.Finished, "That offer has ended.");
        Refusal.Unless(step >= 1 && step <= offer.DayRewards.Count, "There is no such day.");
        var day = offer.DayRewards[step - 1];
        Refusal.Unless(day.CanBeClaimed && !day.Claimed, "That day's reward cannot be claimed now.");
        day.Claimed = true;
        WelcomeWeeks.Update(offer, call.Now);
        call.Push(Rewards.Grant(call, day.Reward));
        call.Outbox.Send(call.Account.Id, client =>
            client.InformSpecialOffers(new() { WeekLongWelcome = offer.Copy() })
        );
        return true;
    }
}

/// <summary>The welcome weeks of the players, one each.</summary>
public static class WelcomeWeeks
{
    private const long DayLength = 24 * 3600;

    /// <summary>Opens a fresh week for the player from now, and tells them of it.</summary>
    public static void Restart(Call call)
    {
        var stored = call.Documents.Get<WelcomeWeek>(call.Account.Id);
        stored.Offer = Create(call, ended: false);
        Update(stored.Offer, call.Now);
        var offer = stored.Offer.Copy();
        call.Outbox.Send(call.Account.Id, client => client.InformSpecialOffers(new() { WeekLongWelcome = offer }));
    }

    internal static SpecialOffers.WeekLongWelcomeBundle Current(Call call)
    {
        var stored = call.Documents.Get<WelcomeWeek>(call.Account.Id);
        // Only a newcomer is welcomed; one who arrives seasoned is shown an offer that has ended.
        stored.Offer ??= Create(call, ended: call.Account.Level.Level > 1);
        Update(stored.Offer, call.Now);
        return stored.Offer;
    }

    /// <summary>A day opens at its start and may be claimed until the week is over.</summary>
    internal static void Update(SpecialOffers.WeekLongWelcomeBundle offer, long now)
    {
        foreach (var day in offer.DayRewards)
            day.CanBeClaimed = !day.Claimed && now >= day.StartTS;
        offer.Finished = now >= offer.DayRewards[^1].EndTS || offer.DayRewards.TrueForAll(day => day.Claimed);
    }

    private static SpecialOffers.WeekLongWelcomeBundle Create(Call call, bool ended)
    {
        var start = ended ? call.Now - 7 * DayLength : call.Now;
        var tier = Levels.TierAt(call.Account.Level.Level);
        RewardBundle[] rewards =
        [
            new() { AutobattleTokens = 10 },
            new()
            {
                Materials = new()
                {
                    [(int)Material.Iron] = 30,
                    [(int)Material.Hide] = 30,
                    [(int)Material.Thread] = 30,
                },
            },
            new() { Coins = 5_000 },
            new()
            {
                Materials = new() { [(int)Material.ArcaneShard] = 10, [(int)Material.DragonScale] = 3 },
            },
            new() { SynergyTokens = 30 },
            new() { Diamonds = 150 },
            new() { Items = [new ItemMaker(tier, ItemRarity.Epic, call.Random).Any()] },
        ];
        return new()
        {
            OfferId = Utilities.NewId(),
            DayRewards =
            [
                .. rewards.Select(
                    (reward, day) =>
                        new Day
                        {
                            StartTS = start + day * DayLength,
                            EndTS = start + (day + 1) * DayLength,
                            Reward = reward,
                        }
                ),
            ],
        };
    }

    internal sealed class WelcomeWeek
    {
        public SpecialOffers.WeekLongWelcomeBundle? Offer;
    }
}
