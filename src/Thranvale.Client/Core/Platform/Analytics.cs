namespace Thranvale.Client.Core;

/// <summary>Reports named events. They go nowhere until the host has named a service.</summary>
public static class Analytics
{
    public static void Use(IAnalytics service) => Application.Service<Slot>().Service = service;

    public static void LogEvent(string name) => Application.Service<Slot>().Service?.LogEvent(name);

    private sealed class Slot
    {
        public IAnalytics? Service { get; set; }
    }
}
