/*
 * ConsecutivePlays steers these adverts: scene loads raise it, while input, a change of scene
 * category or a long stay in one scene sets it to 0. Its change handler starts the banner above
 * the threshold and hides everything at 0. OnFrame runs the rectangle's cycle only while
 * InactivityAdsShowing is set.
 */
using Thranvale.Engine.Input;
using static Thranvale.Client.Core.QUENSceneManager;

namespace Thranvale.Client.Integrations;

// The inactivity adverts: a banner once the same kind of scene has loaded too often with nobody at the controls, and
// a rectangle that comes and goes beside it.
public sealed partial class AdsManager
{
    protected override void OnFrame()
    {
        if (
            Controls.Keys.AnyPressed
            || Controls.Buttons.AnyPressed
            || Controls.Touches.Count > 0
            || Controls.MousePosition != lastPointer
        )
            ConsecutivePlays.Value = 0;
        lastPointer = Controls.MousePosition;
        if (!InactivityAdsShowing || InactivityAdsSettings is not { } settings)
            return;

        MRECDurationCount += Time.RealDelta;
        var inactive = settings.MRECInnactiveDuration;
        // With an inactive time of 30 and an active time of 10, the rectangle shows past 30 up to
        // 40, then hides and the count restarts at 0. ShowMREC is called on each frame of that
        // window and ignores the repeats.
        if (MRECDurationCount > inactive && MRECDurationCount <= inactive + settings.MRECActiveDuration)
            ShowMREC();
        else if (MRECShowing)
        {
            MRECDurationCount = 0;
            HideMREC();
        }
        if (Time.RealNow - LastSceneLoadTime > settings.MaxTimeSinceSceneLoadToDeactivate)
            ConsecutivePlays.Value = 0;
    }

    private void OnSceneLoaded(Scene scene)
    {
        var family = QUENSceneManager.Instance.ActiveSceneCategory;
        if (family == QUENSceneCategories.Empty)
            return;
        // The first load of a category gives 0, so a threshold of 2 is passed at the fourth load
        // in a row.
        ConsecutivePlays.Value = family == LastSceneCategory ? ConsecutivePlays.Value + 1 : 0;
        (LastSceneCategory, LastSceneLoadTime) = (family, Time.RealNow);
    }

    private void OnConsecutivePlaysChanged(int plays)
    {
        if (plays == 0)
        {
            HideBanner();
            HideMREC();
            InactivityAdsShowing = false;
        }
        if (
            InactivityAdsSettings is { Enabled: true } settings
            && !InactivityAdsShowing
            && plays > settings.ConsequtivePlaysToActivate
        )
        {
            InactivityAdsShowing = true;
            ShowBanner();
        }
    }
}
