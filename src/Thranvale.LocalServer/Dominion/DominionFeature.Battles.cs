using BrinServer;
using Thranvale.LocalServer.Battles;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.GuildDominionData;

namespace Thranvale.LocalServer.Dominion;

// Moving and fighting. A step onto the side's own land is a move; a step onto anyone else's is an attack, which adds
// a battle with the player first on the alpha side and the cell's defenders on the other. The cell changes hands only
// when the leader reports a win that the puzzles prove.
internal sealed partial class DominionFeature
{
    public const int MostWarbandsASide = 3;
    private const long BattleSeconds = 600;
    private const int SpoilsPerMaterial = 5;

    [Serves(nameof(IServerRPC.GuildDominionMoveActionAsync))]
    public bool Move(Call call, int targetCellIndex)
    {
        var (war, warband) = OwnWarband(call);
        var data = war.Data;
        Refusal.Unless(warband.MovementsLeft > 0, "Your warband has no moves left this turn.");
        var (from, to) = (war.Cell(warband.CellIndex), war.Cell(targetCellIndex));
        var side = WarBook.SideOf(war, call.Account.Id);
        Refusal.Unless(from != to, "Your warband is there already.");
        var direction = Array.IndexOf(from.Neighbors, to);
        var isStep = direction >= 0 && HexCellData.GetMoveCost(from, to, (HexDirection)direction, false) > 0;

        if (to.Occupation == side)
        {
            Refusal.Unless(isStep || IsWalledRoute(from, to, side), "Your warband cannot reach that land from here.");
            warband.CellIndex = to.Index;
        }
        else
        {
            Refusal.Unless(direction >= 0, "Your warband can only attack the land next to it.");
            Refusal.Unless(isStep, "Your warband cannot climb that cliff or cross that water.");
            Refusal.Unless(to.Occupation == HexOccupation.None || !to.Walled, "No warband can storm those walls.");
            Refusal.Unless(
                !data.OngoingBattles.Exists(battle => battle.ContestedCellIndex == to.Index),
                "That land is being fought over already."
            );
            data.OngoingBattles.Add(Battle(call, war, to, side));
        }
        warband.MovementsLeft--;
        WarBook.Tell(call, war);
        return true;
    }

    /// <summary>Takes the fallen out of the players' squads. Bandits and militia are not worn down, and a death told twice counts once.</summary>
    [Serves(nameof(IServerRPC.SubmitUnitDeathAsync))]
    public bool UnitDeath(Call call, string battleId, List<int> mobId, List<string>? arenaCharId)
    {
        var war = WarBook.Own(call);
        // A report that crosses the result on its way is late, not wrong.
        if (war.Data.OngoingBattles.Find(ongoing => ongoing.BattleId == battleId) is null)
            return false;
        var battle = LedBattle(call, war, battleId);
        WarBook.TellWarbands(call, war, Bury(war, battle, mobId));
        return true;
    }

    /// <summary>
    /// The battle is struck off before anything else, so that no state shows it again. Statistics and solutions may be
    /// missing: without both solutions it is simply not won.
    /// </summary>
    [Serves(nameof(IServerRPC.SubmitGuildDominionBattleResultAsync))]
    public bool BattleResult(
        Call call,
        string battleId,
        List<byte>? solution1,
        List<byte>? solution2,
        bool forfeit,
        BattleStatistics? battleStats,
        List<int> survivingUnits,
        List<int> deadUnits,
        List<string> deadHeroes
    )
    {
        var war = WarBook.Own(call);
        var battle = LedBattle(call, war, battleId);
        Release(war, battle);
        Bury(war, battle, deadUnits);
        var proof = new Grant
        {
            BattleId = battle.BattleId,
            BattleIdTwo = battle.BattleIdTwo,
            PuzzleDifficulty = battle.PuzzleDifficulty,
        };
        if (!forfeit && proof.IsWon(solution1?.ToArray(), solution2?.ToArray()))
            Win(call, war, battle);
        WarBook.Tell(call, war);
        return true;
    }

    /// <summary>Strikes a battle off and frees everyone in it.</summary>
    private static void Release(War war, BattleData battle)
    {
        war.Data.OngoingBattles.RemoveAll(ongoing => ongoing.BattleId == battle.BattleId);
        foreach (var id in battle.TeamAlphaWarbandIds.Concat(battle.TeamBravoWarbandIds))
        {
            if (war.Data.GetPlayerWarband(id) is { } warband)
                warband.InBattle = false;
        }
    }

