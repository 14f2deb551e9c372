/*
 * Drives the town's side panel. A screen request enters through OnScreen, which fills the panel in
 * PreparePanel and then slides it in; None, where OnClosePanel also ends, slides it out and hides
 * it. Both slides go through Slide and share PanelTween, so a new one replaces the one still
 * running. On start the referral is checked and the panel closed, then the tutorial manager is
 * told of the town before news and the welcome offer are considered, as both are skipped during a
 * tutorial.
 */
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static Thranvale.Client.Hub.StaticManagerUI;
using Referrals = BrinServer.Constants.PlayerPrefs.Referrals;

namespace Thranvale.Client.Hub;

/// <summary>
/// The town's side panel, which slides in from the right with the screen of the building that the overlay opened. When
/// the town opens it also registers who invited the player, and shows the oldest unread news and the welcome offer.
/// </summary>
public sealed class RPGHubUI : Component
{
    private const float SlideSeconds = 0.2f;
    /// <summary>
    /// Added to the panel's own width for the closed position, so a panel 1000 wide slides to X =
    /// 1010.
    /// </summary>
    private const float ClosedMargin = 10;

    public Widget MainPanel = null!;
    public Label TitleText = null!;
    public Widget Expeditions = null!;
    public Widget PvP = null!;
    public Widget Forge = null!;
    public Widget Guild = null!;
    public Widget MailBox = null!;
    public Widget Quests = null!;
    public Widget Market = null!;
    public Widget Leaderboards = null!;
    public NewsPanelUI NewsPanel = null!;
    public WeekLongOfferUI WeekLongOffer = null!;
    public Tween? PanelTween;
    public StaticManagerUI SManagerUI = null!;

    private static StaticManager State => StaticManager.Instance;

    public void OnScreen(RPGHubMainScreens screen)
    {
        if (screen == RPGHubMainScreens.None)
        {
            ClosePanel();
            return;
        }
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        PreparePanel(screen);
        OpenPanel();
    }

    /// <summary>
    /// Ends in OnScreen with None, so the slide out is the same as for any other close. Expeditions
    /// and PvP are switched off at once; another screen stays active inside the panel until
    /// PreparePanel next switches it off.
    /// </summary>
    public void OnClosePanel()
    {
        SManagerUI.TransitionToInit(setActiveScene: true);
        Expeditions.SetActive(false);
        PvP.SetActive(false);
        OnScreen(RPGHubMainScreens.None);
    }

    public void PreparePanel(RPGHubMainScreens screen)
    {
        foreach (var panel in (Widget[])[Expeditions, PvP, Forge, Guild, MailBox, Quests, Market, Leaderboards])
            panel.SetActive(false);
        NewsPanel.Node.SetActive(false);
        var (title, shown) = screen switch
        {
            RPGHubMainScreens.Arena => ("PvP", PvP),
            RPGHubMainScreens.Expendition => ("Cartographer", Expeditions),
            RPGHubMainScreens.Forge => ("Forge", Forge),
            RPGHubMainScreens.Workshop => ("Workshop", null),
            RPGHubMainScreens.Market => ("Market", Market),
            RPGHubMainScreens.Quests => ("Season & Quests", Quests),
            RPGHubMainScreens.Guild => ("Guild", Guild),
            RPGHubMainScreens.MailBox => ("MailBox", MailBox),
            RPGHubMainScreens.Leaderboards => ("Leaderboards", Leaderboards),
            _ => ((string?)null, (Widget?)null),
        };
        // A screen without an entry above leaves the content empty and the old title in place.
        // Workshop has a title but no widget, so it passes this check and shows the title alone.
        if (title is null)
            return;

        TitleText.Text = title;
        shown?.SetActive(true);
    }

    public void OpenPanel()
    {
        MainPanel.SetActive(true);
        Slide(0);
    }

    /// <summary>Once out of sight the panel is hidden too, so that nothing in it can be reached.</summary>
    public void ClosePanel() =>
        Slide((MainPanel.Width ?? MainPanel.Size.X) + ClosedMargin).OnComplete(() => MainPanel.SetActive(false));

    /// <summary>Runs once for an installation, whatever it finds.</summary>
    public async void CheckReferral()
    {
        if (Preferences.GetInt(Referrals.HasRegisteredReferal) == 1)
            return;

        // Set before the await, so neither a failed read nor another opening of the town while the
        // service is still answering asks again.
        Preferences.SetInt(Referrals.HasRegisteredReferal, 1);
        string? referrer;
        try
        {
            referrer = await InstallReferrer.Service.GetInstallReferrerAsync();
        }
        catch (Exception failure)
        {
            Log.Warning($"The install referrer could not be read: {failure.Message}");
            return;
        }
        if (InviterOf(referrer) is { } inviter)
            _ = NetworkManager.Server.RegisterReferralAsync(inviter).OrDefault();
    }

    /// <summary>The public id after the referral prefix, once the text's escapes are decoded.</summary>
    public static string? InviterOf(string? referrer)
    {
        if (string.IsNullOrEmpty(referrer))
            return null;

        // Decoding comes first because an escaped equals sign would hide the separator: the prefix
        // followed by %3Dabc becomes the prefix followed by =abc, which yields abc. Text that
        // starts otherwise gives null, and CheckReferral then registers nobody.
        var decoded = Uri.UnescapeDataString(referrer);
        return decoded.StartsWith(Referrals.ReferralCodeSuffix, StringComparison.Ordinal)
            ? decoded.Replace(Referrals.ReferralCodeSuffix + "=", "")
            : null;
    }

    public void CheckNewsMails()
    {
        if (TutorialManager.Instance.TutorialPlaying)
            return;

        NewsMail? oldest = null;
        foreach (var letter in State.MailBox.Value?.Mails ?? [])
        {
            if (
                letter is NewsMail { Read: false } news
                && (oldest is null || news.CreationTimeStamp < oldest.CreationTimeStamp)
            )
                oldest = news;
        }
        if (oldest is not null)
            NewsPanel.Init(oldest);
    }

    /// <summary>A push of offers shows once: the state forgets it as soon as it is shown.</summary>
    public void CheckWeekLongOffer()
    {
        // An offer that arrives during a tutorial is not cleared, so a later check can still find
        // it.
        if (TutorialManager.Instance.TutorialPlaying || State.Offers.Value?.WeekLongWelcome is not { } offer)
            return;

        WeekLongOffer.Init(offer);
        State.Offers.Value = null;
    }

    protected override void OnCreate() => SManagerUI = StaticManagerUI.Instance;

    protected override void OnStart()
    {
        CheckReferral();
        ClosePanel();
        // Runs before the two checks below, which read TutorialPlaying, so that a tutorial begun
        // here keeps the news and the offer away.
        TutorialManager.Instance.OnRPGHub();
        CheckNewsMails();
        CheckWeekLongOffer();
    }

    private Tween Slide(float x)
    {
        // A close left running would still hide the panel at its end, even after OpenPanel had
        // shown it again.
        PanelTween?.Kill();
        return PanelTween = MainPanel
            .SlideTo(MainPanel.AnchoredPosition with { X = x }, SlideSeconds)
            .Eased(Ease.OutCubic);
    }
}
