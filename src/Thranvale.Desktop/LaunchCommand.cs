/*
 * Turns the game's arguments into a LaunchOptions and hands it to the play function given to the
 * constructor, whose result is the exit code. Option fields hold the description, default and
 * parser of each argument, and a parser reports bad text as an error on its result instead of
 * throwing. The constructor registers them, adds the rule that joins two of them, attaches the
 * serve subcommand and wraps the help action. Read then collects the values once parsing has
 * succeeded.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Net;
using Thranvale.Client.Core;
using Thranvale.Client.DevTools;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop;

/// <summary>The game's command line.</summary>
public sealed class LaunchCommand : RootCommand
{
    /// <summary>
    /// The default is worked out only when the option is absent. Its path is built without checking
    /// that the folder exists, so a user with no such folder yet still gets a full path.
    /// </summary>
    private readonly Option<string> dataDirectory = new("--data-dir")
    {
        Description = "Where settings and saved data are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => UserDataDirectory,
    };

    /// <summary>
    /// The example in the help is WindowSize.Default itself, so the two cannot drift apart.
    /// </summary>
    private readonly Option<WindowSize?> size = WindowSize.Option($"The window's size, such as {WindowSize.Default}.");
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen; F11 toggles." };
    private readonly Option<bool> development = new("--dev") { Description = "Show the log and developer's panels." };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Show the log." };
    private readonly Option<bool> noProfile = new("--no-profile") { Description = "Ask how to sign in." };
    /// <summary>
    /// Port gives this the same check from 0 to 65535 that the serve command has. It falls back on
    /// UsualUdpPort, so the options from Read hold a number here even though LaunchOptions allows
    /// null.
    /// </summary>
    private readonly Option<int> udpPort = ServeCommand.Port(
        "--udp-port",
        "The other server's port for the town's datagrams.",
        ServerSettings.UsualUdpPort
    );

    private readonly Option<IPEndPoint?> server = new("--server")
    {
        Description = "Play on another server.",
        HelpName = "ADDRESS[:PORT]",
        CustomParser = result =>
        {
            // The port may be left out, and the endpoint then has port 0, which LaunchOptions
            // takes as the usual one. On failure the endpoint is null, and the added error keeps
            // the game from starting with it.
            if (!IPEndPoint.TryParse(result.Tokens[0].Value, out var endpoint))
                result.AddError("--server needs an IP address, such as 192.168.1.20:28191.");
            return endpoint;
        },
    };

    private readonly Option<Uri?> web = new("--web")
    {
        Description = "The other server's web pages; HTTPS unless it says http.",
        HelpName = "URL",
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            if (!WebAddress.TryParse(text.Contains("://") ? text : $"https://{text}", out var address))
                result.AddError("--web needs an http or https address.");
            return address;
        },
    };

    private readonly Option<string?> referrer = new("--referrer")
    {
        Description = "Who invited this installation, as a store would say.",
        HelpName = "TEXT",
    };

    /// <summary>
    /// The arity lets the game start with no link. A first word of "serve" selects the subcommand
    /// and is not taken as a link.
    /// </summary>
    private readonly Argument<string?> link = new("link")
    {
        Description = "An address that opens the game, such as one that carries gift codes.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Option<string?> scene = new("--scene")
    {
        Description = "With --dev, open a developer's scene instead of the game.",
        HelpName = "NAME",
        CustomParser = result =>
        {
            var name = result.Tokens[0].Value;
            // Checking the name here means that a misspelt scene ends the run with the list of
            // known names, before play is called.
            if (!DeveloperScenes.Names.Contains(name))
                result.AddError(
                    $"There is no developer's scene '{name}'. The known ones: {string.Join(", ", DeveloperScenes.Names)}."
                );
            return name;
        },
    };

    public LaunchCommand(Func<LaunchOptions, int> play)
        : base("Thranvale, an online fantasy role-playing game.")
    {
        Add(dataDirectory);
        Add(size);
        Add(fullscreen);
        Add(development);
        Add(verbose);
        Add(noProfile);
        Add(server);
        Add(udpPort);
        Add(web);
        Add(scene);
        Add(referrer);
        Add(link);
        // This rule needs two options, so it belongs to the whole command and not to either
        // parser. Without --scene there is no result for it, and the check passes.
        Validators.Add(line =>
        {
            if (line.GetResult(scene) is not null && !line.GetValue(development))
                line.AddError("--scene needs --dev.");
        });
        // The subcommand gets the same option object, so both commands share one description and
        // one default folder.
        var serve = new ServeCommand(dataDirectory);
        Add(serve);
        // The root command brings its own help option, and only the action behind it is replaced.
        // The usual action is kept inside the wrapper and still does the printing.
        if (Options.OfType<HelpOption>().FirstOrDefault() is { Action: SynchronousCommandLineAction usual } help)
            help.Action = new HelpWithoutTheLink(usual, link, serve);
        SetAction(line => play(Read(line)));
    }

    /// <summary>Help that leaves the game's link out of the server's, which lists only what the server takes.</summary>
    private sealed class HelpWithoutTheLink(SynchronousCommandLineAction usual, Argument link, Command server)
        : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult line)
        {
            // The link is an argument of the root command, so it is hidden only while help for
            // serve is printed. The finally block shows it again even if printing throws, because
            // the same object serves the game's own help.
            link.Hidden = line.CommandResult.Command == server;
            try
            {
                return usual.Invoke(line);
            }
            finally
            {
                link.Hidden = false;
            }
        }
    }

    /// <summary>The game's folder in the place where each system keeps a user's application data.</summary>
    private static string UserDataDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    /// <summary>
    /// Options that were not given come out as null or false unless they have a default. The data
    /// folder has one, so the null that asks for a scratch folder does not come from an absent
    /// --data-dir.
    /// </summary>
    private LaunchOptions Read(ParseResult line) =>
        new()
        {
            DataDirectory = line.GetRequiredValue(dataDirectory),
            Size = line.GetValue(size),
            Fullscreen = line.GetValue(fullscreen),
            Development = line.GetValue(development),
            Verbose = line.GetValue(verbose),
            NoProfile = line.GetValue(noProfile),
            Server = line.GetValue(server),
            UdpPort = line.GetValue(udpPort),
            Web = line.GetValue(web),
            Scene = line.GetValue(scene),
            Link = line.GetValue(link),
            Referrer = line.GetValue(referrer),
        };
}
