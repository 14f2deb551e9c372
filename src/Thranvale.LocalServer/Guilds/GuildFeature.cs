using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// Guilds: founding and running one, finding one, and the ways in and out. Every operation checks the rank that it needs,
/// and each change is told to the members who are online.
/// </summary>
internal sealed partial class GuildFeature : Feature
{
    private const int Listed = 30;

    private readonly GuildIndex index = new();
    private readonly GuildViews views = new();
    private readonly GuildResidents residents = new();

    /// <summary>The residents' guilds are founded the first time that a server starts with them in its data.</summary>
    public override void OnStart(Transaction world)
    {
        residents.Follow(index);
        index.Keep(world);
        views.Follow(world);
        foreach (var known in GameContent.Guilds)
        {
            if (world.Documents.Find<Guild>(known.Tag) is not null)
                continue;
            var guild = new Guild
            {
                Tag = known.Tag,
                Name = known.Name,
                EmblemFGId = known.EmblemFGId,
                EmblemBGId = known.EmblemBGId,
                JoinType = known.JoinType,
                Description = known.Description,
                Notice = known.Notice,
                CreationTS = world.Now,
            };
            foreach (var (index, resident) in known.Members.Index())
            {
                var rank = index switch
                {
                    0 => GuildMemberRank.Commander,
                    1 or 2 => GuildMemberRank.Captain,
                    < 6 => GuildMemberRank.Veteran,
                    _ => GuildMemberRank.Private,
                };
                guild.Members.Add(
                    new()
                    {
                        PublicId = resident.PublicId,
                        Rank = rank,
                        JoinTS = world.Now,
                    }
                );
            }
            world.Documents.Put(guild.Tag, guild);
        }
        residents.Start(world);
    }

    /// <summary>Every connect brings the player's guild, with what its channel has said lately.</summary>
    public override void OnSignIn(Call call)
    {
        var guild = GuildBook.Of(call, call.Account);
        if (guild is not null)
            call.Outbox.AfterCommit(() => residents.SignedIn(guild.Tag));
        var view = guild is null ? null : GuildBook.View(call, guild, call.Account.Id);
        call.Outbox.Send(call.Account.Id, client => client.InformGuildUpdate(view));
    }

    public override void OnTick(Transaction world) => residents.Tick(world);

    [Serves(nameof(IServerRPC.CreateGuildAsync))]
    public GuildData Create(Call call, string name, int foregroundId, int backgroundId)
    {
        var (account, settings) = (call.Account, GameContent.Settings);
        Refusal.Unless(
            account.Level.Level >= settings.GuildUnlockLevel,
            $"Guilds open at level {settings.GuildUnlockLevel}."
        );
        Refusal.Unless(GuildBook.Of(call, account) is null, "Leave your guild before you found another.");
        var checkedName = GuildRules.CheckName(call, name);
        GuildRules.CheckEmblem(foregroundId, backgroundId);
        account.Pay(settings.GuildCreationCost, WalletData.GameCurrency.Diamonds);
        var guild = new Guild
        {
            Tag = GuildRules.MakeTag(call, checkedName),
            Name = checkedName,
            EmblemFGId = foregroundId,
            EmblemBGId = backgroundId,
            CreationTS = call.Now,
        };
        call.Documents.Put(guild.Tag, guild);
        index.Touch(call, guild.Tag);
        GuildRules.Join(call, guild, account, GuildMemberRank.Commander);
        call.Push(DataToUpdate.Wallet);
        return GuildBook.View(call, guild, account.Id);
    }

    /// <summary>A new name or emblem, for the Commander, at the price of founding.</summary>
    [Serves(nameof(IServerRPC.EditGuildAsync))]
    public GuildData Edit(Call call, string name, int foregroundId, int backgroundId)
    {
        var guild = GuildBook.Own(call);
        Refusal.Unless(
            guild.MemberOf(call.Account.Id)!.Rank == GuildMemberRank.Commander,
            "Only the Commander changes the guild's name and emblem."
        );
        var checkedName = GuildRules.CheckName(call, name, guild);
        GuildRules.CheckEmblem(foregroundId, backgroundId);
        call.Account.Pay(GameContent.Settings.GuildCreationCost, WalletData.GameCurrency.Diamonds);
        GuildRules.Rename(call, guild, checkedName);
        (guild.EmblemFGId, guild.EmblemBGId) = (foregroundId, backgroundId);
        call.Push(DataToUpdate.Wallet);
        return Changed(call, guild);
    }

    [Serves(nameof(IServerRPC.EditGuildInfoAsync))]
    public GuildData EditInfo(Call call, string desc, string notice, GuildData.GuildJoinType joinType)
    {
        var guild = GuildBook.Own(call);
        Refusal.Unless(
            guild.MemberOf(call.Account.Id)!.Rank >= GuildMemberRank.Captain,
            "Only Captains and the Commander edit the guild's words."
        );
        Refusal.Unless(Enum.IsDefined(joinType), "There is no such way to join.");
        guild.Description = GuildRules.CheckText(desc, "A description");
        guild.Notice = GuildRules.CheckText(notice, "A notice");
        guild.JoinType = joinType;
        return Changed(call, guild);
    }

    /// <summary>
    /// The guild whose tag is the text comes first, then those whose name or tag holds it; an empty text lists the
    /// guilds with room first. Never none.
    /// </summary>
    [Serves(nameof(IServerRPC.SearchGuildAsync))]
    public GuildData[] Search(Call call, string nameOrTag)
    {
        var text = (nameOrTag ?? "").Trim();
        var all = GuildIndex.Of(call).All(call);
        // Either way two runs in stored order: the first the guilds that come before all others, the second the rest.
        List<string> first = [];
        List<string> rest = [];
        foreach (var guild in all)
        {
            var isFirst =
                text.Length == 0 ? !guild.IsFull : string.Equals(guild.Tag, text, StringComparison.OrdinalIgnoreCase);
            if (isFirst)
                first.Add(guild.Tag);
            else if (rest.Count < Listed && (text.Length == 0 || Holds(guild.Name, text) || Holds(guild.Tag, text)))
                rest.Add(guild.Tag);
            if (first.Count >= Listed)
                break;
        }
        return [.. first.Concat(rest).Take(Listed).Select(tag => GuildBook.ViewOf(call, tag, call.Account.Id)!)];

        static bool Holds(string value, string part) => value.Contains(part, StringComparison.OrdinalIgnoreCase);
    }

    [Serves(nameof(IServerRPC.GetGuildOfUserAsync))]
    public GuildData? OfUser(Call call, string publicId) =>
        call.Documents.Find<Account>(publicId) is { } account && GuildBook.Of(call, account) is { } guild
            ? GuildBook.View(call, guild, call.Account.Id)
            : null;

    /// <summary>Tells the other members, and answers the one who asked, with the guild as it is now.</summary>
    private static GuildData Changed(Call call, Guild guild)
    {
        var view = GuildBook.View(call, guild, call.Account.Id);
        GuildBook.Announce(call, guild, call.Account.Id, guild.MemberOf(call.Account.Id) is null ? null : view);
        return view;
    }
}
