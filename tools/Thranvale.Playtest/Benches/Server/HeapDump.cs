using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// What a server's managed heap holds after a full collection, as the heap tool that the repository's tool list pins
/// reports it from outside the process: the tool collects the whole heap first, so only what is still referenced is
/// counted. It stops at ten million objects, so a heap that holds more is reported short.
/// </summary>
internal sealed partial record HeapDump(double Megabytes, long Objects, IReadOnlyDictionary<string, long> Counts)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>How many objects of the type, named in full, the heap held.</summary>
    public long CountOf(string type) => Counts.GetValueOrDefault(type);

    public static async Task<HeapDump> OfAsync(ServerProcess server)
    {
        var start = new ProcessStartInfo("dotnet", ["gcdump", "report", "-p", $"{server.Id}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The tool is one of the repository's own, listed beside its source.
            WorkingDirectory = RepositoryRoot(),
        };
        using var tool = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        var said = tool.StandardOutput.ReadToEndAsync(patience.Token);
        var complained = tool.StandardError.ReadToEndAsync(patience.Token);
        await tool.WaitForExitAsync(patience.Token);
        var report = await said;
        if (
            Total().Match(report) is not { Success: true } bytes
            || ObjectCount().Match(report) is not { Success: true } count
        )
            throw new PlaytestException($"The heap could not be read: {await complained}{report}");
        var counts = new Dictionary<string, long>();
        foreach (Match line in TypeLine().Matches(report))
        {
            var type = line.Groups["type"].Value;
            counts[type] = counts.GetValueOrDefault(type) + Number(line.Groups["count"].Value);
        }
        return new(Number(bytes.Groups[1].Value) / (1024.0 * 1024.0), Number(count.Groups[1].Value), counts);
    }

    private static long Number(string text) =>
        long.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, ".config", "dotnet-tools.json")))
                return folder.FullName;
        }
        throw new PlaytestException("The repository's list of tools is not above the build folder.");
    }

    [GeneratedRegex(@"^\s*([\d,]+)\s+GC Heap bytes", RegexOptions.Multiline)]
    private static partial Regex Total();

    [GeneratedRegex(@"^\s*([\d,]+)\s+GC Heap objects", RegexOptions.Multiline)]
    private static partial Regex ObjectCount();

    /// <summary>A line of the table: the bytes, the count and the type, with its assembly after it.</summary>
    [GeneratedRegex(@"^\s*[\d,]+\s+(?<count>[\d,]+)\s+(?<type>\S+)\s+\[", RegexOptions.Multiline)]
    private static partial Regex TypeLine();
}
