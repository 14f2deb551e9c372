using System.Diagnostics;
using Thranvale.Desktop.Windowing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Benches;

/// <summary>What the figures are measured with. The window opens only if one of them asks for it.</summary>
internal sealed class Bench : IDisposable
{
    private const int DefaultRuns = 60;
    private const int WarmUpRuns = 10;

    private readonly Dictionary<Figure, double> measured = [];
    private Display? display;

    /// <summary>The median time of an act that was first run a few times to warm up.</summary>
    public static double MedianMilliseconds(Action act, int runs = DefaultRuns)
    {
        Repeat(act, WarmUpRuns);
        return Median(runs, () => Milliseconds(act));
    }

    public static double Milliseconds(Action act)
    {
        var began = Stopwatch.GetTimestamp();
        act();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    public static double Median(int runs, Func<double> measure) =>
        Enumerable.Range(0, runs).Select(_ => measure()).Order().ElementAt(runs / 2);

    /// <summary>The bytes that one run of an act allocates on this thread, once it is warm.</summary>
    public static double AllocatedBytes(Action act, int runs = DefaultRuns)
    {
        Repeat(act, WarmUpRuns);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(act, runs);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }

    /// <summary>The median time of a whole frame: stepped, drawn and presented.</summary>
    public static double FrameMilliseconds(Driver driver, int runs = DefaultRuns) =>
        MedianMilliseconds(
            () =>
            {
                driver.Step();
                driver.Draw();
            },
            runs
        );

    /// <summary>The vertices that a frame shades, in the world's meshes or in the shadows'.</summary>
    public static double FrameVertices(Driver driver, bool shadow)
    {
        driver.Step();
        driver.Draw();
        var (world, skinned, shadows) = driver.Vertices;
        return shadow ? shadows : world + skinned;
    }

    /// <summary>Starts a driver that can draw, in a window of the default size.</summary>
    public Driver StartInWindow(DriverOptions options) =>
        Driver.Start(options with { Display = display ??= new Display(WindowSize.Default) });

    /// <summary>Measures a figure once in a run, however many others are given as a ratio to it.</summary>
    public double ValueOf(Figure figure) =>
        measured.TryGetValue(figure, out var value) ? value : measured[figure] = figure.Measure(this);

    public void Dispose() => display?.Dispose();

    private static void Repeat(Action act, int runs)
    {
        for (var run = 0; run < runs; run++)
            act();
    }
}
