namespace Thranvale.Client.Integrations;

/// <summary>A notice that the device shows at its time, whether or not the game is running.</summary>
public sealed record LocalNotification(string Title, string Body);

/// <summary>The device's notifications, as the game uses them.</summary>
public interface ILocalNotifications
{
    bool IsInitialized { get; }

    Task InitializeAsync();

    /// <summary>At a time of the device's own clock.</summary>
    void Schedule(LocalNotification notification, DateTime at);

    void CancelAll();
}

/// <summary>The host's notifications; until one is handed in, nothing is ever shown.</summary>
public static class LocalNotifications
{
    public static ILocalNotifications Service
    {
        get => Application.Service<Slot>().Service;
        set => Application.Service<Slot>().Service = value;
    }

    private sealed class Slot
    {
        public ILocalNotifications Service { get; set; } = new None();
    }

    private sealed class None : ILocalNotifications
    {
        public bool IsInitialized => false;

        public Task InitializeAsync() => Task.CompletedTask;

        public void Schedule(LocalNotification notification, DateTime at) { }

        public void CancelAll() { }
    }
}
