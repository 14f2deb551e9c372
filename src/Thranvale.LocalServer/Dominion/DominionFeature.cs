using BrinServer;
using Thranvale.LocalServer.Core;
using static BrinServer.GuildDominionData;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// The guild war: the state, which a player asks for once and is then pushed after every change; the squads of a
/// warband; the castle; and the turns, at which moves come back and the residents take land.
/// </summary>
internal sealed partial class DominionFeature : Feature
{
    private const int Slots = 9;

    /// <summary>
    /// How many wars a tick moves on at most. Wars begun together turn together, and each turn takes some milliseconds:
    /// the rest wait for the next ticks, a few seconds late at the worst, and keep their beat.
    /// </summary>
    private const int WarsATick = 4;

    private readonly Rivals rivals = new();
    private readonly WarIndex wars = new();

    /// <summary>The answer is the state, and so is the push that follows it; null when the guild is at no war.</summary>
    [Serves(nameof(IServerRPC.GetGuildDominionDataAsync))]
    public GuildDominionData? Get(Call call)
    {
        var war = WarBook.Of(call, call.Account);
        if (war is null)
        {
            call.Outbox.Send(call.Account.Id, client => client.InformGuildDominionUpdate(null));
            return null;
        }
        WarBook.Tell(call, war);
        return WarBook.View(war);
    }

    /// <summary>Hires a squad of the archetype when no squad is named, and otherwise fills or trains that one.</summary>
    [Serves(nameof(IServerRPC.PurchaseOrUpgradeMercSquadAsync))]
    public bool PurchaseOrUpgrade(Call call, int archetypeId, string? squadId)
    {
        var (war, warband) = OwnWarband(call);
        if (squadId is null)
        {
            Refusal.Unless(Squads.Archetypes.Contains(archetypeId), "There are no such mercenaries for hire.");
            var limit = war.Data.GetMaxWarbandSize(call.Account.Id);
            Refusal.Unless(warband.GetActiveMercTeams().Count < limit, $"A warband leads {limit} squads at most.");
            var slot = Array.IndexOf(warband.MercenaryTeams, null);
            Refusal.Unless(slot >= 0, "Your warband has no room for another squad.");
            var squad = Squads.Hire(war, archetypeId);
            Pay(call, squad.UpgradeMaterialId, squad.MaterialCost);
            warband.MercenaryTeams[slot] = squad;
            var place = Array.IndexOf(warband.Positions, -1);
            if (place >= 0)
                warband.Positions[place] = slot;
            Castle.Strengthen(war, WarBook.SideOf(war, call.Account.Id));
        }
        else
        {
            var squad = warband.GetMercTeam(squadId) ?? throw new Refusal("That squad is no longer yours.");
            Improve(call, war, squad);
        }
        WarBook.Tell(call, war);
        return true;
    }

    [Serves(nameof(IServerRPC.DismissMercSquadAsync))]
    public bool Dismiss(Call call, string squadId)
    {
        var (war, warband) = OwnWarband(call);
        var squad = warband.GetMercTeam(squadId) ?? throw new Refusal("That squad is no longer yours.");
        var slot = Array.IndexOf(warband.MercenaryTeams, squad);
        warband.MercenaryTeams[slot] = null;
        for (var i = 0; i < warband.Positions.Length; i++)
        {
            if (warband.Positions[i] == slot)
                warband.Positions[i] = -1;
        }
        WarBook.Tell(call, war);
        return true;
    }

    /// <summary>Nine places, each empty or holding one of the warband's squads, and none holding one twice.</summary>
    [Serves(nameof(IServerRPC.ChangeMercPositionsAsync))]
    public bool ChangePositions(Call call, List<int> newPositions)
    {
        var (war, warband) = OwnWarband(call);
        Refusal.Unless(newPositions.Count == Slots, "A formation has nine places.");
        var placed = newPositions.Where(slot => slot != -1).ToList();
        Refusal.Unless(
            placed.TrueForAll(slot =>
                slot >= 0 && slot < warband.MercenaryTeams.Length && warband.MercenaryTeams[slot] is not null
            ),
            "That squad is not in your warband."
        );
        Refusal.Unless(placed.Distinct().Count() == placed.Count, "A squad stands in one place only.");
        warband.Positions = [.. newPositions];
        WarBook.Tell(call, war);
        return true;
    }

