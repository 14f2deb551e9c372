namespace BrinServer;

/// <summary>Both forms give an empty <see cref="DataUpdateDiff"/>.</summary>
public static class DataUpdateUtils
{
    public static DataUpdateDiff GetDiff(DataUpdate currentMessage, DataState savedInstance) => new();

    public static DataUpdateDiff GetDiff(DataState savedInstance, DataUpdate currentMessage) => new();
}
