using Thranvale.Art;
using Thranvale.Client.Net;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.Constants.PlayerPrefs.Ads;
using static Thranvale.Client.Core.QUENSceneManager;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Shows rewarded adverts, claiming the product with the server before and after, and shows the inactivity adverts
/// when the game repeats the same kind of scene with nobody at the controls.
/// </summary>
public sealed partial class AdsManager : InstancedManager<AdsManager>
{
    public const string RewardedPlacement = "RewardedAd";
    public const string BannerPlacement = "BannerAd";
    public const string MRECPlacement = "MRECAd";

    public Action? AdCallback;
    public string? CurrentlyPlayingAdForProductId;
    public ReactiveProperty<int> ConsecutivePlays { get; } = new();
    public QUENSceneCategories LastSceneCategory = QUENSceneCategories.None;
    public float LastSceneLoadTime;
    public bool InactivityAdsShowing;
    public bool MRECShowing;
    public float MRECDurationCount;
    public InactivityAdsSettingsData? InactivityAdsSettings;

    private Vector2 lastPointer;

    /// <summary>The advertising service; on the desktop, the manager's own panels.</summary>
    public IAdvertisingSdk Sdk { get; set; } = null!;

    public void ShowRewardedAd(string productId, Action? onRewarded)
    {
        if (!Sdk.IsRewardedVideoAvailable)
            return;
        (AdCallback, CurrentlyPlayingAdForProductId) = (onRewarded, productId);
        OpenClaim(productId);
    }

    public void ShowBanner()
    {
        if (Sdk.IsBannerLoaded)
            Sdk.ShowBanner(BannerPlacement);
    }

    public void HideBanner() => Sdk.HideBanner();

    public void ShowMREC()
    {
        if (MRECShowing)
            return;
        Sdk.ShowMREC(MRECPlacement);
        MRECShowing = true;
    }

    public void HideMREC()
    {
        if (!MRECShowing)
            return;
        Sdk.HideMREC();
        MRECShowing = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
            return;
        Node.AddChild(Kit.Canvas("AdvertsCanvas", SortOrders.Advisor + 1, AdvertPanelsLayout.Build(out var panels)));
        Sdk ??= panels;
        Sdk.RewardedVideoFinished += OnRewardedVideoFinished;
        Stage.SceneLoaded += OnSceneLoaded;
        ConsecutivePlays.OnValueChanged += OnConsecutivePlaysChanged;
        StaticManager.Instance.RemoteConfig.OnValueChanged += config =>
            InactivityAdsSettings = config?.InactivityAdsSettings;

        var started = Preferences.GetString(AdStartedCode);
        if (string.IsNullOrEmpty(started))
            return;
        Preferences.Delete(AdStartedCode);
        CurrentlyPlayingAdForProductId = started;
        OnRewardedVideoFinished();
    }

    protected override void OnDestroy()
    {
        Stage.SceneLoaded -= OnSceneLoaded;
        if (Sdk is not null)
            Sdk.RewardedVideoFinished -= OnRewardedVideoFinished;
    }

    private async void OpenClaim(string productId)
    {
        if (await NetworkManager.Server.ClaimRewardedAdAsync(productId, false).OrDefault() is null || IsDestroyed)
            return;
        Sdk.ShowRewardedVideo(RewardedPlacement);
    }

    /// <summary>
    /// May come from any thread, and so only queues the closing claim. The claim keeps the product and the callback
    /// of the advert that ended, so that a request made meanwhile neither takes this reward nor loses its own.
    /// </summary>
    private void OnRewardedVideoFinished()
    {
        var (productId, callback) = (CurrentlyPlayingAdForProductId, AdCallback);
        NetworkManager.Instance.AddToExectionQueue(() => CloseClaim(productId, callback));
    }

    private async void CloseClaim(string? productId, Action? callback)
    {
        if (productId is null)
            return;
        if (await NetworkManager.Server.ClaimRewardedAdAsync(productId, true).OrDefault() is null || IsDestroyed)
            return;
        if (CurrentlyPlayingAdForProductId == productId && AdCallback == callback)
            (CurrentlyPlayingAdForProductId, AdCallback) = (null, null);
        callback?.Invoke();
    }
}
