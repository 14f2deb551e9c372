/*
 * Finds, begins, ends and broadcasts guild wars within a transaction. Calls come in through Of, or
 * Own where having no war must be refused: it looks for a live war under either guild's tag, drops
 * one whose time is up, begins another if needed, links the map and brings both rosters up to
 * date. A war is stored only under TagA, so a guild that was challenged is found through WarIndex,
 * which must be touched at each begin and end. Tell and TellWarbands then queue messages for the
 * players who are online.
 */
using BrinServer;
using MessagePack;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;
using Thranvale.Shared.Formats;
using static BrinServer.GuildDominionData;

namespace Thranvale.LocalServer.Dominion;

/// <summary>Finding a guild's war, starting one against a guild of residents, and telling its players.</summary>
internal static class WarBook
{
    /// <summary>
    /// Added to world.Now to set when the first round is due, so it is in the same unit as that
    /// clock.
    /// </summary>
    public const long TurnSeconds = 180;
    public const int MovesPerTurn = 3;
    public const int StartingSquads = 3;

    /// <summary>Enough to hire the first three squads, whichever they are, and to give a little to the castle.</summary>
    public const int StartingMaterials = 4 * Squads.Price;

    /// <summary>
    /// Each new war gets its own copy of this list, so changing one war's targets leaves the others
    /// alone.
    /// </summary>
    public static readonly List<int> ScoreTargets = [5, 10, 20];

    /// <summary>The war of the player's guild, which is begun if there is none. Null outside a guild.</summary>
    public static War? Of(Transaction world, Account account)
    {
        if (GuildBook.Of(world, account) is not { } guild)
            return null;
        // Comes before any war is begun, because Begin takes the war's end from the guild's
        // Dominion event.
        guild.Events.Renew(world.Now, GuildBook.ResidentMembers(guild));
        var war = world.Documents.Find<War>(guild.Tag) ?? WarIndex.Of(world).AgainstGuild(world, guild.Tag);
        // A war is over at the very second of EndsAt. It is removed by TagA and not by guild.Tag,
        // since this guild may be the one it was begun against.
        if (war is not null && war.Data.EndsAt <= world.Now)
        {
            End(world, war.TagA);
            war = null;
        }
        war ??= Begin(world, guild);
        if (war is null)
            return null;
        // Enlisting runs on every lookup, not only for a new war, so the caller gets rosters that
        // match the guilds' present members.
        Enlist(world, war.Linked());
        return war;
    }

    /// <summary>Takes an ended war away.</summary>
    public static void End(Transaction world, string key)
    {
        world.Documents.Remove<War>(key);
        // The index changes only on commit; without this, AgainstGuild could still pick the
        // removed war later in the same transaction.
        WarIndex.Of(world).Touch(world, key);
    }

    public static War Own(Call call) => Of(call, call.Account) ?? throw new Refusal("Your guild is at no war.");

    /// <summary>Sends everyone in the war the whole state, each after their inventory.</summary>
    /// <remarks>A view costs more than the rest of a turn, so none is built when none of the war's players is online.</remarks>
    public static void Tell(Transaction world, War war)
    {
        GuildDominionData? view = null;
        foreach (var id in war.PlayerIds)
        {
            if (!world.OnlineIds.Contains(id) || world.Documents.Read<Account>(id) is not { } account)
                continue;
            // Built for the first player who is online and has an account, then shared by the
            // rest. The separate local gives the lambda a value that is not null.
            var shown = view ??= View(war);
            world.Outbox.Push(account, DataToUpdate.Inventory);
            world.Outbox.Send(id, client => client.InformGuildDominionUpdate(shown));
        }
    }

    public static void TellWarbands(Transaction world, War war, OrderedDictionary<string, Warband> warbands)
    {
        // With no warbands to report, nothing is copied or sent.
        if (warbands.Count == 0)
            return;
        var copy = warbands.Copy();
        foreach (var id in war.PlayerIds.Where(world.OnlineIds.Contains))
            world.Outbox.Send(id, client => client.InformWarbandUpdate(copy));
    }

