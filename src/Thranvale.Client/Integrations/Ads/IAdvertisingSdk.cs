namespace Thranvale.Client.Integrations;

/// <summary>What the game asks of an advertising service. Its events may arrive on any thread.</summary>
public interface IAdvertisingSdk
{
    /// <summary>Raised when a rewarded video was watched to its end. One left early raises nothing.</summary>
    event Action? RewardedVideoFinished;

    /// <summary>Raised once the service is ready, with the errors of its start, if any.</summary>
    event Action<IReadOnlyList<string>>? InitializationFinished;

    bool IsRewardedVideoAvailable { get; }
    bool IsBannerLoaded { get; }

    void Initialize(string appKey, bool verboseLogging, bool testMode, bool muteWhenCallsMuted);

    void ShowRewardedVideo(string placement);

    void ShowBanner(string placement);

    void HideBanner();

    void ShowMREC(string placement);

    void HideMREC();
}

/// <summary>What the game asks of a marketing-events service: to be started, and nothing after.</summary>
public interface IMarketingSdk
{
    void Initialize(string accessToken, string packageName, string applicationId, bool logging);
}

/// <summary>The desktop sends marketing events nowhere.</summary>
public sealed class QuietMarketing : IMarketingSdk
{
    public bool Started { get; private set; }

    public void Initialize(string accessToken, string packageName, string applicationId, bool logging) =>
        Started = true;
}
