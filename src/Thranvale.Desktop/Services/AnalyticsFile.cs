using Thranvale.Client.Core;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Timing;

namespace Thranvale.Desktop.Services;

/// <summary>Events are lines of a file in the data folder. Nothing sends it anywhere.</summary>
internal sealed class AnalyticsFile : IAnalytics
{
    public void LogEvent(string name)
    {
        try
        {
            File.AppendAllLines(DataFolder.PathOf("analytics.log"), [$"{Time.Calendar.GetUtcNow():u} {name}"]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An event was not recorded: {failure.Message}");
        }
    }
}
