/*
 * Runs each walk in a single driver and turns its stops into pictures, printed lines and two
 * counts. The public Take goes through the walks in order, Visit arranges, photographs and audits
 * a stop, and Report counts and prints it. Pictures are encoded and written on background tasks,
 * gathered in a list that is waited on after the last walk.
 */
using System.Diagnostics;
using SkiaSharp;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>Takes the walks, saving and checking a picture at each wanted stop, and prints a line for each.</summary>
internal sealed class Tour(Display display, string folder, Predicate<string> isWanted)
{
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    private readonly List<Task> saves = [];
    private readonly Stopwatch sinceLastStop = Stopwatch.StartNew();

    public int GoodStops { get; private set; }

    public int BadStops { get; private set; }

    public void Take(List<Walk> walks)
    {
        walks.ForEach(Take);
        // Pictures may still be being written when the last walk ends. A failed write surfaces
        // here, as an AggregateException.
        Task.WaitAll(saves);
    }

    private void Take(Walk walk)
    {
        // Declared outside the try so that the catch knows where the walk broke off. If the third
        // of five stops throws, this is 2: that stop gets the exception, and the fourth and fifth,
        // if wanted, are reported as not reached. It equals the count only when disposing of the
        // driver threw.
        var reached = 0;
        try
        {
            using var driver = Driver.Start(walk.Start with { Display = display });
            for (; reached < walk.Stops.Count; reached++)
                Visit(walk.Stops[reached], driver);
        }
        catch (Exception failure)
        {
            var name = reached < walk.Stops.Count ? walk.Stops[reached].Name : $"{walk.Stops[^1].Name} (quitting)";
            Report(name, [failure.ToString()]);
            foreach (var stop in walk.Stops.Skip(reached + 1).Where(stop => isWanted(stop.Name)))
                Report(stop.Name, ["Not reached."]);
        }
    }

    private void Visit(Stop stop, Driver driver)
    {
        try
        {
            stop.Arrange(driver);
            driver.Step();
        }
        catch
        {
            // What the screen showed is usually the quickest way to see what went wrong.
            Save(driver.Photograph(), stop.Name);
            throw;
        }

        // Unwanted stops are still arranged, since later ones go on from the state they leave.
        if (!isWanted(stop.Name))
            return;
        Save(driver.Photograph(), stop.Name);
        Report(stop.Name, driver.Audit());
    }

    private void Save(SKBitmap picture, string name) =>
        saves.Add(
            Task.Run(() =>
            {
                // The task owns the picture and disposes of it once written.
                using (picture)
                using (var pixels = picture.PeekPixels())
                using (var png = pixels.Encode(QuickPng)!)
                    File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.AsSpan());
            })
        );

    private void Report(string name, IReadOnlyList<string> faults)
    {
        if (faults.Count == 0)
            GoodStops++;
        else
            BadStops++;

        Console.WriteLine($"{(faults.Count == 0 ? "ok " : "BAD")} {name} ({sinceLastStop.ElapsedMilliseconds} ms)");
        foreach (var fault in faults)
            Console.WriteLine($"      {fault}");
        // The next time therefore includes starting a driver and passing through unwanted stops.
        sinceLastStop.Restart();
    }
}