    /// <summary>Fills every squad that is short; a warband at full strength trains every squad it can afford.</summary>
    [Serves(nameof(IServerRPC.UpgradeOrReplenishAllAsync))]
    public bool UpgradeOrReplenishAll(Call call)
    {
        var (war, warband) = OwnWarband(call);
        var squads = warband.GetActiveMercTeams();
        var full = warband.AtFullStrength();
        var done = 0;
        foreach (var squad in squads.Where(squad => full ? Squads.CanUpgrade(squad) : !squad.AtFullStrength()))
        {
            var cost = full ? squad.MaterialCost : Squads.ReplenishCost(squad);
            if (!call.Account.Inventory.UpgradeMaterials.CheckMaterial(squad.UpgradeMaterialId, cost))
                continue;
            Improve(call, war, squad);
            done++;
        }
        Refusal.Unless(
            done > 0,
            full ? "You cannot afford to train any squad." : "You cannot afford to fill any squad."
        );
        WarBook.Tell(call, war);
        return true;
    }

    [Serves(nameof(IServerRPC.ContributeCastleUpgradeAsync))]
    public bool Contribute(Call call, string upgradeId)
    {
        var war = WarBook.Own(call);
        var upgrade = Castle.Open(war.UpgradesOf(WarBook.SideOf(war, call.Account.Id)), upgradeId)
            ?? throw new Refusal("That upgrade is finished.");
        Refusal.Unless(upgrade.CompletionTS == 0, "That upgrade is being built already.");
        var amount = Math.Min(upgrade.ContributeCount, upgrade.RequiredMatCount - upgrade.CurrentMatCount);
        Pay(call, upgrade.RequiredMatId, amount);
        upgrade.CurrentMatCount += amount;
        if (upgrade.CurrentMatCount >= upgrade.RequiredMatCount)
            upgrade.CompletionTS = call.Now + upgrade.TimeToComplete;
        WarBook.Tell(call, war);
        return true;
    }

    public override void OnStart(Transaction world) => wars.Keep(world);

    /// <summary>Only the wars that are due: a turn or an upgrade has come, or the war is over and goes.</summary>
    public override void OnTick(Transaction world)
    {
        foreach (var key in wars.Due.Due(world.Now, WarsATick))
        {
            if (world.Documents.Find<War>(key) is not { } war)
                continue;
            if (war.Data.EndsAt <= world.Now)
            {
                WarBook.End(world, key);
                continue;
            }
            war.Linked();
            var changed = Castle.Finish(war, world.Now);
            if (world.Now >= war.Data.NextRoundTS)
            {
                NextTurn(world, war);
                changed = true;
            }
            if (changed)
                WarBook.Tell(world, war);
        }
    }

    /// <summary>Moves come back; battles that nobody finished are called off; then the residents act.</summary>
    private void NextTurn(Transaction world, War war)
    {
        var data = war.Data;
        while (data.NextRoundTS <= world.Now)
            data.NextRoundTS += WarBook.TurnSeconds;
        data.LastTick = world.Now;
        foreach (var battle in data.OngoingBattles.Where(battle => battle.ExpiresAt <= world.Now).ToList())
            Release(war, battle);
        foreach (var warband in data.GetAllWarbands().Values)
            warband.MovementsLeft = WarBook.MovesPerTurn;
        rivals.Act(world, war);
    }

    private static void Improve(Call call, War war, Warband.MercTeam squad)
    {
        if (!squad.AtFullStrength())
        {
            Pay(call, squad.UpgradeMaterialId, Squads.ReplenishCost(squad));
            Squads.Replenish(war, squad);
            return;
        }
        Refusal.Unless(Squads.CanUpgrade(squad), "That squad is as good as it gets.");
        Pay(call, squad.UpgradeMaterialId, squad.MaterialCost);
        Squads.Upgrade(squad);
    }

    private static void Pay(Call call, int materialId, int amount)
    {
        var materials = call.Account.Inventory.UpgradeMaterials;
        Refusal.Unless(materials.CheckMaterial(materialId, amount), "You do not have enough materials.");
        materials.SubtractMaterials(materialId, amount);
    }

    /// <summary>The player's war and warband, which may not change while it fights.</summary>
    private static (War War, Warband Warband) OwnWarband(Call call)
    {
        var war = WarBook.Own(call);
        var warband = war.Data.GetPlayerWarband(call.Account.Id)
            ?? throw new Refusal("You have no warband in this war.");
        Refusal.Unless(!war.Data.IsInBattle(call.Account.Id), "Your warband is fighting.");
        return (war, warband);
    }
}
