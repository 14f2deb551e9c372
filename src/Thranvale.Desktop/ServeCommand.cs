/*
 * Starts a GameServer from the command's options and blocks until the process is told to stop.
 * Execute waits on an event that the handlers for SIGINT and SIGTERM set, and leaving the method
 * then disposes the server. Port also builds the game's own UDP option, so both commands check
 * ports alike.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Thranvale.Client.Core;
using Thranvale.LocalServer;

namespace Thranvale.Desktop;

/// <summary>
/// Runs the server alone, with no window, so that several clients can meet on it. A data folder that another server
/// holds is refused, naming that server, which goes on serving.
/// </summary>
internal sealed class ServeCommand : Command
{
    /// <summary>
    /// Null when absent, which Execute turns into loopback, so other machines can connect only if
    /// an address is given.
    /// </summary>
    private readonly Option<IPAddress?> bind = new("--bind")
    {
        Description = "The address to listen on; loopback by default. Connections are not encrypted.",
        HelpName = "ADDRESS",
        CustomParser = result =>
        {
            if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
                result.AddError("--bind needs an IP address, such as 0.0.0.0.");
            return address;
        },
    };

    private readonly Option<int> port = Port("--port", "The port of the game's connection.", ServerSettings.UsualPort);
    private readonly Option<int> udpPort = Port(
        "--udp-port",
        "The port of the town's datagrams.",
        ServerSettings.UsualUdpPort
    );
    private readonly Option<int> webPort = Port("--web-port", "The port of the web pages; 0 picks a free one.", 0);
    private readonly Option<string> dataDirectory;

    public ServeCommand(Option<string> dataDirectory)
        : base("serve", "Runs the server alone, for several players.")
    {
        this.dataDirectory = dataDirectory;
        foreach (var option in new Option[] { bind, port, udpPort, webPort, dataDirectory })
            Add(option);
        SetAction(Execute);
    }

    public static Option<int> Port(string name, string description, int usual)
    {
        var option = new Option<int>(name)
        {
            Description = description,
            HelpName = "N",
            DefaultValueFactory = _ => usual,
        };
        option.Validators.Add(result =>
        {
            // With no token the default applies and nothing is checked. Otherwise the text must
            // fit a ushort: 65535 passes, while 65536, -1 and words get the error.
            if (result.Tokens is [var token] && !ushort.TryParse(token.Value, out _))
                result.AddError($"{name} needs a number from 0 to {ushort.MaxValue}.");
        });
        return option;
    }

    private void Execute(ParseResult line)
    {
        // Declared first and so disposed last, after the registrations whose handler sets it. The
        // server, declared last, is disposed first.
        using var stop = new ManualResetEventSlim();
        // Both signals are registered before the server starts, so one that arrives during the
        // start is remembered and the wait below ends at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var server = GameServer.Start(
            new ServerOptions
            {
                Address = line.GetValue(bind) ?? IPAddress.Loopback,
                Port = line.GetValue(port),
                UdpPort = line.GetValue(udpPort),
                WebPort = line.GetValue(webPort),
                DataDirectory = line.GetRequiredValue(dataDirectory),
                LetGo = Console.WriteLine,
            }
        );
        // The addresses come from the running server and not from the options, since a port of 0
        // is settled only when it starts.
        Console.WriteLine(
            $"Serving on {server.Endpoint} (TCP), {server.UdpEndpoint} (UDP) and {server.WebAddress}. Ctrl+C stops."
        );
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive long enough for
            // Execute to wake and dispose the server.
            signal.Cancel = true;
            stop.Set();
        }
    }
}
