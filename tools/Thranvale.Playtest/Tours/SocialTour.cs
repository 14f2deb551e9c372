using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class SocialTour
{
    public static Stop[] Stops => [Stop.InGame("social.chat_empty", game =>
            {
                game.Click("Chat/Panel/Expand");
                game.Click("Chat/Panel/Guild");
                game.Wait(0.5f);
            }), Stop.Then("social.chat", game =>
            {
                game.Click("Chat/Panel/General");
                game.OnServer(Chatter);
                game.Wait(0.5f);
            }), Stop.Then("social.chat_guild", game =>
            {
                game.Click("Chat/Panel/Guild");
                game.Wait(0.5f);
            }), Stop.Then("social.chat_folded", game =>
            {
                game.Click("Chat/Panel/Expand");
                game.Wait(0.5f);
            })];

    /// <summary>A morning's talk in the town, with one player who tries to dress up their name.</summary>
    private static void Chatter(Call call)
    {
        (string Resident, ChatMessageType Channel, string Body)[] lines =
        [
            ("Wren", ChatMessageType.General, "Good morning, Thranvale!"),
            ("Tobin Reed", ChatMessageType.General, "Anyone up for the Sunken Crypt? I need one more."),
            ("", ChatMessageType.General, "Selling nothing, buying luck. <sprite name=quenIconGold>"),
            ("Wren", ChatMessageType.Guild, "Raid tonight, bring potions."),
            ("Tobin Reed", ChatMessageType.Guild, "Who still needs stones for the bastion?"),
            (
                "Wren",
                ChatMessageType.General,
                "Tip: salvage what you do not wear, the materials add up nicely over a week."
            ),
        ];
        foreach (var (resident, channel, body) in lines)
        {
            var card =
                resident.Length == 0
                    ? new PublicDetails { PublicId = "mallory", DisplayName = "<size=80><color=red>Mallory</color>" }
                    : call
                        .Documents.Find<LocalServer.Accounts.Account>(
                            GameContent.Residents.First(each => each.Name == resident).PublicId
                        )!
                        .Card;
            var line = new ChatMessage
            {
                MessageType = channel,
                MessageBody = body,
                FromDetails = card,
            };
            call.Outbox.Send(call.Account.Id, client => client.OnChatMessage(line));
        }
    }
}
