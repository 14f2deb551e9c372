namespace Thranvale.Client.Core;

/// <summary>Names this device to a server that wants to reach it.</summary>
public interface IPushService
{
    /// <summary>Reports the device's token, and every later one, on the main thread.</summary>
    void Register(Action<string?> onToken);
}
