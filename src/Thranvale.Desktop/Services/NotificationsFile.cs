using System.Globalization;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop.Services;

/// <summary>
/// The desktop keeps the scheduled notifications in a file of the data folder, a line for each: its local time, its
/// title and its body, apart by tabs. Cancelling them all empties it.
/// </summary>
public sealed class NotificationsFile : ILocalNotifications
{
    public const string FileName = "notifications.txt";

    public bool IsInitialized { get; private set; }

    public Task InitializeAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public void Schedule(LocalNotification notification, DateTime at)
    {
        var line =
            $"{at.ToString("s", CultureInfo.InvariantCulture)}\t{Flat(notification.Title)}\t{Flat(notification.Body)}";
        DataFolder.WriteLines(FileName, [.. DataFolder.ReadLines(FileName), line]);
    }

    public void CancelAll() => DataFolder.Write(FileName, []);

    /// <summary>The scheduled notifications in the order they were scheduled.</summary>
    public static IReadOnlyList<(DateTime At, LocalNotification Notification)> Scheduled()
    {
        List<(DateTime, LocalNotification)> scheduled = [];
        foreach (var line in DataFolder.ReadLines(FileName))
        {
            if (
                line.Split('\t') is [var at, var title, var body]
                && DateTime.TryParse(at, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            )
                scheduled.Add((time, new LocalNotification(title, body)));
        }
        return scheduled;
    }

    private static string Flat(string text) => text.Replace('\t', ' ').Replace('\n', ' ');
}
