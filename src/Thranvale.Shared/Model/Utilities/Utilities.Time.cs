namespace BrinServer;

public static partial class Utilities
{
    private const int DaysPerYear = 365;
    private const int DaysPerMonth = 30;

    private static long TimeDiff;
    private static long LastServerTimestamp;

    /// <summary>The device's clock. A game that runs on stepped time puts its own here.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The time, in the Unix seconds that every record uses.</summary>
    public static long GetCurrentTS() => Clock.GetUtcNow().ToUnixTimeSeconds() + TimeDiff;

    /// <summary>
    /// Shifts <see cref="GetCurrentTS"/> onto the server's clock. A repeated time is stale and ignored.
    /// </summary>
    public static void SyncTime(long serverTime)
    {
        if (serverTime == LastServerTimestamp)
            return;

        TimeDiff = serverTime - Clock.GetUtcNow().ToUnixTimeSeconds();
        System.Diagnostics.Trace.WriteLine($"timeDiff: {TimeDiff}");
        LastServerTimestamp = serverTime;
    }

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        DateTime.UnixEpoch.AddSeconds(unixTimeStamp).ToLocalTime();

    /// <summary>The distance to a time, past or future, in its two largest units: "1d 4h", "3m 20s".</summary>
    public static string ToTimeLeft(this long timestamp)
    {
        var left = TimeSpan.FromSeconds(Math.Abs(timestamp - GetCurrentTS()));
        return left switch
        {
            { Days: > 0 } => $"{left.Days}d {left.Hours}h",
            { Hours: > 0 } => $"{left.Hours}h {left.Minutes}m",
            { Minutes: > 0 } => $"{left.Minutes}m {left.Seconds}s",
            _ => $"{left.Seconds}s",
        };
    }

    /// <summary>How long ago a time was, in its largest unit: "3 hours ago".</summary>
    public static string ToTimeAgo(this long timestamp)
    {
        var age = TimeSpan.FromSeconds(GetCurrentTS() - timestamp);
        return age switch
        {
            { TotalDays: > DaysPerYear } => "Over a year ago",
            { Days: >= DaysPerMonth } => Ago(age.Days / DaysPerMonth, "month"),
            { Days: > 0 } => Ago(age.Days, "day"),
            { Hours: > 0 } => Ago(age.Hours, "hour"),
            { Minutes: > 0 } => Ago(age.Minutes, "minute"),
            { Seconds: > 0 } => Ago(age.Seconds, "second"),
            _ => Ago(age.Days, "day"),
        };

        static string Ago(int count, string unit) => $"{count} {unit}{(count == 1 ? "" : "s")} ago";
    }
}
