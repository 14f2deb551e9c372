/*
 * Checks who hears a chat line, which lines are refused, how residents speak on their own and how
 * a flood is muted. Speaker prepares an account able to talk, Line builds the request, and
 * HeardAsync turns the chat pushes a client has received into short texts to compare. Time moves
 * only when a test advances it, and residents' lines are waited for by advancing it second by
 * second with a call after each step.
 */
using BrinServer;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Tests.Chat;

public sealed class ChatTests : ServerTest
{
    private const string Guild = "Lamplighters";

    [Fact]
    public async Task LinesReachTheirChannelAndComeBackToTheSender()
    {
        var alice = await SignInAsync(Speaker("Alice", Guild), "alice");
        var bob = await SignInAsync(Speaker("Bob", Guild), "bob");
        var carol = await SignInAsync(Speaker("Carol", guild: null), "carol");
        alice.TakePushes();

        Assert.True(await alice.Server.SendChatMessageAsync(Line(ChatMessageType.General, " <b>hi</b> ")));
        Assert.True(await alice.Server.SendChatMessageAsync(Line(ChatMessageType.Guild, "raid at nine")));
        // The two spaces after the name are one from HeardAsync's format and one from the body, so
        // the body arrives neither trimmed nor stripped of its markup. The sender hears her own
        // lines too.
        Assert.Equal(["General: Alice:  <b>hi</b> ", "Guild: Alice: raid at nine"], await HeardAsync(alice));
        Assert.Equal(["General: Alice:  <b>hi</b> ", "Guild: Alice: raid at nine"], await HeardAsync(bob));
        Assert.Equal(["General: Alice:  <b>hi</b> "], await HeardAsync(carol));

        await carol.AssertRefusedAsync(
            server => server.SendChatMessageAsync(Line(ChatMessageType.Guild, "hello?")),
            "not in a guild"
        );
        // Single shows that the guild's history holds only the line said to the guild: neither the
        // general line nor Carol's refused one is in it.
        Server.Prepare("alice", call =>
            Assert.Equal("raid at nine", Assert.Single(ChatFeature.HistoryOf(call.Documents, Guild)).MessageBody)
        );
    }

    [Fact]
    public async Task AGuildLineReachesTheMembersOnlineAsTheyNowAre()
    {
        var alice = await SignInAsync(Speaker("Alice", Guild), "alice");
        var bob = await SignInAsync(Speaker("Bob", Guild), "bob");
        var dana = await SignInAsync(Speaker("Dana", "Ember Court"), "dana");
        // Erin belongs to the guild but has not signed in, so the guild line must also cope with a
        // member who is away.
        Server.Prepare("erin", Speaker("Erin", Guild));
        // Bob changes guild after signing in. Delivery must follow the account as it stands when
        // the line is said, so he misses Alice's line and hears Dana's.
        Server.Prepare("bob", call => call.Account.Card.GuildName = "Ember Court");
        Array.ForEach([alice, bob, dana], client => client.TakePushes());

        Assert.True(await alice.Server.SendChatMessageAsync(Line(ChatMessageType.Guild, "anyone?")));
        Assert.True(await dana.Server.SendChatMessageAsync(Line(ChatMessageType.Guild, "welcome, Bob")));
        Assert.Equal(["Guild: Alice: anyone?"], await HeardAsync(alice));
        Assert.Equal(["Guild: Dana: welcome, Bob"], await HeardAsync(bob));
        Assert.Equal(["Guild: Dana: welcome, Bob"], await HeardAsync(dana));
    }

    [Fact]
    public async Task AResidentsGuildLineReachesOnlyThatGuildsMembersOnline()
    {
        var member = await SignInAsync(Speaker("Alice", Guild), "alice");
        var outsider = await SignInAsync(Speaker("Bob", "Ember Court"), "bob");
        outsider.TakePushes();
        // Waits at most an hour of test time and stops at the first guild line. If none comes, the
        // Single below fails instead of the loop running on.
        for (var second = 0; second < 3600 && !member.Pushes.OfType<ChatMessage>().Any(IsGuild); second++)
        {
            Time.Advance(TimeSpan.FromSeconds(1));
            await member.Server.GetRemoteConfigAsync();
        }

        var line = Assert.Single(member.TakePushes().OfType<ChatMessage>(), IsGuild);
        var speaker = GameContent.Residents.Single(resident => resident.Name == line.FromDetails!.DisplayName);
        // A resident's guild is held as LAMP, while the accounts of its members carry the full
        // name Lamplighters.
        Assert.Equal("LAMP", speaker.Guild);
        // The outsider's own call comes first, so a line wrongly pushed to him would have arrived
        // before the check.
        await outsider.Server.GetRemoteConfigAsync();
        Assert.DoesNotContain(outsider.TakePushes().OfType<ChatMessage>(), IsGuild);

        static bool IsGuild(ChatMessage line) => line.MessageType == ChatMessageType.Guild;
    }

