using System.Diagnostics;

namespace Thranvale.Playtest.Monkey;

/// <summary>A process of the built program whose lines, of both streams, are kept in order to be waited for.</summary>
internal sealed class WatchedProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];

    private WatchedProcess(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Add(line.Data);
        process.ErrorDataReceived += (_, line) => Add(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>How many lines have come so far: where to look from for what comes next.</summary>
    public int Mark
    {
        get
        {
            lock (lines)
                return lines.Count;
        }
    }

    public static WatchedProcess Start(params string[] arguments) =>
        new(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true, RedirectStandardOutput = true });

    /// <summary>The first line from <paramref name="from"/> on that holds the text, or -1 after the wait.</summary>
    public int WaitFor(string text, int from, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        lock (lines)
        {
            while (true)
            {
                for (var index = from; index < lines.Count; index++)
                {
                    if (lines[index].Contains(text, StringComparison.Ordinal))
                        return index;
                }
                var left = patience - clock.Elapsed;
                if (left <= TimeSpan.Zero || (process.HasExited && !Monitor.Wait(lines, 100)))
                    return -1;
                Monitor.Wait(lines, left);
            }
        }
    }

    public int Count(string text, int from)
    {
        lock (lines)
            return lines.Skip(from).Count(line => line.Contains(text, StringComparison.Ordinal));
    }

    public void Signal(string name) => Process.Start("kill", [$"-{name}", Id.ToString()])!.WaitForExit();

    /// <summary>Its exit code, or null if it is still running after the wait.</summary>
    public int? WaitForExit(TimeSpan patience) => process.WaitForExit(patience) ? process.ExitCode : null;

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }
}
