using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Battles;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;
using static BrinServer.GuildEvent;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// The guild's raid: a member takes guildmates against the week's boss from the stage they reached last, and is paid
/// for each stage that they are the first time past. The result is the guild as it stands afterwards.
/// </summary>
internal sealed class RaidFeature : Feature
{
    private const int CoinsPerStage = 150;
    private const int ExperiencePerStage = 120;
    private const int SynergyTokensPerStage = 1;

    [Serves(nameof(IServerRPC.InitiateRaidAsync))]
    public RaidBattleData Initiate(Call call, List<string> teammatesPublicIds, bool consumeABToken)
    {
        var account = call.Account;
        var guild = GuildBook.Own(call);
        guild.Events.Renew(call.Now, GuildBook.ResidentMembers(guild));
        var raid = guild.Events.Raid;
        Refusal.Unless(
            teammatesPublicIds is not { } asked || asked.Count < raid.TeamSize,
            $"A raid's team holds {raid.TeamSize - 1} guildmates beside you."
        );
        Refusal.Unless(RaidBosses.Revives(raid.BaseBossAttributes), "This week's boss cannot be fought in stages.");
        var stage = raid.UserProgress.GetValueOrDefault(account.Id);
        Refusal.Unless(stage < raid.TotalStages, "You have cleared every stage of this raid.");
        Grant.TakeToken(account, consumeABToken);

        var team = new List<ArenaCharacter> { account.Hero };
        var mates = new List<string>();
        foreach (var id in (teammatesPublicIds ?? []).Distinct())
        {
            if (team.Count >= raid.TeamSize)
                break;
            if (id != account.Id && guild.MemberOf(id) is not null && call.Documents.Find<Account>(id) is { } mate)
            {
                team.Add(mate.Hero);
                mates.Add(id);
            }
        }
        var kept = raid.Teams.GetValueOrDefault(account.Id);
        raid.Teams[account.Id] = new GuildEventTeam
        {
            LeaderPublicUserId = account.Id,
            TeamMembers = mates,
            Score = kept?.Score ?? stage,
        };

        var grant = new RaidGrant
        {
            Proof = Grant.Issue(call.Random),
            Stage = stage,
            GuildTag = guild.Tag,
            EventStart = raid.StartTS,
            PaidWithToken = consumeABToken,
        };
        call.Documents.Put(Key(account), grant);
        return new RaidBattleData
        {
            BattleId = grant.Proof.BattleId,
            BattleIdTwo = grant.Proof.BattleIdTwo,
            PuzzleDifficulty = grant.Proof.PuzzleDifficulty,
            Stage = stage,
            TeamAlpha = [.. team],
        };
    }

    /// <summary>A raid in which no stage was cleared is an answer too, and changes nothing.</summary>
    [Serves(nameof(IServerRPC.SubmitRaidResultsAsync))]
    public GuildData Submit(
        Call call,
        List<byte>? solution1,
        List<byte>? solution2,
        int stage,
        BattleStatistics battleStats
    )
    {
        var account = call.Account;
        var grant = call.Documents.Find<RaidGrant>(Key(account));
        Refusal.Unless(grant is not null, "That raid is over already.");
        call.Documents.Remove<RaidGrant>(Key(account));
        var guild = GuildBook.Own(call);
        guild.Events.Renew(call.Now, GuildBook.ResidentMembers(guild));
        var raid = guild.Events.Raid;
        var parts = grant.PaidWithToken ? DataToUpdate.Inventory : DataToUpdate.None;
        var reached = Math.Min(stage, raid.TotalStages);
        GuildData? view = null;
        if (
            guild.Tag == grant.GuildTag
            && raid.StartTS == grant.EventStart
            && reached > grant.Stage
            && grant.Proof.IsWon(solution1?.ToArray(), solution2?.ToArray())
        )
            parts |= Advance(call, guild, raid, reached, out view);
        call.Push(parts);
        return view ?? GuildBook.View(call, guild, account.Id);
    }

    /// <summary>
    /// Pays for the stages past the best so far, and mails each milestone that this reaches, once. The guild as it then
    /// stands is told to the other members, and is the answer too.
    /// </summary>
    private static DataToUpdate Advance(Call call, Guild guild, RaidBossEvent raid, int reached, out GuildData? view)
    {
        var id = call.Account.Id;
        var best = raid.UserProgress.GetValueOrDefault(id);
        view = null;
        if (reached <= best)
            return DataToUpdate.None;
        raid.UserProgress[id] = reached;
        if (raid.Teams.GetValueOrDefault(id) is { } team)
            team.Score = Math.Max(team.Score, reached);

        var cleared = reached - best;
        var parts = Rewards.Grant(
            call,
            new RewardBundle
            {
                Coins = CoinsPerStage * cleared,
                XPs = ExperiencePerStage * cleared,
                SynergyTokens = SynergyTokensPerStage * cleared,
            }
        );
        GuildMilestones.Pay(call, guild.Events, raid, reached);
        view = GuildBook.View(call, guild, id);
        GuildBook.Announce(call, guild, id, view);
        return parts;
    }

    private static string Key(Account account) => $"raid/{account.Id}";
}

/// <summary>A raid handed out and not yet ended: the proof that it asks for, and the stage that it began at.</summary>
internal sealed class RaidGrant
{
    public Grant Proof = new();
    public int Stage;
    public string GuildTag = "";
    public long EventStart;
    public bool PaidWithToken;
}
