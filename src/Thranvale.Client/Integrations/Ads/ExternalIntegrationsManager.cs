using Thranvale.Client.Net;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Starts the advertising service as the game starts and, unless the player refused every purpose of consent, the
/// marketing-events service after it.
/// </summary>
public sealed class ExternalIntegrationsManager : InstancedManager<ExternalIntegrationsManager>
{
    public const string ConsentKey = "IABTCF_PurposeConsents";

    public bool StartAdvertising = true;
    public bool StartMarketing;
    public IntegrationSettings Settings = new();
    public IMarketingSdk Marketing = new QuietMarketing();

    private bool _debugMode;

    /// <summary>Reads the consent that the platform recorded; null where it keeps none, as on the desktop.</summary>
    public Func<string?> ReadConsent = () => null;

    protected override void OnStart()
    {
        _debugMode = Application.Current.Options.IsDevelopment;
        if (!StartAdvertising)
            return;
        var sdk = AdsManager.Instance.Sdk;
        sdk.InitializationFinished += OnAdvertisingReady;
        sdk.Initialize(
            Settings.AdvertisingAppKey,
            verboseLogging: _debugMode,
            testMode: _debugMode,
            muteWhenCallsMuted: true
        );
    }

    /// <summary>Runs on the advertising service's thread.</summary>
    private void OnAdvertisingReady(IReadOnlyList<string> errors)
    {
        if (_debugMode)
            foreach (var error in errors)
                Log.Error($"Adverts could not start: {error}");
        CheckConsent();
    }

    public void CheckConsent()
    {
        if (!long.TryParse(Consent(), out var purposes))
            StartMarketingSdk();
        else if (purposes != 0)
            NetworkManager.Instance.AddToExectionQueue(StartMarketingSdk);
    }

    private string? Consent()
    {
        try
        {
            return ReadConsent();
        }
        catch (Exception failure)
        {
            Log.Error("Failed to fetch TCF string: " + failure.Message);
            return null;
        }
    }

    private void StartMarketingSdk()
    {
        if (StartMarketing)
            Marketing.Initialize(
                Settings.MarketingAccessToken,
                Settings.PackageName,
                Settings.MarketingAppId,
                _debugMode
            );
    }
}

/// <summary>The keys that a build gives the outside services; empty where it has none.</summary>
public sealed record IntegrationSettings
{
    public string AdvertisingAppKey { get; init; } = "";
    public string MarketingAccessToken { get; init; } = "";
    public string MarketingAppId { get; init; } = "";
    public string PackageName { get; init; } = "";
}
