using System.CommandLine;
using Thranvale.Desktop;
using Thranvale.Desktop.Services;
using Thranvale.Engine;
using Thranvale.LocalServer;
using Thranvale.Playtest.Tours;

namespace Thranvale.Playtest;

/// <summary>
/// Leaves a data folder whose player is the tours' veteran, a Captain of a guild of residents, so that the guild, its
/// fort, the raid and the war can be played in the real window at once: start the game with the same <c>--data-dir</c>.
/// </summary>
internal sealed class VeteranCommand : Command
{
    private readonly Option<string> folder = new("--data-dir")
    {
        Description = "The data folder to prepare. A player it has already is made a veteran.",
        HelpName = "DIR",
        Required = true,
    };

    public VeteranCommand()
        : base("veteran", "Prepares a data folder whose player has played for long and serves in a guild.")
    {
        Add(folder);
        SetAction(Execute);
    }

    private int Execute(ParseResult line)
    {
        var data = Directory.CreateDirectory(line.GetRequiredValue(folder)).FullName;
        using var application = new Application(new ApplicationOptions { DataDirectory = data });
        using var server = GameServer.Start(new ServerOptions { DataDirectory = data });
        // The game signs in with the same secret, which the identity file keeps.
        server.Prepare(
            Application.Service<LocalIdentity>().TokenOf(LocalProfile.AccessCode),
            GuildJourneys.Guildsman.Prepare
        );
        Console.WriteLine($"{data} holds a veteran. Start the game with ./play.sh --data-dir {data}");
        return 0;
    }
}
