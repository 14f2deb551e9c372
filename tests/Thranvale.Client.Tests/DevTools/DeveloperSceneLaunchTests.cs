/*
 * Checks how the launch command treats --scene: a wrong use is refused at parsing with a helpful
 * message, and a known scene reaches the options.
 */
using Thranvale.Client.DevTools;
using Thranvale.Desktop;

namespace Thranvale.Client.Tests.DevTools;

public sealed class DeveloperSceneLaunchTests
{
    [Theory]
    [InlineData(new[] { "--dev", "--scene", "Nowhere" }, "The known ones: Capture, Terrain, Demo")]
    [InlineData(new[] { "--scene", "Capture" }, "--scene needs --dev.")]
    public void AWrongSceneIsRefusedWithWhatWouldDo(string[] arguments, string said)
    {
        var line = new LaunchCommand(_ => 0).Parse(arguments);
        // Parsing alone must report the error. The command is never invoked here.
        Assert.Contains(line.Errors, error => error.Message.Contains(said));
    }

    [Fact]
    public void AKnownSceneReachesTheOptions()
    {
        LaunchOptions? chosen = null;
        // The handler runs on Invoke and not on Parse, so chosen stays null until then. An exit
        // code of 0 shows that the handler received options.
        var line = new LaunchCommand(options => (chosen = options) is null ? 1 : 0).Parse([
            "--dev",
            "--scene",
            "Capture",
        ]);
        Assert.Empty(line.Errors);
        Assert.Equal(0, line.Invoke());
        Assert.Equal("Capture", chosen!.Scene);
        Assert.Contains("Capture", DeveloperScenes.Names);
    }
}
