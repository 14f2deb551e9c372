using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Adverts on the desktop, where there is no advertising network: a rewarded advert is a panel with a short countdown
/// that can be left early, and the banner and the rectangle are plain labelled panels.
/// </summary>
public sealed class AdvertPanels : Component, IAdvertisingSdk
{
    public const float RewardedSeconds = 5;

    public Widget RewardedPanel = null!;
    public Label Countdown = null!;
    public Button LeaveButton = null!;
    public Label LeaveText = null!;
    public Widget Banner = null!;
    public Widget MREC = null!;

    private float shownAt = -1;
    private bool watched;

    public event Action? RewardedVideoFinished;
    public event Action<IReadOnlyList<string>>? InitializationFinished;

    public bool IsRewardedVideoAvailable => !RewardedPanel.IsActiveSelf;
    public bool IsBannerLoaded => true;

    public void Initialize(string appKey, bool verboseLogging, bool testMode, bool muteWhenCallsMuted)
    {
        Log.Info($"Adverts start, test mode {testMode}, verbose {verboseLogging}.");
        InitializationFinished?.Invoke([]);
    }

    public void ShowRewardedVideo(string placement)
    {
        (shownAt, watched) = (Time.RealNow, false);
        RewardedPanel.SetActive(true);
        OnFrame();
    }

    public void ShowBanner(string placement) => Banner.SetActive(true);

    public void HideBanner() => Banner.SetActive(false);

    public void ShowMREC(string placement) => MREC.SetActive(true);

    public void HideMREC() => MREC.SetActive(false);

    /// <summary>Closes the advert; once its time is up that counts as watched.</summary>
    public void OnLeave()
    {
        RewardedPanel.SetActive(false);
        shownAt = -1;
        if (watched)
            RewardedVideoFinished?.Invoke();
    }

    protected override void OnFrame()
    {
        if (shownAt < 0)
            return;
        var left = (int)MathF.Ceiling(RewardedSeconds - (Time.RealNow - shownAt));
        if (left > 0)
        {
            Countdown.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            LeaveText.Text = "Leave early";
            return;
        }
        watched = true;
        Countdown.Text = "✓";
        LeaveText.Text = "Collect reward";
    }
}
