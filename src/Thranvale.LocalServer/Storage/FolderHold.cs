using System.Diagnostics;

namespace Thranvale.LocalServer.Storage;

/// <summary>
/// A data folder is one server's for as long as it runs, since each server's indexes and kept keys hear only its own
/// commits: the first to open it locks a file there, which the system frees when the process ends however it ends, and
/// says in another file who it is and, once it serves, where. A second server or game on the folder reads that to name
/// it or to play on it. The two are apart, as on some systems a file that others may read is locked only for sharing.
/// </summary>
internal sealed class FolderHold : IDisposable
{
    public const string LockName = "world.lock";
    public const string HolderName = "server.txt";

    /// <summary>How long a second comer waits for a holder that has only just begun to say where it serves.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    private readonly FileStream held;
    private readonly string holderPath;

    private FolderHold(FileStream held, string directory) =>
        (this.held, holderPath) = (held, Path.Combine(directory, HolderName));

    /// <summary>
    /// Takes the folder at once if it is free. Held, it waits a while for the holder to say where it serves, and tries
    /// again meanwhile, so that a folder that its holder lets go, having failed to start or ended, is taken as if this
    /// had come first.
    /// </summary>
    /// <exception cref="FolderHeldException">Another server holds it.</exception>
    /// <exception cref="ServerStartException">It cannot be used: its name is empty, or a file is there.</exception>
    public static FolderHold Take(string directory)
    {
        var waiting = Stopwatch.StartNew();
        while (true)
        {
            if (TryLock(directory, out var locked) is { } held)
            {
                var hold = new FolderHold(held, directory);
                hold.Tell(new FolderHolder(Environment.ProcessId, null, null, null));
                return hold;
            }
            // A holder's file may still be what a killed one left, until the one that took its place writes over it at
            // once; a holder that has begun may take a while to serve.
            var holder =
                HolderFile.Read(Path.Combine(directory, HolderName)) is { } said && IsRunning(said.ProcessId)
                    ? said
                    : null;
            if (holder is { IsServing: true } || waiting.Elapsed > Patience)
                throw new FolderHeldException(directory, holder, locked!);
            Thread.Sleep(Pause);
        }
    }

    /// <summary>
    /// Replaces what the file says whole, so that a reader never sees half of it. A file that cannot be written leaves
    /// the folder held all the same, and a second comer only unable to say by whom.
    /// </summary>
    public void Tell(FolderHolder holder)
    {
        var writing = holderPath + ".new";
        try
        {
            File.WriteAllLines(writing, HolderFile.Lines(holder));
            File.Move(writing, holderPath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // As the doc comment says.
        }
    }

    /// <summary>The file that says who holds the folder goes first, while the folder is still held.</summary>
    public void Dispose()
    {
        try
        {
            File.Delete(holderPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What is left is read only while another holds the folder, which writes over it first.
        }
        held.Dispose();
    }

    /// <summary>The system's word for a file that another has locked: on Windows a sharing or lock violation.</summary>
    private static bool IsLocked(IOException failure) =>
        OperatingSystem.IsWindows()
            ? (failure.HResult & 0xFFFF) is 32 or 33
            : failure.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    /// <summary>The lock, or null with the system's word that another holds it.</summary>
    private static FileStream? TryLock(string directory, out IOException? locked)
    {
        locked = null;
        try
        {
            Directory.CreateDirectory(directory);
            return new FileStream(
                Path.Combine(directory, LockName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException failure) when (IsLocked(failure))
        {
            locked = failure;
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw ServerStartException.UnusableFolder(directory, failure);
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return true;
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
