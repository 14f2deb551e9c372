/*
 * Sells and refunds synergies for the caller's hero, with prices, limits and refund shares taken
 * from the game's configuration. Both calls get the selection through Chosen, which replaces a
 * lapsed one with an empty one before anything is checked, so a lapsed synergy can be neither
 * raised nor refunded. A stored level is a zero-based index into the list of costs.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Heroes;

/// <summary>Synergies are bought with stones, and lapse together thirty days after the first was chosen.</summary>
internal sealed class SynergyFeature : Feature
{
    private const int FirstSynergy = 50000;
    private const int LastSynergy = 50008;
    private const long Term = 30 * 24 * 3600;

    private static ArenaDataConfiguration Rules => GameContent.Configuration.Arena;

    [Serves(nameof(IServerRPC.AcquireSynergyAsync))]
    public ArenaCharacter Acquire(Call call, int skillId)
    {
        Refusal.Unless(skillId is >= FirstSynergy and <= LastSynergy, "There is no such synergy.");
        var chosen = Chosen(call);
        // An unchosen synergy reads as -1 and so starts at level 0; one held at level 0 goes to 1.
        // Only a new one counts against the limit of synergies held.
        var level = chosen.GetValueOrDefault(skillId, -1) + 1;
        Refusal.Unless(level < Rules.SynergyCosts.Count, "That synergy is at its highest level.");
        Refusal.Unless(level > 0 || chosen.Count < Rules.SynergyMaxCount, "You cannot hold another synergy.");
        Refusal.Unless(
            call.Account.Inventory.SynergyTokens >= Rules.SynergyCosts[level],
            "You need more synergy stones."
        );

        call.Account.Inventory.SynergyTokens -= Rules.SynergyCosts[level];
        chosen[skillId] = level;
        call.Push(DataToUpdate.Inventory);
        return call.Account.Hero;
    }

    [Serves(nameof(IServerRPC.ResetSynergyAsync))]
    public ArenaCharacter Reset(Call call, int skillId, bool withDiamonds)
    {
        Refusal.Unless(Chosen(call).Remove(skillId, out var level), "You have not chosen that synergy.");
        if (withDiamonds)
            call.Account.Pay(Rules.SynergyRefundCost, WalletData.GameCurrency.Diamonds);

        // Level 1 was paid for twice, so the first two costs are summed. The share refunded is cut
        // to whole stones: half of 5 gives 2.
        var spent = Rules.SynergyCosts.Take(level + 1).Sum();
        call.Account.Inventory.SynergyTokens += (int)(Rules.SynergyRefundPerc[withDiamonds ? 1 : 0] * spent);
        call.Push(DataToUpdate.Inventory | DataToUpdate.Wallet);
        return call.Account.Hero;
    }

    private static OrderedDictionary<int, int> Chosen(Call call)
    {
        // The term is set only here, so later purchases do not extend it. Callers edit the
        // returned dictionary in place, and thereby the hero.
        var hero = call.Account.Hero;
        if (hero.SynergySkills.ExpiresAt <= call.Now)
            hero.SynergySkills = new CharacterSynergySkills { ExpiresAt = call.Now + Term };
        return hero.SynergySkills._selectedSkills;
    }
}
