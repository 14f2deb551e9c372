/*
 * Makes a random token at the first registration, stores it in Preferences, and hands the stored
 * one to the callback before Register returns.
 */
using Thranvale.Client.Core;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop.Services;

/// <summary>Gives the installation one token, which it keeps.</summary>
internal sealed class LocalPushService : IPushService
{
    private const string Key = "PushToken";

    public void Register(Action<string?> onToken)
    {
        if (!Preferences.Has(Key))
            Preferences.SetString(Key, Guid.NewGuid().ToString("N"));
        onToken(Preferences.GetString(Key));
    }
}
