/*
 * Fills one of three lists to a given length directly in the stored documents, then asks the
 * server for one more entry and expects success or a refusal. The theory rows pair the last count
 * that leaves room with the limit itself, so both sides of each bound are tried. The held string
 * picks the list and then who asks: Bob applies to the guild, or Alice invites him.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.LocalServer.Tests.Guilds;

public sealed class GuildBoundsTests : ServerTest
{
    /// <summary>What is held already is filled in; one more is asked for.</summary>
    [Theory]
    [InlineData("applications", GuildFeature.MostApplications - 1, null)]
    [InlineData("applications", GuildFeature.MostApplications, "Ember Vale has as many applications as it can answer")]
    [InlineData("invitations", GuildFeature.MostInvitations - 1, null)]
    [InlineData("invitations", GuildFeature.MostInvitations, "Ember Vale has as many invitations out as it can")]
    [InlineData("invited", GuildFeature.MostInvitations - 1, null)]
    [InlineData("invited", GuildFeature.MostInvitations, "Bob has as many invitations as they can answer")]
    public async Task AGuildHoldsABoundedNumberOfApplicationsAndInvitations(string held, int count, string? refusal)
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        var bob = await SignInAsync(Player("Bob"), "bob");
        var bobId = bob.First.LoggedUser!.PublicDets.PublicId;
        var tag = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!.Tag;
        await alice.Server.EditGuildInfoAsync("", "", GuildData.GuildJoinType.Apply);
        Server.Prepare("bob", call =>
        {
            var guild = call.Documents.Find<Guild>(tag)!;
            for (var index = 0; index < count; index++)
            {
                // The first two lists live on the guild, but invitations received live on the
                // invited player's account, which is Bob's because the call is prepared under his
                // token.
                if (held == "applications")
                    guild.Applications.Add(new() { PublicId = $"applicant-{index}" });
                else if (held == "invitations")
                    guild.Invites[$"invited-{index}"] = guild.Commander.PublicId;
                else
                    call.Account.Inventory.GuildInvites.Add(new() { GuildTag = $"G{index}", GuildName = "Other" });
            }
        });

        if (held == "applications")
            await ExpectAsync(bob, server => server.ApplyToGuildAsync(tag, "Let me in."));
        else
            await ExpectAsync(alice, server => server.InviteUserToGuildAsync(bobId));

        async Task ExpectAsync<T>(TestClient client, Func<IServerRPC, Task<T>> ask)
        {
            // Null means one place was left: at MostApplications - 1 the new application takes the
            // last place. The answer must then differ from the default of T, which is false for
            // the application and null for the guild returned by an invitation.
            if (refusal is null)
                Assert.NotEqual(default, await ask(client.Server));
            else
                await client.AssertRefusedAsync(ask, refusal);
        }
    }

    private static Action<Core.Call> Player(string name, long diamonds = 0) =>
        call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Card.DisplayName = name;
            call.Account.Wallet.Diamonds = diamonds;
        };
}
