namespace Thranvale.Engine;

/// <summary>What the host decides for a run.</summary>
public sealed record ApplicationOptions
{
    /// <summary>A development run logs everything and offers the developer's aids.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>Logs everything in a run that is otherwise a player's.</summary>
    public bool IsVerbose { get; init; }

    /// <summary>Where the run keeps its files. With none it gets a scratch folder that is deleted afterwards.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seeds <see cref="Timing.Rng"/>. The same seed and the same steps give the same game.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>The calendar, and the timers that run off the main thread.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Receives the log, one entry at a time, on the thread that wrote it.</summary>
    public Action<LogEntry> LogSink { get; init; } = Log.ToConsole;
}
