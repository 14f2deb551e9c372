/*
 * Shows and hides the panels that StaticManagerLayout builds, and runs the fades of the loading
 * panel and the toast. Each of the two keeps its running tween in a field, and a new request first
 * completes the old one, so that two never pull at the same opacity. SetLoadingPanel is the common
 * step of every show and hide; the fading versions then start a tween from the state it leaves.
 */
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

public sealed partial class StaticManager
{
    private const float FadeSeconds = 0.2f;
    private const float ToastSeconds = 2;

    /// <summary>
    /// Assigned by StaticManagerLayout.Build, as are the other widgets here except RateUsPanel,
    /// which may be null.
    /// </summary>
    public Widget StaticManagerCanvas = null!;
    public Widget LoadingPanel = null!;
    public Widget LoginPanel = null!;
    public Widget GuestLoginButton = null!;
    public Widget ServerSelectPanel = null!;
    public Widget UpdatePanel = null!;
    public Widget ServerMaintenancePanel = null!;
    public Widget QueuePanel = null!;
    public Widget? RateUsPanel;
    public Label LoadingText = null!;
    public Label QueuePositionText = null!;
    public OpacityGroup ErrorPanel = null!;
    public Label ErrorText = null!;

    private Tween? ErrorSeq;
    private Tween? loadingFade;

    private OpacityGroup LoadingGroup => LoadingPanel.Require<OpacityGroup>();

    public void ShowLoadingPanel() => SetLoadingPanel(shown: true, alpha: 1);

    public void HideLoadingPanel() => SetLoadingPanel(shown: false, alpha: 1);

    /// <summary>
    /// Both arguments are read before SetLoadingPanel completes the old fade. Called while the
    /// panel is fading out at 0.4, it lets that fade end and hide the panel, then shows it again at
    /// 0.4 and goes on to 1.
    /// </summary>
    public void ShowLoadingPanelFadeIn(Action? callback = null)
    {
        // A panel that is already there must not blink, as it would at every try to reconnect.
        SetLoadingPanel(shown: true, LoadingPanel.IsActiveSelf ? LoadingGroup.Alpha : 0);
        FadeLoadingPanel(1, callback);
    }

    public void HideLoadingPanelFadeOut(Action? callback = null)
    {
        SetLoadingPanel(LoadingPanel.IsActiveSelf, alpha: 1);
        // The panel is hidden before the callback runs, so a callback that shows it again is not
        // undone. A null callback adds nothing. If the panel was already hidden the fade still
        // runs, and the callback still comes.
        FadeLoadingPanel(0, (() => LoadingPanel.SetActive(false)) + callback);
    }

    /// <summary>The text is dropped while the panel is hidden, unless it is forced.</summary>
    public void SetLoadingText(string text, bool forceUpdate = false)
    {
        if (forceUpdate || LoadingPanel.IsActiveSelf)
            LoadingText.Text = text;
    }

    public void ShowRateUsDialog() => RateUsPanel?.SetActive(true);

    public void GoToStore() => Browser.Open(ServerSettings.Current.StorePage);

    public void ExitGame() => Application.Current.Quit();

    private void ShowToast(string text)
    {
        ErrorText.Text = text;
        // Brings the former toast to its end, at opacity 0, so the new one fades in from there.
        ErrorSeq?.Complete();
        // Fades in until 0.2 seconds, begins to fade out at 2 and is gone at 2.2.
        ErrorSeq = Tween
            .Sequence(this)
            .Then(ErrorPanel.FadeTo(1, FadeSeconds))
            .At(ToastSeconds, ErrorPanel.FadeTo(0, FadeSeconds))
            .Unscaled();
    }

    /// <summary>A fade that is overtaken still calls back, as a scene load may be waiting for it.</summary>
    private void SetLoadingPanel(bool shown, float alpha)
    {
        // Must come before the two lines below: completing a fade-out hides the panel, which would
        // undo a show that was already made.
        loadingFade?.Complete();
        LoadingPanel.SetActive(shown);
        LoadingGroup.Alpha = alpha;
    }

    private void FadeLoadingPanel(float alpha, Action? then) =>
        loadingFade = LoadingGroup.FadeTo(alpha, FadeSeconds).Unscaled().OnComplete(() => then?.Invoke());
}
