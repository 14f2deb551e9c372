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
        DefaultValueFactory = _ => UserDataDirectory,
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
        Add(new ServeCommand(dataDirectory));
        SetAction(line => play(Read(line)));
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

    private LaunchOptions Read(ParseResult line) =>
        new()
        {
            DataDirectory = line.GetRequiredValue(dataDirectory),
            Size = line.GetValue(size),
            Fullscreen = line.GetValue(fullscreen),
            Development = line.GetValue(development),
        };
}
