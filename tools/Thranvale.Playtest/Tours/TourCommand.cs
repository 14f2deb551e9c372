/*
 * Turns the command line into a tour: the name filter picks the stops, Walk plans the runs that
 * reach them, Tour takes them on one shared display, and its counts become the exit code.
 */
using System.CommandLine;
using Thranvale.Desktop;
using Thranvale.Desktop.Windowing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal sealed class TourCommand : Command
{
    private readonly OnlyOption only = new();
    private readonly Option<WindowSize?> size = WindowSize.Option($"The pictures' size; else {WindowSize.Default}.");
    private readonly Option<string> folder = new("--out")
    {
        Description = "Where the pictures go.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine("artifacts", "tour"),
    };

    public TourCommand()
        : base("tour", "Saves a picture of every stop, and checks each for faults of layout.")
    {
        Add(only);
        Add(folder);
        Add(size);
        SetAction(Execute);
    }

    private int Execute(ParseResult line)
    {
        var isWanted = only.Filter(line);
        var walks = Walk.Plan(Features.Stops, isWanted);
        // An empty plan means that the filter matched no stop. Refusing here comes before the
        // folder and the display are made.
        if (walks.Count == 0)
            return CommandRunner.Refuse("No stop has such a name.");

        var pictures = Directory.CreateDirectory(line.GetRequiredValue(folder)).FullName;
        using var display = new Display(line.GetValue(size) ?? WindowSize.Default);
        var tour = new Tour(display, pictures, isWanted);
        tour.Take(walks);
        Console.WriteLine($"Tour: {tour.GoodStops} good, {tour.BadStops} bad. The pictures are in {pictures}");
        // A stop that throws, shows a fault or is not reached counts as bad, and one is enough for
        // exit code 1.
        return tour.BadStops == 0 ? 0 : 1;
    }
}
