namespace BrinServer;

/// <summary>Helpers for the screens. The client adds those that need a scene as extension members.</summary>
public static class EngineExtensions
{
    /// <summary>
    /// A duration as a clock shows it: "mm:ss" below an hour, else "hh:mm:ss" with the days counted among the
    /// hours. With <paramref name="fullHours"/> the hours have no leading zero.
    /// </summary>
    public static string ToTime(this long seconds, bool fullHours = false)
    {
        var time = TimeSpan.FromSeconds(seconds);
        var hours = seconds / TimeSpan.SecondsPerHour;
        var withinHour = $"{time.Minutes:00}:{time.Seconds:00}";
        if (hours == 0)
            return withinHour;
        return fullHours ? $"{hours}:{withinHour}" : $"{hours:00}:{withinHour}";
    }
}
