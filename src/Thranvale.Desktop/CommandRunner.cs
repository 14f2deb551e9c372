using System.CommandLine;
using Thranvale.Desktop.Windowing;
using Thranvale.LocalServer;

namespace Thranvale.Desktop;

/// <summary>Runs a command so that whatever the user can put right is one clear line and a non-zero exit.</summary>
public static class CommandRunner
{
    private const int CannotRunExitCode = 1;
    private const int BadUsageExitCode = 2;

    public static int Run(this Command command, string[] arguments)
    {
        var line = command.Parse(arguments);
        if (line.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"{error.Message} See --help.");
            return BadUsageExitCode;
        }

        try
        {
            // The game loop ends in its own way on Ctrl+C, and an exception is for the crash file.
            return line.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception failure) when (failure is WindowException or ServerStartException)
        {
            return Refuse(failure.Message);
        }
    }

    /// <summary>Says why the command cannot run, and gives the exit code for that.</summary>
    public static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return CannotRunExitCode;
    }
}
