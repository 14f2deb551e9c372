/*
 * Runs the hand-over rounds on a fresh temporary folder, prints a line for each as it ends, and
 * exits with 0 only if none went bad.
 */
using System.CommandLine;

namespace Thranvale.Playtest.Monkey;

/// <summary><c>handover</c>: real game windows on one data folder, whose holder is closed under the others.</summary>
internal sealed class HandOverCommand : Command
{
    public HandOverCommand()
        : base(
            "handover",
            "Closes the window that holds a data folder, and checks that the other comes back on its own."
        )
    {
        SetAction(_ => Execute());
    }

    private static int Execute()
    {
        var folder = Directory.CreateTempSubdirectory("thranvale-handover-").FullName;
        var (good, bad) = (0, 0);
        try
        {
            // Run is an iterator, so each round is played only when the loop asks for it. Leaving
            // the loop, by an exception too, runs its finally block, which disposes the processes
            // before the folder under them is deleted.
            foreach (var (round, fault, seen) in new HandOver(folder).Run())
            {
                if (fault is null)
                {
                    good++;
                    Console.WriteLine($"ok  {round}{seen}");
                }
                else
                {
                    bad++;
                    Console.WriteLine($"BAD {round}: {fault}");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"Handover: {good} good, {bad} bad.");
        return bad == 0 ? 0 : 1;
    }
}
