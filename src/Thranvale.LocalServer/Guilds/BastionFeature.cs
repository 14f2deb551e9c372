/*
 * Runs a guild's bastion battles in two calls. Initiate checks the week's event, the team and the
 * player's progress, then stores a grant under the player's key and answers with the battle to
 * fight. Submit takes that grant back, has it judge the solutions, and on a win in time raises the
 * player's progress and pays the expedition's reward. The grant carries the level and the
 * expedition from one call to the other, so Submit refuses when there is none.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Battles;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.ExpeditionDataConfiguration;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// The defence of a guild's bastion: a member and the guildmates they bring hold it against the waves of one
/// expedition after another, level by level. A level is held when the battle is proved won, and pays once.
/// </summary>
internal sealed class BastionFeature : Feature
{
    private static ExpeditionDataConfiguration Campaign => GameContent.Configuration.Expendition;

    [Serves(nameof(IServerRPC.InitiateBastionDefenseAsync))]
    public ExpeditionBattleData Initiate(Call call, List<string>? teammatesPublicIds, bool consumeABToken)
    {
        var account = call.Account;
        var guild = GuildBook.Own(call);
        // Renew may replace the Bastion object once its week has ended, so it must run before the
        // next line reads it, or the checks would judge the ended event.
        guild.Events.Renew(call.Now, GuildBook.ResidentMembers(guild));
        var bastion = guild.Events.Bastion;
        // Ids are counted as sent, before Team drops repeats: a team size of 3 lets 2 through and
        // refuses 3. A null list passes as no guildmates.
        Refusal.Unless(
            teammatesPublicIds is not { } asked || asked.Count < bastion.TeamSize,
            $"The bastion's team holds {bastion.TeamSize - 1} guildmates beside you."
        );
        Refusal.Unless(
            call.Now >= bastion.StartTS && call.Now < bastion.EndTS,
            "The bastion is not under attack just now."
        );
        // The count of levels held is also the next level counted from 0: with 5 held, level 5 is
        // fought, the sixth.
        var reached = bastion.UserProgress.GetValueOrDefault(account.Id);
        Refusal.Unless(reached < BastionLevels.Total(bastion), "You have held every level of the bastion this week.");
        Grant.TakeToken(account, consumeABToken);

        var team = Team(call, guild, bastion, teammatesPublicIds);
        bastion.Teams[account.Id] = new GuildEvent.GuildEventTeam
        {
            LeaderPublicUserId = account.Id,
            TeamMembers = [.. team.Skip(1).Select(member => member.PublicDets.PublicId)],
        };
        var expedition = BastionLevels.ExpeditionAt(reached, bastion.LevelsPerMap);
        var grant = Grant.Issue(call.Random);
        (grant.ExpeditionId, grant.Difficulty, grant.PaidWithToken) = (
            expedition.ExpenditionId,
            reached,
            consumeABToken
        );
        call.Documents.Put(Key(account), grant);
        return grant.ExpeditionBattle(expedition, bastion.Difficulty, [.. team]);
    }

    /// <summary>A loss is answered too, with the guild as it stands; only a proved win holds the level.</summary>
    [Serves(nameof(IServerRPC.SubmitBastionDefenseResultsAsync))]
    public GuildData Submit(Call call, List<byte>? solution1, List<byte>? solution2, BattleStatistics? battleStats)
    {
        var account = call.Account;
        var grant = call.Documents.Find<Grant>(Key(account));
        Refusal.Unless(grant is { ExpeditionId: >= 0 }, "That defence is over already.");
        // Removed before the solutions are judged, so a loss uses up the grant too.
        call.Documents.Remove<Grant>(Key(account));
        var guild = GuildBook.Own(call);
        var bastion = guild.Events.Bastion;
        var parts = DataToUpdate.Inventory;
        GuildData? view = null;
        if (grant.IsWon(solution1?.ToArray(), solution2?.ToArray()) && call.Now < bastion.EndTS)
        {
            // Winning level 4 makes 5 levels held, which is the first milestone's step; the cap
            // keeps progress within the total.
            var held = Math.Min(grant.Difficulty + 1, BastionLevels.Total(bastion));
            if (held > bastion.UserProgress.GetValueOrDefault(account.Id))
            {
                bastion.UserProgress[account.Id] = held;
                GuildMilestones.Pay(call, guild.Events, bastion, held);
            }

            var expedition = Campaign.Expenditions.Find(entry => entry.ExpenditionId == grant.ExpeditionId)!;
            account.Wallet.Coins += expedition.GoldReward;
            parts |= DataToUpdate.Wallet | DataToUpdate.LevelDetails;
            if (Levels.Gain(call, expedition.XPReward))
                parts |= DataToUpdate.Character;
            // Built after progress is raised, so it shows the new count. The caller gets it as the
            // answer and is therefore left out of the announcement.
            view = GuildBook.View(call, guild, account.Id);
            GuildBook.Announce(call, guild, account.Id, view);
        }
        call.Push(parts);
        return view ?? GuildBook.View(call, guild, account.Id);
    }

    /// <summary>The player first, then the guildmates asked for, as many as a team holds.</summary>
    private static List<ArenaCharacter> Team(Call call, Guild guild, BastionDefenceEvent bastion, List<string>? ids)
    {
        var team = new List<ArenaCharacter> { call.Account.Hero };
        foreach (var id in (ids ?? []).Distinct())
        {
            if (team.Count >= bastion.TeamSize)
                break;
            // The caller's own id, non-members and missing accounts are passed over without a
            // refusal, so the team can be smaller than asked.
            if (id != call.Account.Id && guild.MemberOf(id) is not null && call.Documents.Find<Account>(id) is { } mate)
                team.Add(mate.Hero);
        }
        return team;
    }

    private static string Key(Account account) => $"bastion/{account.Id}";
}