    /// <summary>
    /// Level 1 meets the level rule; the other cases use level 5, which is enough to talk, so each
    /// is refused for its own body or channel.
    /// </summary>
    [Theory]
    [InlineData(1, ChatMessageType.General, "hello", "unlocks at level")]
    [InlineData(5, ChatMessageType.General, "   ", "nothing to say")]
    [InlineData(5, ChatMessageType.Private, "psst", "not open")]
    [InlineData(5, ChatMessageType.System, "I am the server", "not open")]
    public async Task LinesThatMayNotBeSaidAreRefused(int level, ChatMessageType channel, string body, string words)
    {
        var player = await SignInAsync(call => Levels.Set(call.Account, level));
        await player.AssertRefusedAsync(server => server.SendChatMessageAsync(Line(channel, body)), words);
    }

    [Fact]
    public async Task ALineLongerThanTheLimitIsRefused()
    {
        var player = await SignInAsync(Speaker("Alice", guild: null));
        var limit = GameContent.Settings.ChatMaxCharLimit;
        // One character over the limit is the shortest body that must fail.
        await player.AssertRefusedAsync(
            server => server.SendChatMessageAsync(Line(ChatMessageType.General, new string('a', limit + 1))),
            "at most"
        );
    }

    [Fact]
    public async Task ResidentsSaySomethingNowAndThenWithoutRepeatingThemselves()
    {
        const int Lines = 5;
        var player = await SignInAsync(Speaker("Alice", guild: null));
        player.TakePushes();
        // Pushes are counted without being taken, so they pile up until there are five or 1200
        // seconds have passed.
        for (var second = 0; second < 1200 && player.Pushes.OfType<ChatMessage>().Count() < Lines; second++)
        {
            Time.Advance(TimeSpan.FromSeconds(1));
            await player.Server.GetRemoteConfigAsync();
        }

        // Cast throws on a push of another type, so this also requires that nothing but chat lines
        // reached the player while waiting.
        var lines = player.TakePushes().Cast<ChatMessage>().ToList();
        Assert.Equal(Lines, lines.Count);
        Assert.All(lines, line => Assert.Equal(ChatMessageType.General, line.MessageType));
        Assert.All(lines, line =>
            Assert.Contains(GameContent.Residents, resident => resident.Name == line.FromDetails!.DisplayName)
        );
        // Five different bodies among five lines means none was repeated.
        Assert.Equal(Lines, lines.Select(line => line.MessageBody).Distinct().Count());
    }

    [Fact]
    public async Task OneWhoSendsLinesFasterThanAnyoneTypesIsMutedForAWhileAndToldSo()
    {
        var (flooder, listener) = (
            await SignInAsync(Speaker("Ann", Guild), "ann"),
            await SignInAsync(Speaker("Bob", Guild), "bob")
        );
        var start = Time.GetUtcNow().ToUnixTimeSeconds();
        (int Wait, ChatMessageType Channel)[] lines =
        [
            (0, ChatMessageType.General),
            (2, ChatMessageType.Guild),
            (1, ChatMessageType.General),
            (1, ChatMessageType.General),
            (1, ChatMessageType.General),
            (4, ChatMessageType.General),
            (30, ChatMessageType.Guild),
            (31, ChatMessageType.General),
        ];
        List<bool> answers = [];
        foreach (var (wait, channel) in lines)
        {
            Time.Advance(TimeSpan.FromSeconds(wait));
            answers.Add(await flooder.Server.SendChatMessageAsync(Line(channel, "spam")));
        }

        // The sixth line within ten seconds is not said, nor any until the mute is over, and each is answered so.
        Assert.Equal([true, true, true, true, true, false, false, true], answers);
        // The first five and the last were said. Bob shares the guild and so hears both channels,
        // and the filter drops any lines by others.
        Assert.Equal(6, (await HeardAsync(listener)).Count(line => line.Contains("Ann:")));
        var muted = flooder.TakePushes().OfType<ErrorResponse>().ToList();
        Assert.Equal(2, muted.Count);
        // Both refusals, at seconds 9 and 39, give the same end of 9 + 60 = 69, so trying again
        // during the mute does not lengthen it.
        Assert.All(muted, error =>
            Assert.Equal((ErrorResponse.ErrorIdType.UserMuted, start + 9 + 60), (error.ErrorId, error.MuteUntil))
        );
    }

    private static Action<Call> Speaker(string name, string? guild) =>
        call =>
        {
            // Level 5 is enough to chat, while a level 1 player is refused; a null guild makes a
            // speaker without one.
            Levels.Set(call.Account, 5);
            (call.Account.Card.DisplayName, call.Account.Card.GuildName) = (name, guild!);
        };

    private static SendChatMessageRequest Line(ChatMessageType channel, string body) =>
        new() { MessageType = channel, MessageBody = body };

    /// <summary>A call of the listener's own is answered only once it has had what was pushed to it before.</summary>
    private static async Task<List<string>> HeardAsync(TestClient client)
    {
        await client.Server.GetRemoteConfigAsync();
        return
        [
            .. client
                .TakePushes()
                .OfType<ChatMessage>()
                .Select(line => $"{line.MessageType}: {line.FromDetails?.DisplayName}: {line.MessageBody}"),
        ];
    }
}
