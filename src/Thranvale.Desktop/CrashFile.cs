/*
 * Hooks the process-wide event for unhandled exceptions, writes a report into the data folder,
 * prints a line or the whole report to standard error, and ends the process with exit code 70.
 */
using System.Runtime.InteropServices;
using System.Text;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop;

/// <summary>Turns an unhandled exception, on any thread, into a file that a player can send in.</summary>
internal static class CrashFile
{
    private const int CrashExitCode = 70;

    public static void Install(string dataDirectory) =>
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            // Exit does not return, so the report has to be recorded first.
            Console.Error.WriteLine(Record(crash.ExceptionObject, dataDirectory));
            Environment.Exit(CrashExitCode);
        };

    /// <returns>What to tell the player.</returns>
    private static string Record(object exception, string dataDirectory)
    {
        var now = DateTime.UtcNow;
        // The time is UTC, so the names sort in the order of the crashes whatever the player's
        // time zone.
        var path = Path.Combine(dataDirectory, $"crash-{now:yyyyMMdd-HHmmss}.txt");
        var report = $"""
            Thranvale {typeof(CrashFile).Assembly.GetName().Version} at {now:u}
            {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}

            {exception}

            """;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(report));
            return $"Thranvale has crashed. The details are in {path}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // When the folder refuses the file, the whole report goes to the console, so its
            // details are not lost.
            return $"Thranvale has crashed, and {path} could not be written.{Environment.NewLine}{report}";
        }
    }
}
