using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Guilds;
using Thranvale.LocalServer.Storage;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Tests.Guilds;

/// <summary>Which guilds the residents' schedules hold, and when each is due, as the commits tell them.</summary>
public sealed class GuildScheduleTests
{
    private static readonly string[] Residents = [.. GameContent.Residents.Take(2).Select(one => one.PublicId)];

    [Theory]
    // A player's guild that reviews applications is due at once; one that a resident applied to waits for the ruling.
    [InlineData("player, apply", null, 20L)]
    [InlineData("player, open", null, null)]
    [InlineData("player, apply, full", null, null)]
    [InlineData("player, apply, resident applied", null, null)]
    [InlineData("player, apply, player applied", null, 20L)]
    // A residents' guild is due once the first application it holds has been read, and never applies anywhere.
    [InlineData("residents, apply", null, null)]
    [InlineData("residents, apply, player applied", 104L, null)]
    [InlineData("closed", null, null)]
    public void AGuildIsDueOnlyWhileItCanBe(string state, long? ruling, long? application)
    {
        var index = new GuildIndex();
        var residents = new GuildResidents();
        residents.Follow(index);
        IIndex told = index;
        told.Committed("G", Make(state));
        if (state == "closed")
        {
            told.Committed("G", Make("player, apply, player applied"));
            told.Committed("G", null);
        }
        Assert.Equal((ruling, application), residents.DueOf("G"));
    }

    private static Guild Make(string state)
    {
        var guild = new Guild
        {
            Tag = "G",
            Name = "Guild",
            JoinType = state.Contains("open") ? GuildData.GuildJoinType.Open : GuildData.GuildJoinType.Apply,
        };
        var commander = state.StartsWith("residents") ? Residents[0] : "player";
        guild.Members.Add(new() { PublicId = commander, Rank = GuildMemberRank.Commander });
        for (var more = 1; state.Contains("full") && more < GuildRules.MemberLimit; more++)
            guild.Members.Add(new() { PublicId = $"member{more}" });
        if (state.Contains("resident applied"))
            guild.Applications.Add(new() { PublicId = Residents[1], ApplicationTS = 100 });
        if (state.Contains("player applied"))
            guild.Applications.Add(new() { PublicId = "applicant", ApplicationTS = 100 });
        return guild;
    }
}
