/*
 * Checks that preferences and data files survive on disk from one run of the application to the
 * next. Each test works in its own temporary folder, and Start opens an application on it, so
 * starting again after a dispose stands for a restart of the program. Runs must be disposed before
 * the folder is read for the last time or deleted.
 */
using Thranvale.Engine.Platform;

namespace Thranvale.Engine.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string PreferencesPath => Path.Combine(folder.FullName, PreferenceFile.Name);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void PreferencesAreOnDiskByTheEndOfTheFrameAndOutlastTheRun()
    {
        using (var run = Start())
        {
            Preferences.SetInt("Level", -7);
            Preferences.SetInt("Gone", 1);
            run.Step(0);
            Assert.Contains("-7", File.ReadAllText(PreferencesPath));

            // No frame follows these two changes, so it is the dispose at the end of the block
            // that has to save them.
            Preferences.SetString("Name", "Þórr \"42\"");
            Preferences.Delete("Gone");
        }

        using (Start())
        {
            Assert.Equal(-7, Preferences.GetInt("Level"));
            Assert.Equal("Þórr \"42\"", Preferences.GetString("Name"));
            // A value of another kind counts as missing: "Name" holds a string, so asking for a
            // number gives the default, 5.
            Assert.Equal(5, Preferences.GetInt("Name", 5));
            Assert.False(Preferences.Has("Gone"));
        }
        Assert.Single(folder.GetFiles());
    }

    [Theory]
    [InlineData("{ \"Level\": 3, \"Na")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{ \"Odd\": null }")]
    [InlineData("{ \"Level\": 1e99 }")]
    public void UnreadablePreferencesAreSetAsideEachTimeAndNeverOverwritten(string content)
    {
        // The second round finds the first set-aside copy already there, so it must be kept under
        // a different name.
        for (var time = 0; time < 2; time++)
        {
            File.WriteAllText(PreferencesPath, content);
            using var run = Start();
            // Nothing is salvaged from a broken file: the first case has a readable 3 for "Level",
            // yet the default comes back.
            Assert.Equal(1, Preferences.GetInt("Level", 1));
            Preferences.SetInt("Level", 2);
        }

        Assert.Equal(
            [content, content],
            folder.GetFiles("*.unreadable*").Select(file => File.ReadAllText(file.FullName))
        );
        using (Start())
            Assert.Equal(2, Preferences.GetInt("Level"));
    }

    [Fact]
    public void FilesStayInsideTheFolderAndSecretsStayWithTheirOwner()
    {
        using var run = Start();
        DataFolder.Write("/keys/guest", "secret"u8, ownerOnly: true);

        Assert.Equal("secret"u8, DataFolder.Read(DataFolder.Root + "/keys/guest"));
        // The path goes down one folder and up two, which ends just above the root.
        Assert.Throws<ArgumentException>(() => DataFolder.Write("keys/../../escaped", []));
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(DataFolder.PathOf("keys/guest"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    private Application Start() => new(new ApplicationOptions { DataDirectory = folder.FullName });
}
