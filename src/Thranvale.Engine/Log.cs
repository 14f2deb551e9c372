namespace Thranvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The log, safe from any thread. Errors are always written, the rest only while it is enabled.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>True in a development or verbose run. Test it before building a message on a hot path.</summary>
    public static bool IsEnabled => Application.Running?.Options is { IsDevelopment: true } or { IsVerbose: true };

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    public static void ToConsole(LogEntry entry) => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");

    private static void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error && !IsEnabled)
            return;

        var sink = Application.Running?.Options.LogSink ?? ToConsole;
        lock (Gate)
            sink(new LogEntry(level, message));
    }
}