    private static BattleData Battle(Call call, War war, HexCellData target, HexOccupation side)
    {
        var data = war.Data;
        var inRange = data.GetAvailableWarbandsWithinWarRange(target.Index);
        var alpha = new List<string> { call.Account.Id };
        alpha.AddRange(
            inRange
                .Where(other =>
                    other.UserPublicId != call.Account.Id && data.AreAllies(call.Account.Id, other.UserPublicId)
                )
                .Select(other => other.UserPublicId)
                .Take(MostWarbandsASide - 1)
        );
        List<string> bravo =
            target.Occupation == HexOccupation.None
                ? [Constants.GuildDominion.BANDIT_WARBAND]
                :
                [
                    .. inRange
                        .Where(other => !data.AreAllies(call.Account.Id, other.UserPublicId))
                        .Select(other => other.UserPublicId)
                        .Take(MostWarbandsASide),
                ];
        if (bravo.Count == 0)
            bravo.Add(Constants.GuildDominion.MILITIA_WARBAND);
        foreach (var id in alpha.Concat(bravo))
        {
            if (data.GetPlayerWarband(id) is { } fighting)
                fighting.InBattle = true;
        }
        var grant = Grant.Issue(call.Random);
        return new BattleData
        {
            BattleId = grant.BattleId,
            BattleIdTwo = grant.BattleIdTwo,
            PuzzleDifficulty = grant.PuzzleDifficulty,
            TeamAlphaWarbandIds = alpha,
            TeamBravoWarbandIds = bravo,
            ContestedCellIndex = target.Index,
            InitiatorPublicId = call.Account.Id,
            ExpiresAt = call.Now + BattleSeconds,
        };
    }

    /// <summary>The land is the victor's, the leader stands on it, and whoever defended it falls back to their base.</summary>
    private static void Win(Call call, War war, BattleData battle)
    {
        var side = WarBook.SideOf(war, call.Account.Id);
        var cell = war.Cell(battle.ContestedCellIndex);
        cell.Occupation = side;
        war.Captured(call.Account.Id, cell);
        foreach (var id in battle.TeamBravoWarbandIds)
        {
            if (war.Data.GetPlayerWarband(id) is { } beaten && beaten.CellIndex == cell.Index)
                beaten.CellIndex = war.BaseOf(WarBook.SideOf(war, id));
        }
        war.Data.GetPlayerWarband(call.Account.Id)!.CellIndex = cell.Index;

        var markets = war.Data.GetTeamCellSpecialTypeOccurencies(side).GetValueOrDefault(CellSpecialType.Market);
        var bonus = 1 + markets * war.Data.Map.SpecialCellTypeBonuses[(int)CellSpecialType.Market];
        call.Account.Wallet.Coins += (long)(war.Data.Map.BattleGoldReward * bonus);
        foreach (var material in Materials.Plain)
            call.Account.Inventory.UpgradeMaterials.AddMaterial((int)material, SpoilsPerMaterial);
        call.Push(DataToUpdate.Wallet | DataToUpdate.Inventory);
    }

    /// <summary>The battle that this player leads; only the leader fights it, and so only they report it.</summary>
    private static BattleData LedBattle(Call call, War war, string battleId)
    {
        var battle = war.Data.OngoingBattles.Find(ongoing => ongoing.BattleId == battleId);
        Refusal.Unless(battle is not null, "That battle is over already.");
        Refusal.Unless(battle.InitiatorPublicId == call.Account.Id, "Only the leader of an attack reports on it.");
        return battle;
    }

    /// <summary>Removes the fallen from the players' warbands of the battle, and answers the warbands that lost any.</summary>
    private static OrderedDictionary<string, Warband> Bury(War war, BattleData battle, List<int>? mobIds)
    {
        var changed = new OrderedDictionary<string, Warband>();
        if (mobIds is not { Count: > 0 })
            return changed;
        var fallen = mobIds.ToHashSet();
        foreach (var id in battle.TeamAlphaWarbandIds.Concat(battle.TeamBravoWarbandIds))
        {
            if (war.Data.GetPlayerWarband(id) is not { } warband)
                continue;
            foreach (var squad in warband.GetActiveMercTeams())
            {
                if (squad.MobMercs.RemoveAll(mob => fallen.Contains(mob.Id)) > 0)
                    changed[id] = warband;
            }
        }
        return changed;
    }

    /// <summary>A way over the side's own walled land, as the walls' gates let a warband through.</summary>
    private static bool IsWalledRoute(HexCellData from, HexCellData to, HexOccupation side)
    {
        var path = HexCellData.GetPath(from, to);
        return path is not null && path.TrueForAll(cell => cell.Walled && cell.Occupation == side);
    }
}
