using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Tests.Guilds;

/// <summary>Finding a guild gives what a walk through every stored guild gives, the transaction's own changes too.</summary>
public sealed class GuildLookupTests : ServerTest
{
    private static readonly string[] Names =
    [
        "Ember Vale",
        "Vale Wardens",
        "Ash Tree",
        "The Val Company",
        "Embers",
        "Tav Keepers",
        "Oak Vale",
    ];

    [Fact]
    public async Task SearchMemberAndNameAnswerAsBefore()
    {
        Server.Prepare("maker", call =>
        {
            foreach (var (i, name) in Names.Index())
            {
                // Some are full, so that the plain listing puts them last, and the tags hold the searched text.
                var guild = new Guild { Tag = i == 3 ? "VALE" : $"T{i}", Name = name };
                var size = i % 3 == 0 ? GuildRules.MemberLimit : 1;
                for (var member = 0; member < size; member++)
                    guild.Members.Add(
                        new()
                        {
                            PublicId = $"member{i}.{member}",
                            Rank = member == 0 ? GuildMemberRank.Commander : GuildMemberRank.Private,
                        }
                    );
                call.Documents.Put(guild.Tag, guild);
            }
        });
        string[] texts = ["", "vale", "VAL", "t1", "emb", "zzz"];
        List<string[]> expected = [];
        Server.Prepare("maker", call => expected.AddRange(texts.Select(text => Walked(call, text))));

        var alice = await SignInAsync(call => GuildEnlistment.Join(call, "T4"), "alice");
        foreach (var (i, text) in texts.Index())
            Assert.Equal(expected[i], (await alice.Server.SearchGuildAsync(text))!.Select(guild => guild.Tag));
        var aliceId = alice.Welcome.User.PublicDets.PublicId;
        Assert.Equal("T4", (await alice.Server.GetGuildOfUserAsync(aliceId))!.Tag);

        // Within one transaction, a rename frees the old name and takes the new, and a join is found by member.
        Server.Prepare("bob", call =>
        {
            GuildRules.Rename(call, GuildBook.ByTag(call, "T6")!, "Elm Vale");
            Assert.Equal("Oak Vale", GuildRules.CheckName(call, "Oak Vale"));
            Assert.Throws<Refusal>(() => GuildRules.CheckName(call, "ELM VALE"));
            Assert.Null(GuildBook.Of(call, call.Account));
            GuildEnlistment.Join(call, "T1");
            Assert.Equal("T1", GuildBook.Of(call, call.Account)!.Tag);
            Assert.Throws<Refusal>(() => GuildEnlistment.Join(call, "T2"));
        });
        Server.Prepare("bob", call => Assert.Equal("T1", GuildBook.Of(call, call.Account)!.Tag));
        Assert.Equal(["T6"], (await alice.Server.SearchGuildAsync("elm"))!.Select(guild => guild.Tag));
    }

    /// <summary>The search as it was: every stored guild, decoded, in the order they are stored.</summary>
    private static string[] Walked(Transaction world, string text)
    {
        var all = world.Documents.All<Guild>().ToList();
        var found =
            text.Length == 0
                ? all.OrderBy(guild => guild.Members.Count >= GuildRules.MemberLimit)
                : all.Where(guild => Holds(guild.Name, text) || Holds(guild.Tag, text))
                    .OrderByDescending(guild => string.Equals(guild.Tag, text, StringComparison.OrdinalIgnoreCase));
        return [.. found.Take(30).Select(guild => guild.Tag)];

        static bool Holds(string value, string part) => value.Contains(part, StringComparison.OrdinalIgnoreCase);
    }
}