    /// <summary>
    /// A copy for the wire, with the search's bookkeeping cleared. It is made through the wire's own format, which keeps
    /// all that the wire carries and is many times faster than a deep copy of the linked map.
    /// </summary>
    public static GuildDominionData View(War war)
    {
        var view = MessagePackSerializer.Deserialize<GuildDominionData>(
            MessagePackSerializer.Serialize(war.Data, WireFormat.Options),
            WireFormat.Options
        );
        // Resets the numbers that path searches leave on cells, on the copy only; the war's own
        // cells keep theirs.
        foreach (var cell in view.Map.HexCells)
            (cell.SearchPhase, cell.Distance, cell.SearchHeuristic) = (0, 0, 0);
        return view;
    }

    public static HexOccupation SideOf(War war, string publicId) => war.Data.GetPlayerOccupation(publicId);

    private static War? Begin(Transaction world, Guild guild)
    {
        // Candidates are other guilds whose commander is a resident. False sorts before true, so a
        // guild with no war under its own tag comes first, and ordinal tag order settles ties: if
        // "AA" has such a war and "BB" has none, "BB" is chosen.
        var rivalTag = GuildIndex
            .Of(world)
            .OfResidents(world)
            .Where(tag => tag != guild.Tag && IsResident(world, world.Documents.Read<Guild>(tag)!.Commander.PublicId))
            .OrderBy(tag => world.Documents.Read<War>(tag) is not null)
            .ThenBy(tag => tag, StringComparer.Ordinal)
            .FirstOrDefault();
        if (rivalTag is null)
            return null;
        var rival = GuildBook.Taken(world, rivalTag)!;

        var war = new War { TagA = guild.Tag, TagB = rival.Tag };
        var cells = WarMap.Make(world.Random);
        // The end is the guild event's, not a length counted from now. WarRange is 1 or 2, as the
        // upper bound of Next is exclusive. The cells open to capture are dry ones with no owner,
        // which leaves out the base rings that WarMap has already given to a side. Both rosters
        // are left for Enlist to fill.
        war.Data = new GuildDominionData
        {
            GDGuid = Utilities.NewId(),
            EndsAt = guild.Events.Dominion.EndTS,
            LastTick = world.Now,
            NextRoundTS = world.Now + TurnSeconds,
            OngoingBattles = [],
            Map = new MapConfiguration
            {
                CellCountX = WarMap.Width,
                CellCountZ = WarMap.Height,
                HexCells = cells,
                TeamSize = GuildRules.MemberLimit,
                MaxUpgrades = Squads.MaxUpgrades,
                WarRange = world.Random.Next(1, 3),
                BasesCellIndex = [WarMap.BaseA, WarMap.BaseB],
                SpecialCellTypeBonuses = [0, 0, 0, 0.1f, 0.1f, 0.1f, 0.05f, 0.05f, 0.2f],
                EnvironmentBattleBonuses = [0.1f, 0.15f, 0.1f, 0.15f, 0.2f],
                BattleGoldReward = 150,
                BaseSquadKnights = Squads.Offer(Squads.Archetypes[0]),
                BaseSquadBerserkers = Squads.Offer(Squads.Archetypes[1]),
                BaseSquadRangers = Squads.Offer(Squads.Archetypes[2]),
                LevelUpBonusFactor = Squads.UpgradeBonus,
                LevelUpCostFactor = Squads.UpgradeCost,
                SquadUpgradeBonusFactor = Squads.UpgradeBonus,
                SquadCostFactor = Squads.UpgradeCost,
                WarTeamMaxSize = GuildRules.MemberLimit,
            },
            Teams = new TeamsData
            {
                GuildA = GuildBook.View(world, guild, null),
                GuildB = GuildBook.View(world, rival, null),
                TeamAWarbandSize = StartingSquads,
                TeamBWarbandSize = StartingSquads,
                TeamAUpgrades = Castle.Plan(),
                TeamBUpgrades = Castle.Plan(),
            },
            Statistics = new GuildDominionStatistics
            {
                Scores = [],
                ScoreTargets = [.. ScoreTargets],
                MaxAvailableCellsToCapture = cells.Count(cell => !cell.IsUnderwater && cell.Occupation == 0),
            },
        };
        var archetypes = Squads.Archetypes;
        // Garrisons need the map and teams in place, and they draw fighter ids from the war's
        // counter. At five fighters a squad, the bandits take ids 1 to 15, team A's militia 16 to
        // 25 and team B's 26 to 35, so recruits start at 36.
        war.Data.Map.BanditWarband = Squads.Garrison(war, archetypes);
        war.Data.Teams.MilitiaTeamAWarband = Squads.Garrison(war, archetypes[0], archetypes[2]);
        war.Data.Teams.MilitiaTeamBWarband = Squads.Garrison(war, archetypes[0], archetypes[2]);
        world.Documents.Put(war.TagA, war);
        WarIndex.Of(world).Touch(world, war.TagA);
        return war;
    }

