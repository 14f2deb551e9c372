using System.CommandLine;
using Thranvale.Desktop.Windowing;

namespace Thranvale.Desktop;

/// <summary>The game's command line.</summary>
public sealed class LaunchCommand : RootCommand
{
    private readonly Option<string> dataDirectory = new("--data-dir")
    {
        Description = "Where settings and saved data are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => LaunchOptions.DefaultDataDirectory,
    };

    private readonly Option<WindowSize?> size = WindowSize.Option($"The window's size, such as {WindowSize.Default}.");
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen; F11 toggles." };
    private readonly Option<bool> development = new("--dev") { Description = "Show the log and developer's panels." };

    public LaunchCommand(Func<LaunchOptions, int> play)
        : base("Thranvale, an online fantasy role-playing game.")
    {
        Add(dataDirectory);
        Add(size);
        Add(fullscreen);
        Add(development);
        SetAction(line => play(Read(line)));
    }

    private LaunchOptions Read(ParseResult line) =>
        new()
        {
            DataDirectory = line.GetRequiredValue(dataDirectory),
            Size = line.GetValue(size),
            Fullscreen = line.GetValue(fullscreen),
            Development = line.GetValue(development),
        };
}
