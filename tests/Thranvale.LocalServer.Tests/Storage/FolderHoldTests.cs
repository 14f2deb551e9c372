/*
 * Starts servers and bare holds on one data folder and checks who gets it, who is refused and in
 * what words. The tests rely on the Server property of the base class: assigning it stops the
 * server before, which frees the folder for the next. Starts that are meant to fail are called
 * directly, so that the server in the property keeps running.
 */
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Tests.Storage;

/// <summary>A data folder is one server's at a time, so that two never keep two worlds in one file.</summary>
public sealed class FolderHoldTests : ServerTest
{
    [Fact]
    public async Task ASecondServerOnAHeldFolderIsRefusedNamingTheFirstWhichServesOnUntilItStops()
    {
        // What a killed holder left says nothing of the one that holds the folder now.
        File.WriteAllLines(Path.Combine(Folder.FullName, FolderHold.HolderName), ["process 0", "tcp 127.0.0.1:9"]);
        Server = GameServer.Start(OnFolder);
        var first = await SignInAsync();

        // The refused start has to learn the holder from the folder, and must name the running
        // server rather than the stale lines written above.
        var refused = Assert.Throws<FolderHeldException>(() => GameServer.Start(OnFolder));
        Assert.Equal(
            new FolderHolder(Environment.ProcessId, Server.Endpoint, Server.UdpEndpoint, Server.WebAddress),
            refused.Holder
        );
        Assert.Equal(
            $"The data folder {Folder.FullName} is held by the server on {Server.Endpoint} (TCP), {Server.UdpEndpoint} "
                + $"(UDP) and {Server.WebAddress}, process {Environment.ProcessId}; stop that first, or use another "
                + "folder.",
            refused.Message
        );
        Assert.NotNull(await first.FetchAllAsync());
        // A world in memory holds nothing, beside it or anywhere.
        using (GameServer.Start(Options))
            Assert.NotNull(await first.FetchAllAsync());

        // Assigning null disposes the running server, which has to delete the holder's file and
        // free the folder before the next start.
        Server = null!;
        Assert.False(File.Exists(Path.Combine(Folder.FullName, FolderHold.HolderName)));
        Server = GameServer.Start(OnFolder);
        Assert.NotNull(await (await SignInAsync()).FetchAllAsync());
    }

    [Fact]
    public async Task AServerThatFindsTheFolderHeldTakesItOnceItsHolderLetsGoWithoutServing()
    {
        // A hold taken without a server has no addresses to name, so the second start waits
        // instead of being refused at once.
        var holder = FolderHold.Take(Folder.FullName);
        var second = Task.Run(() => GameServer.Start(OnFolder));
        // Half a second gives the second start time to meet the hold; one that did not wait would
        // have ended by then.
        await Task.Delay(500);
        Assert.False(second.IsCompleted);

        // As a holder does that failed to open its ports, or ended before it served.
        holder.Dispose();
        // Handing the server to the property lets the base class stop it before it deletes the
        // folder.
        Server = await second.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.NotNull(await (await SignInAsync()).FetchAllAsync());
        var refused = Assert.Throws<FolderHeldException>(() => GameServer.Start(OnFolder));
        Assert.Equal(Server.Endpoint, refused.Holder?.Endpoint);
    }

    [Theory]
    [InlineData("", "The data folder cannot be used: its name is empty.")]
    [InlineData("a|name", "The data folder {0} cannot be used: the system takes no such name.")]
    [InlineData("file", "The data folder {0} cannot be used: The file '{0}' already exists.")]
    [InlineData("file/inside", "The data folder {0} cannot be used: ")]
    public void AFolderThatCannotBeUsedIsRefusedInOneLine(string name, string said)
    {
        // A plain file stands where the last two cases want a folder, at that path or beneath it.
        File.WriteAllText(Path.Combine(Folder.FullName, "file"), "");
        // The bar becomes a NUL character, which no path may hold. An empty name is passed as it
        // is, because Path.Combine would turn it into the test's own folder, which can be used.
        var directory = name.Length == 0 ? "" : Path.Combine(Folder.FullName, name.Replace('|', '\0'));

        var refused = Assert.Throws<ServerStartException>(() =>
            GameServer.Start(Options with { DataDirectory = directory })
        );

        Assert.IsNotType<FolderHeldException>(refused);
        // Only the start is compared, so in the last case whatever reason follows the colon is
        // left open.
        Assert.StartsWith(string.Format(said, directory), refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }
}
