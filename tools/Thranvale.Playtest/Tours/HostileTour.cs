using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>The screens that show what others wrote, when all of it is hostile.</summary>
internal static class HostileTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("hostile.town", game => game.ReachTown(), new DriverOptions { Account = Hostile.Player }),
            Stop.Then("hostile.chat", game =>
            {
                Hostile.PushChat(game);
                game.Click("Chat/Panel/Expand");
                game.Wait(1);
            }),
            Stop.Then("hostile.character", game =>
            {
                game.Click("Chat/Panel/Expand");
                game.OpenCharScreen();
            }),
            Stop.InGame("hostile.guild", Guild, new DriverOptions { Account = Hostile.Player }),
            Stop.Then("hostile.members", game =>
            {
                game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel/Members");
                game.Wait(1);
            }),
            Stop.InGame(
                "hostile.leaderboard",
                game => game.OpenLeaderboards(),
                new DriverOptions { Account = Hostile.Player }
            ),
            Stop.InGame("hostile.mail", Mail, new DriverOptions { Account = Hostile.Player }),
        ];

    private static void Guild(Driver game)
    {
        game.OpenGuild();
        Hostile.PushGuild(game);
        game.Wait(1);
    }

    private static void Mail(Driver game)
    {
        game.ReachTown();
        game.Click("RPGHUBButtons/MailBox");
        game.Wait(1);
    }
}
