/*
 * Checks the help text of the launch command and of its serve subcommand, by invoking each with
 * --help and capturing the output.
 */
using System.CommandLine;
using Thranvale.Desktop;

namespace Thranvale.Client.Tests.DevTools;

public sealed class LaunchHelpTests
{
    [Theory]
    [InlineData(new[] { "--help" }, "[<link>] [command] [options]", true)]
    [InlineData(new[] { "serve", "--help" }, "serve [options]", false)]
    public void EachHelpListsWhatItsCommandTakes(string[] arguments, string usage, bool listsTheLink)
    {
        var (output, game) = (new StringWriter(), new LaunchCommand(_ => 0));
        Assert.Equal(0, game.Parse(arguments).Invoke(new InvocationConfiguration { Output = output }));

        var help = output.ToString();
        // The name is read from the command itself, so the check holds whatever it is called. The
        // link belongs to the main command alone, while --data-dir must be listed for both.
        Assert.Contains($"Usage:{Environment.NewLine}  {game.Name} {usage}{Environment.NewLine}", help);
        Assert.Equal(listsTheLink, help.Contains("<link>  An address that opens the game"));
        Assert.Contains("--data-dir <DIR>", help);
    }
}
