/*
 * Runs this same program's tour command in a child process and polls its peak working set until it
 * exits. The pictures go to a temporary folder that is deleted afterwards, and a tour that hangs
 * or breaks off gives an exception instead of a figure.
 */
using System.Diagnostics;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Benches;

/// <summary>The most memory that the game holds at once while the whole picture tour is taken, as another process.</summary>
internal static class MemoryBench
{
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);

    public static Figure[] Figures => [new Figure("game.peak_memory", "MB", _ => TourPeak()).WithLimit(900)];

    private static double TourPeak()
    {
        var pictures = Directory.CreateTempSubdirectory("thranvale-tour-");
        string[] arguments = [typeof(MemoryBench).Assembly.Location, "tour", "--out", pictures.FullName];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        // Has Mesa draw in software, on the processor.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var tour = Process.Start(start)!;
        try
        {
            // Read while the tour runs, because a child whose output pipe is full would block and
            // never exit.
            var said = tour.StandardOutput.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            long peak = 0;
            // Returns false after 200 ms if the tour is still running, which paces the looks at
            // its memory.
            while (!tour.WaitForExit(Interval))
            {
                if (clock.Elapsed > Patience)
                    throw new PlaytestException("The tour did not end in time.");
                // The peak is the kernel's own high-water mark, so a look misses nothing that came before it.
                tour.Refresh();
                peak = Math.Max(peak, tour.PeakWorkingSet64);
            }
            // The tour counts as complete only if it printed "Tour: ". Otherwise the error quotes
            // the last 2,000 characters of its output, or all of it if shorter.
            if (!said.Result.Contains("Tour: ", StringComparison.Ordinal))
                throw new PlaytestException(
                    $"The tour broke off. It said: {said.Result[^Math.Min(2000, said.Result.Length)..]}"
                );
            return peak / Megabyte;
        }
        finally
        {
            if (!tour.HasExited)
                tour.Kill(entireProcessTree: true);
            pictures.Delete(recursive: true);
        }
    }
}
