namespace Thranvale.Client.Net;

/// <summary>For the callers of server operations.</summary>
public static class Calls
{
    /// <summary>The answer, or null or false for a call that failed, which most screens treat alike.</summary>
    public static async Task<T?> OrDefault<T>(this Task<T> call)
    {
        try
        {
            return await call;
        }
        catch (Exception failure)
        {
            Log.Warning($"A call failed: {failure.Message}");
            return default;
        }
    }
}
