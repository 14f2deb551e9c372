using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Hosting;
using Thranvale.LocalServer.Tests.Battles;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>
/// What a client sends is held to what the game sends, and is not kept once its call is served. Measured alone, as the
/// memory that other tests hold meanwhile would hide what the server keeps.
/// </summary>
[CollectionDefinition(nameof(CarriedArgumentsTests), DisableParallelization = true)]
[Collection(nameof(CarriedArgumentsTests))]
public sealed class CarriedArgumentsTests : ServerTest
{
    private const int Accounts = 30;
    private const int StartsEach = 16;
    private const int Beyond = CallArguments.MostBytes + 1_000;

    public static TheoryData<string, Func<TestClient, Task>> FarBeyondTheGame =>
        new()
        {
            {
                "three guildmates on an expedition",
                Refused(
                    server => server.InitiateExpeditionAsync(CampaignTests.First(["a", "b", "c"]), true),
                    "A party holds two teammates."
                )
            },
            {
                "three hirelings on an expedition",
                Refused(
                    server => server.InitiateExpeditionAsync(CampaignTests.First(classes: [0, 0, 0]), true),
                    "A party holds two teammates."
                )
            },
            {
                "a raid's team and one more",
                Refused(
                    server => server.InitiateRaidAsync([.. Names(6, 8)], true),
                    "A raid's team holds 5 guildmates beside you."
                )
            },
            {
                "the bastion's team and one more",
                Refused(
                    server => server.InitiateBastionDefenseAsync([.. Names(6, 8)], true),
                    "The bastion's team holds 5 guildmates beside you."
                )
            },
            // Beyond what a call may carry, and still within what a frame may.
            {
                "a name of some sixty-six thousand letters",
                Refused(server => server.UpdateCharacterNameAsync(new(new string('n', Beyond))), CallArguments.TooLarge)
            },
            {
                "a sale of eighteen hundred items",
                Refused(server => server.DeleteManyItemsAsync(new([.. Names(1_800, 36)])), CallArguments.TooLarge)
            },
            {
                "a chat line of some sixty-six thousand letters",
                Refused(
                    server =>
                        server.SendChatMessageAsync(
                            new() { MessageType = ChatMessageType.General, MessageBody = new string('w', Beyond) }
                        ),
                    CallArguments.TooLarge
                )
            },
        };

    [Theory]
    [MemberData(nameof(FarBeyondTheGame))]
    public async Task ACallFarBeyondWhatTheGameSendsIsRefusedAndChargesNothing(
        string what,
        Func<TestClient, Task> refused
    )
    {
        var player = await SignInAsync(call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Inventory.AutoBattleTokens = 5;
        });
        await player.Server.RequestJoinGuildAsync("LAMP", "");
        var before = await player.FetchAllAsync();

        await refused(player);

        // The connection goes on, and nothing was taken.
        var after = await player.FetchAllAsync();
        Assert.True(after.Inventory!.AutoBattleTokens == 5, $"{what} took a token.");
        Assert.Equal(before.Inventory!.Arena.Gear.Count, after.Inventory.Arena.Gear.Count);
        Assert.Equal(before.Wallet!.Diamonds, after.Wallet!.Diamonds);
        Assert.Equal(before.LoggedUser!.PublicDets.DisplayName, after.LoggedUser!.PublicDets.DisplayName);
    }

    [Fact]
    public async Task WhatServedCallsCarriedIsNotKeptForTheirRepeats()
    {
        // Calls that the server serves and keeps an answer to, whose teammates it cannot find, with short names and
        // then with names far longer than the game's own, as long as a call may carry.
        const int longName = CallArguments.MostBytes / 2 - 1024;
        await LeaveStartsBehindAsync("warm-up", 1);
        var plain = await GrowthAsync("plain", 1);
        var carrying = await GrowthAsync("carrying", longName);

        var carried = Accounts * StartsEach * 2L * longName;
        Assert.True(
            carrying - plain < carried / 4,
            $"The server grew by {carrying / 1e6:F1} MB for calls that carried {carried / 1e6:F1} MB, and by "
                + $"{plain / 1e6:F1} MB for the same calls carrying next to nothing."
        );
    }

    private static Func<TestClient, Task> Refused<T>(Func<IServerRPC, Task<T>> call, string words) =>
        client => client.AssertRefusedAsync(call, words);

    private static IEnumerable<string> Names(int count, int length) =>
        Enumerable.Range(0, count).Select(index => index.ToString().PadLeft(length, 'x'));

    /// <summary>What the server holds more once that many accounts have each left their starts behind.</summary>
    private async Task<long> GrowthAsync(string kind, int nameLength)
    {
        var before = Settled();
        for (var account = 0; account < Accounts; account++)
            await LeaveStartsBehindAsync($"{kind}-{account}", nameLength);
        return Settled() - before;
    }

    /// <summary>Signs in, starts expeditions all at once, and breaks the link off for good.</summary>
    private async Task LeaveStartsBehindAsync(string token, int nameLength)
    {
        var client = await SignInAsync(token: token);
        var starts = Enumerable
            .Range(0, StartsEach)
            .Select(start =>
                client.Server.InitiateExpeditionAsync(CampaignTests.First([.. Names(2, nameLength)]), false)
            )
            .ToList();
        Assert.All(await Task.WhenAll(starts), Assert.NotNull);
        client.Abort();
        await client.Closed;
        Assert.True(SpinWait.SpinUntil(() => Server.Connections == 0, TimeSpan.FromSeconds(10)));
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
