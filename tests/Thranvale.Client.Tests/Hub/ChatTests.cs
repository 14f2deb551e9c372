/*
 * Tests the chat window from both ends: lines typed by the player and sent through the server, and
 * lines handed straight to ChatManager. Most tests sign in a veteran, deliver messages with Line
 * and Deliver, and then read the list through Rows or RowLabels, which step a frame first so that
 * the list can catch up. IncomingMessages is the manager's whole store, while the rows are just
 * what the current view has in sight. A second signed-in player stands in where delivery to others
 * matters.
 */
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class ChatTests
{
    /// <summary>
    /// A display name full of markup, with a size tag that is never closed; if it were read as rich
    /// text it would alter the line it stands in.
    /// </summary>
    private const string Hostile = "<size=90><color=red>Mallory</color>";

    private static ChatManager Chat => ChatManager.Instance;

    [Fact]
    public void PlayersChatAcrossTheServerAndWhatTheyWriteIsShownAsWritten()
    {
        using var game = Driver.Start(Account.Veteran);
        using var peer = Peer.SignIn(game, "peer", call => call.Account.Card.DisplayName = Hostile);

        game.WaitFor(
            peer.Server.SendChatMessageAsync(
                new() { MessageType = ChatMessageType.General, MessageBody = "hi <sprite=1>" }
            )
        );
        game.WaitUntil(() => Rows(game).Contains($"[{Hostile}]: hi <sprite=1>"));
        // The row's text alone does not show how it is drawn, so every label naming Mallory must
        // also have rich text off.
        Assert.All(Stage.Find("ChatCanvas/Chat/Panel")!.GetAllInChildren<Label>(), label =>
            Assert.False(label.IsRich && label.Text.Contains("Mallory"))
        );

        // The spaces at both ends belong to the message and must reach the player's own list and
        // the peer unchanged.
        game.Type("ChatCanvas/Chat/Panel/HiddenInput", "  Well met!  ");
        game.PressKeys(Key.Enter);
        game.WaitUntil(() => Rows(game).Contains("[Halvard]:   Well met!  "));
        Assert.Equal("", Chat.HiddenInput.Value);
        game.WaitUntil(() => peer.Pushes.OfType<ChatMessage>().Any(line => line.MessageBody == "  Well met!  "));

        // Blank lines go nowhere.
        var said = Chat.IncomingMessages.Count;
        // Spaces alone count as blank, unlike spaces around words. The field is emptied all the
        // same.
        game.Type("ChatCanvas/Chat/Panel/HiddenInput", "   ");
        game.Click("GeneralChatButton");
        game.Wait(1);
        Assert.Equal(said, Chat.IncomingMessages.Count);
        Assert.Equal("", Chat.HiddenInput.Value);
    }

    [Fact]
    public void TheFieldKeepsTheKeyboardFromOneLineToTheNext()
    {
        using var game = Driver.Start(Account.Veteran);
        // The one click in this test. If sending a line took the focus away, the second line's
        // text would have nowhere to go.
        game.Click("ChatCanvas/Chat/Panel/HiddenInput");
        foreach (var line in new[] { "First line", "Second line" })
        {
            game.TypeText(line);
            game.PressKeys(Key.Enter);
            game.WaitUntil(() => Rows(game).Contains($"[Halvard]: {line}"));
        }
        Assert.True(Chat.HiddenInput.IsFocused);
        Assert.Equal("", Chat.HiddenInput.Value);
    }

    [Fact]
    public void TheGuildViewShowsGuildLinesAndSystemLinesOnlyUntilItIsRebuilt()
    {
        using var game = Driver.Start(Account.Veteran);
        var before = Chat.IncomingMessages.Count;
        game.Click("Chat/Panel/Guild");
        Deliver(Line(ChatMessageType.General, "market talk"));
        Deliver(Line(ChatMessageType.Guild, "raid at nine"));
        Deliver(new ChatMessage { MessageType = ChatMessageType.System, MessageBody = "server restarts soon" });
        Deliver(new ChatMessage { MessageType = ChatMessageType.General, MessageBody = "from nobody" });
        Deliver(Line(ChatMessageType.Private, "psst"));
        game.Step();

        // Five lines were delivered and four kept: the General line without a sender is dropped.
        // The private line is stored, though the Guild view does not show it.
        Assert.Equal(before + 4, Chat.IncomingMessages.Count);
        Assert.Equal(["[Wren]: raid at nine", "[SYSTEM]: server restarts soon"], Rows(game));

        game.Click("Chat/Panel/General");
        game.Click("Chat/Panel/Guild");
        // Switching views rebuilds the rows from the store, and a rebuilt Guild view takes guild
        // lines alone. The system line was there because it arrived while that view was open.
        Assert.Equal(["[Wren]: raid at nine"], Rows(game));

        game.Click("Chat/Panel/General");
        // The General view takes in everything stored. The last row is the private line, whose
        // text is left empty.
        Assert.Equal(
            ["[Wren]: market talk", "[Wren]: raid at nine", "[SYSTEM]: server restarts soon", ""],
            Rows(game)[^4..]
        );
    }

    [Fact]
    public void RowsAreWhiteButForTheServersAndTheGuildsLines()
    {
        using var game = Driver.Start(Account.Veteran);
        ChatMessageType[] types =
        [
            ChatMessageType.System,
            ChatMessageType.General,
            ChatMessageType.Guild,
            ChatMessageType.Private,
        ];
        foreach (var type in types)
            Deliver(Line(type, type.ToString()));

        // TakeLast skips rows that were there before the test. The colour channels are parts of
        // 256, so 255 gives about 0.996 and not a full 1.
        Assert.Equal(
            [
                new Color(255 / 256f, 248 / 256f, 108 / 256f, 1),
                Color.White,
                new Color(91 / 256f, 255 / 256f, 127 / 256f, 1),
                Color.White,
            ],
            RowLabels(game).Select(label => label.Color).TakeLast(types.Length)
        );
    }

    [Fact]
    public void AReconnectionMergesOnlyTheGuildHistoryNotYetHeard()
    {
        using var game = Driver.Start(Account.Veteran);
        Deliver(Line(ChatMessageType.Guild, "raid at nine"));
        var heard = Chat.IncomingMessages.Count;
        // The first entry repeats the line already heard, but as a separate object, so it cannot
        // be recognised by reference. Of the two, just "bring potions" is added.
        var history = new List<ChatMessage>
        {
            Line(ChatMessageType.Guild, "raid at nine"),
            Line(ChatMessageType.Guild, "bring potions"),
        };

        StaticManager.Instance.Guild.Value = new GuildData { GuildChatHistory = history };
        Assert.Equal(heard + 1, Chat.IncomingMessages.Count);

        // Without a new connection the next guild brings nothing.
        StaticManager.Instance.Guild.Value = new GuildData { GuildChatHistory = [Line(ChatMessageType.Guild, "old")] };
        Assert.Equal(heard + 1, Chat.IncomingMessages.Count);
        Assert.Equal("bring potions", Chat.IncomingMessages[^1].MessageBody);
    }

    [Fact]
    public void TheListFollowsTheNewestLineUntilThePlayerScrollsAway()
    {
        using var game = Driver.Start(Account.Veteran);
        game.Click("Chat/Panel/Expand");
        // Forty lines, numbered 0 to 39, are more than the window shows, so there is something to
        // scroll.
        for (var line = 0; line < 40; line++)
            Deliver(Line(ChatMessageType.General, $"line {line}"));
        game.Wait(0.5f);
        Assert.Equal("[Wren]: line 39", Rows(game)[^1]);
        Assert.False(game.IsShown("Chat/Panel/SnapToBottom"));

        game.Hover("Chat/Panel/Messages");
        // A positive turn scrolls back towards older lines, and that stops the list from
        // following.
        game.Wheel(5);
        game.Wait(0.5f);
        var view = game.Find("Chat/Panel/Messages").Require<ScrollView>();
        var offset = view.Offset;
        Deliver(Line(ChatMessageType.General, "line 40"));
        game.Wait(0.5f);
        // The new line is stored but must not move the view; it is missing from Rows because the
        // list builds rows for what is in sight.
        Assert.Equal(offset, view.Offset);
        Assert.DoesNotContain("[Wren]: line 40", Rows(game));

        // Going back to the bottom also resumes the following, which the next line delivered
        // proves.
        game.Click("Chat/Panel/SnapToBottom");
        game.Wait(0.5f);
        Assert.Equal("[Wren]: line 40", Rows(game)[^1]);
        Deliver(Line(ChatMessageType.General, "line 41"));
        game.Wait(0.5f);
        Assert.Equal("[Wren]: line 41", Rows(game)[^1]);
    }

    [Fact]
    public void AFightersLinesBecomeBubblesOverThemButTheServersDoNot()
    {
        using var game = Driver.Start(Account.Veteran);
        var fighter = Stage.Active.Add("Fighter");
        var plate = HudLayout.NamePlate(fighter, 2);
        fighter.AddChild(plate.Node);
        game.Step();
        plate.Init("Wren", null, null, disableChat: false);
        Chat.RegisterInFightCharacter("wren", plate);
        // A second plate for the same id must not displace the first: the bubble is looked for on
        // the first plate, and a single unregistering has to leave the register empty.
        Chat.RegisterInFightCharacter("wren", HudLayout.NamePlate(Stage.Active.Add("Other"), 2));

        // This server line carries Wren's details, so it differs from a fighter's own line by its
        // type and not by a missing sender.
        Deliver(
            new ChatMessage
            {
                MessageType = ChatMessageType.System,
                MessageBody = "restart soon",
                FromDetails = Line(ChatMessageType.System, "").FromDetails,
            }
        );
        Deliver(Line(ChatMessageType.Guild, "<b>on me</b>"));
        game.Step(2);
        // PlainText still holds the tags, so the bubble shows them as characters and does not
        // apply them.
        Assert.Equal("<b>on me</b>", plate.ChatText.PlainText);

        Chat.UnregisterInFightCharacter("wren");
        Assert.Empty(Chat.RegisteredInFightCharacters);
    }

    [Fact]
    public void FoldingAnimatesTheWindowWhichKeepsOutOfTheCharacterScreen()
    {
        using var game = Driver.Start(Account.Veteran);
        var panel = Chat.MainPanelRT;
        game.Wait(0.5f);
        // The window starts folded, shorter than its full height by FoldedBy. The half-second
        // waits let the height animation finish before it is measured.
        Assert.Equal(Chat.ExpandedHeight - ChatManager.FoldedBy, panel.Height);
        game.Click("Chat/Panel/Expand");
        game.Wait(0.5f);
        Assert.Equal(Chat.ExpandedHeight, panel.Height);
        Assert.False(game.IsShown("Chat/Panel/Lock"));

        // The character screen has panels of its own where the window would be.
        game.OpenCharScreen();
        Assert.False(game.IsShown("Chat/Panel"));
    }

    [Fact]
    public void ChatIsLockedBelowItsLevel()
    {
        // The level is lowered on the account before the game starts, so chat is locked from the
        // first frame.
        using var game = Driver.Start(Account.Veteran.With(call => Levels.Set(call.Account, 1)));
        game.Click("Chat/Panel/Lock");
        game.WaitUntil(() => game.IsShown("TutorialPopUp(Clone)"));
    }

    private static ChatMessage Line(ChatMessageType type, string body) =>
        new()
        {
            MessageType = type,
            MessageBody = body,
            FromDetails = new PublicDetails { PublicId = "wren", DisplayName = "Wren" },
        };

    /// <summary>
    /// Bypasses the server, so the message is in the store as soon as this returns; its row may
    /// need a frame more.
    /// </summary>
    private static void Deliver(ChatMessage message) => Chat.HandleChatMessage(message);

    /// <summary>What the rows in sight read, oldest first.</summary>
    private static List<string> Rows(Driver game) => [.. RowLabels(game).Select(label => label.Text)];

    /// <summary>
    /// Steps the game on every call, so reading the rows also moves time on by a frame. The list
    /// keeps its visible rows by key, and sorting by key puts them in order. ToList fixes the
    /// result at that frame, where a lazy query would look again later.
    /// </summary>
    private static IEnumerable<Label> RowLabels(Driver game)
    {
        game.Step();
        var rows = game.Find("Chat/Panel/Messages").GetInChildren<VirtualList>()!.Shown;
        return rows.OrderBy(row => row.Key).Select(row => row.Value.Find("Message")!.Require<Label>()).ToList();
    }
}
