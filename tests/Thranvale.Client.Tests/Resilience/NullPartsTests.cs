/*
 * Sends one odd message from the server to a player in town, then opens and closes the screens
 * that could show it. Each case in Pushes is a single call on the client's interface, and the same
 * walk follows for all of them. The test asserts nothing itself: it fails when the driver does,
 * for instance when a button cannot be clicked or a scene does not arrive.
 */
using BrinServer;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>
/// What a faulty server could send, through the wire: parts left out, empty lists, lists with holes, and numbers
/// past their sense. The player carries on through the screens that show them, and nothing is logged as an error.
/// </summary>
public sealed class NullPartsTests
{
    public sealed record Push(string Name, Action<IClientRPC> Send)
    {
        /// <summary>
        /// Names the case in the test runner's list, where the record's own text would show a
        /// delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The cases range from an update with no part set to lists whose only entry is null. In
    /// "holes" the experience needed is 0, so a screen that divides by it to fill a bar meets a
    /// zero, and the lowest long has no positive counterpart to show.
    /// </summary>
    public static TheoryData<Push> Pushes =>
        [
            new("nothing", client => client.OnDataUpdateAsync(new DataUpdate())),
            new("holes", client => client.OnDataUpdateAsync(
                    new DataUpdate
                    {
                        MailBox = new() { Mails = [null!, new SystemMail { Title = null!, Body = null! }] },
                        Wallet = new() { Coins = -5, Diamonds = long.MinValue },
                        LevelDetails = new()
                        {
                            Level = int.MaxValue,
                            ExperienceInLevel = -1,
                            ExperienceNeeded = 0,
                        },
                    }
                )),
            new("empty guild", client => client.InformGuildUpdate(new GuildData { Members = [] })),
            new("guild of nothing", client => client.InformGuildUpdate(new GuildData { Members = [null!] })),
            new("no guild", client => client.InformGuildUpdate(null)),
            new("chat from nobody", client =>
                client.OnChatMessage(new ChatMessage { MessageBody = null!, FromDetails = null })
            ),
            new("offer of nothing", client =>
                client.InformSpecialOffers(new() { WeekLongWelcome = new() { DayRewards = [null!] } })
            ),
            new("nobody in town", client => client.OnSocialHubCharacterUpdate(new() { LatestCharData = [null!] })),
        ];

    [Theory]
    [MemberData(nameof(Pushes))]
    public void ThePlayerCarriesOnThroughTheScreens(Push push)
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        game.ReachTown();
        // Goes through the outbox to the player's own account, so the message takes the same way
        // as any push from the server.
        game.OnServer(call => call.Outbox.Send(call.Account.Id, push.Send));
        game.Wait(1);

        // Each panel is closed again before the next building is clicked.
        foreach (var building in new[] { "MailBox", "Guild", "Market" })
        {
            game.Click($"RPGHUBButtons/{building}");
            game.Wait(1.2f);
            game.Click("MainPanel/Close");
            game.Wait(1);
        }
        game.OpenCharScreen();
        game.Click("Town");
        game.WaitForScene();
    }
}
