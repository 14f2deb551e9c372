/*
 * Prints the wanted figures one by one, each as soon as it is measured, through a single bench
 * that remembers values and shares its window.
 */
using System.CommandLine;
using Thranvale.Desktop;

namespace Thranvale.Playtest.Benches;

internal sealed class BenchCommand : Command
{
    private readonly OnlyOption only = new();

    public BenchCommand()
        : base("bench", "Prints one line for each figure: name, value, unit.")
    {
        Add(only);
        SetAction(Execute);
    }

    private int Execute(ParseResult line)
    {
        var isWanted = only.Filter(line);
        var figures = Features.Figures.Where(figure => isWanted(figure.Name)).ToList();
        if (figures.Count == 0)
            return CommandRunner.Refuse("No figure has such a name.");

        using var bench = new Bench();
        foreach (var figure in figures)
        {
            var value = bench.ValueOf(figure);
            // A value equal to the limit is not over it: against a limit of 4, a value of 4 prints
            // "limit 4" and 4.2 prints "limit 4, over". The exit code is 0 either way.
            var limit = figure.Limit is { } most ? $"limit {most:0.###}{(value > most ? ", over" : "")}" : "";
            Console.WriteLine($"{figure.Name, -32} {value, 10:0.###} {figure.Unit, -6} {limit}".TrimEnd());
        }
        return 0;
    }
}