    /// <summary>Lists whoever has joined either guild since, and lets go of whoever has left it.</summary>
    private static void Enlist(Transaction world, War war)
    {
        foreach (
            var (tag, side) in (ReadOnlySpan<(string, HexOccupation)>)
                [(war.TagA, HexOccupation.TeamA), (war.TagB, HexOccupation.TeamB)]
        )
        {
            // If a guild can no longer be read, its side keeps the players and warbands it had.
            if (world.Documents.Read<Guild>(tag) is not { } guild)
                continue;
            var players = side == HexOccupation.TeamA ? war.Data.Teams.TeamA : war.Data.Teams.TeamB;
            var warbands = war.WarbandsOf(side);
            // Someone who has left the guild stays listed while in a battle, and is let go by a
            // later call once it is over.
            players.RemoveAll(player =>
                guild.MemberOf(player.PublicId) is null && !war.Data.IsInBattle(player.PublicId)
            );
            // The keys are gathered into a list first, because the dictionary cannot be changed
            // while its keys are being enumerated.
            foreach (var id in warbands.Keys.Where(id => players.TrueForAll(player => player.PublicId != id)).ToList())
                warbands.Remove(id);
            foreach (var member in guild.Members)
            {
                if (world.Documents.Read<Account>(member.PublicId) is not { } account)
                    continue;
                if (players.Find(player => player.PublicId == account.Id) is { } listed)
                {
                    // The card is replaced in its own place, which keeps the order of players. The
                    // warband lookup relies on every listed player having one, so the two must be
                    // added and removed together.
                    players[players.IndexOf(listed)] = account.Card.Copy();
                    warbands[account.Id].Hero = account.Hero.Copy();
                    continue;
                }
                players.Add(account.Card.Copy());
                // A new recruit is given materials.
                warbands[account.Id] = Recruit(war, world.Documents.Find<Account>(account.Id)!, side);
            }
            Castle.Strengthen(war, side);
        }
    }

    /// <summary>
    /// Gives a newcomer a warband standing on its side's base with a full turn of moves. Only
    /// residents get squads here; a player's warband starts without any, and the means to hire them
    /// go into the account's inventory.
    /// </summary>
    private static Warband Recruit(War war, Account account, HexOccupation side)
    {
        var warband = new Warband
        {
            UserPublicId = account.Id,
            Hero = account.Hero.Copy(),
            CellIndex = war.BaseOf(side),
            MovementsLeft = MovesPerTurn,
        };
        if (account.IsResident)
        {
            // Residents come ready: a squad of each kind in the front rank.
            foreach (var (slot, archetype) in Squads.Archetypes.Index())
            {
                warband.MercenaryTeams[slot] = Squads.Hire(war, archetype);
                // Positions holds the squad's slot number, so squads 0, 1 and 2 stand at positions
                // 3, 4 and 5.
                warband.Positions[3 + slot] = slot;
            }
        }
        else
        {
            // Adds 40 of each plain material, four times the squad price of 10, on top of what the
            // account holds.
            foreach (var material in Materials.Plain)
                account.Inventory.UpgradeMaterials.AddMaterial((int)material, StartingMaterials);
        }
        return warband;
    }

    /// <summary>
    /// An account that cannot be read counts as not a resident, so Begin passes over a guild whose
    /// commander has none.
    /// </summary>
    private static bool IsResident(Transaction world, string publicId) =>
        world.Documents.Read<Account>(publicId)?.IsResident == true;
}
