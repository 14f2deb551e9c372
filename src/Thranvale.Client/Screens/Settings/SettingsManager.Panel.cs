/*
 * Fills the settings panel from the stored settings and the player's data, and answers its
 * buttons. OpenSettings shows the panel and calls PopulateSettings, which sets the toggles quietly
 * and skips player data that is null. Deleting the account takes three steps: OnAccountDelete
 * opens the confirmation, OnConfirmInput enables the button once the word is typed, and
 * OnConfirmAccountDelete passes the request on.
 */
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

public sealed partial class SettingsManager
{
    /// <summary>
    /// REQLEVEL, GOLDAMOUNT and DIAMONDSAMOUNT are replaced by name in PopulateSettings, so a
    /// change to one here must be made there too.
    /// </summary>
    private const string ReferralString =
        "Invite your friends to join Thranvale and upon reaching level REQLEVEL you will both receive GOLDAMOUNT "
        + $"{Constants.Ingame.GOLD_ICON} and DIAMONDSAMOUNT {Constants.Ingame.DIAMOND_ICON}";

    private const float LitArrow = 0.9f;
    private const float DimArrow = 0.2f;

    /// <summary>The politeness from which each arrow is lit.</summary>
    internal static readonly double[] PolitenessSteps = [0.5, 0.7, 0.9];

    public Widget SettingsHolder = null!;
    public Toggle MusicToggle = null!;
    public Toggle SFXToggle = null!;
    public Toggle Enable60FPS = null!;
    public Label AppVersion = null!;
    public Label AccountTag = null!;
    public Label ReferralsText = null!;
    public Box PolitenessFillbar = null!;
    public Image[] PolitenessArrows = new Image[PolitenessSteps.Length];
    public TextField CodeInput = null!;
    public TextField AccountDeleteInput = null!;
    public Widget AccountDeleteConfirmationPanel = null!;
    public Button AccountDeleteConfirmationButton = null!;
    public Widget CommunityButton = null!;
    public Widget PerformanceGraph = null!;

    private static StaticManager State => StaticManager.Instance;

    public void OpenSettings()
    {
        SettingsHolder.SetActive(true);
        PopulateSettings();
    }

    public void CloseSettings() => SettingsHolder.SetActive(false);

    public void PopulateSettings()
    {
        // A manager made without a panel has no widgets to fill; the toggle stands for them all,
        // as the layout sets them together.
        if (MusicToggle is null)
            return;

        MusicToggle.SetWithoutNotify(MusicOn.Value);
        SFXToggle.SetWithoutNotify(SFXOn.Value);
        Enable60FPS.SetWithoutNotify(FPS60.Value);
        AppVersion.Text = $"version: {typeof(Game).Assembly.GetName().Version?.ToString(3)}";
        CommunityButton.SetActive(!string.IsNullOrEmpty(State.SharedAppSettings?.CommunityLink));
        if (State.LoggedUser.Value is { } user)
            AccountTag.Text = user.Tag;
        if (State.Inventory.Value is { } inventory)
            ShowPoliteness(inventory.PoliteFactor);
        // Both the configurations and the reward must be there; otherwise the text already on the
        // label stays.
        if (State.Configurations is { ReferalReward: { } reward, ReferralRequiredLevel: var level })
        {
            ReferralsText.Text = ReferralString
                .Replace("REQLEVEL", level.ToString())
                .Replace("GOLDAMOUNT", reward.Coins.ToMoneyFormat())
                .Replace("DIAMONDSAMOUNT", reward.Diamonds.ToMoneyFormat());
        }
    }

    /// <summary>Nothing changes on the screen until a feature is next opened, so the advisor says what was done.</summary>
    public void OnResetTutorial()
    {
        TutorialManager.Instance.ResetTutorials();
        TutorialManager.Instance.ShowAnouncement("The tutorials will play again as you visit each feature.");
    }

    /// <summary>A code that is refused is explained by the server's own error.</summary>
    public async void OnRedeemCode()
    {
        if (CodeInput.Value.Length == 0)
            return;
        var reward = await NetworkManager.Server.RedeemCodeAsync(CodeInput.Value).OrDefault();
        // The field is emptied whether or not the code was accepted; only a reward brings the
        // announcement.
        CodeInput.SetWithoutNotify("");
        if (reward is not null)
            TutorialManager.Instance.ShowAnouncement(
                "The code has been redeemed!\nCheck the ingame mail for your rewards!"
            );
    }

    public void OnAccountDelete()
    {
        // Set through Value so that OnConfirmInput hears of it and disables the button left
        // enabled by an earlier try.
        AccountDeleteInput.Value = "";
        AccountDeleteConfirmationPanel.SetActive(true);
    }

    public void OnCancelAccountDelete() => AccountDeleteConfirmationPanel.SetActive(false);

    /// <summary>
    /// Case does not matter but spaces do: Delete passes, and delete followed by a space does not.
    /// </summary>
    public void OnConfirmInput(string text) =>
        AccountDeleteConfirmationButton.Interactable = text.Equals("delete", StringComparison.OrdinalIgnoreCase);

    public void OnConfirmAccountDelete() => State.DeleteAccount();

    public void OpenCommunity() => Browser.Open(State.SharedAppSettings?.CommunityLink);

    public void OpenTnC() => Browser.Open(ServerSettings.Current.Page(Constants.Policies.TermsAndConditionsLink));

    public void OpenPrivacyPolicy() => Browser.Open(ServerSettings.Current.Page(Constants.Policies.PrivacyPolicyLink));

    public void OnInviteReferral()
    {
        var referrer =
            $"{Constants.PlayerPrefs.Referrals.ReferralCodeSuffix}={State.LoggedUser.Value.PublicDets.PublicId}";
        // Escaping keeps the referrer a single parameter, as its = becomes %3D. The & needs a
        // StorePage that already has a query.
        var link = $"{ServerSettings.Current.StorePage}&referrer={Uri.EscapeDataString(referrer)}";
        var text = $"Join me in Thranvale and win epic loot and awesome rewards!\n{link}";
        Log.Info($"OnInviteReferral: {text}");
        var result = Application.Service<IShareSheet>().Share("Invite Friends", "Join me in Thranvale!", text, link);
        Log.Info($"Share result: {result.Outcome}, selected app: {result.App}");
        if (result.Notice is { } notice)
            TutorialManager.Instance.ShowAnouncement(notice);
    }

    public void OnPerformanceHiddenButton() => PerformanceGraph.SetActive(!PerformanceGraph.IsActiveSelf);

    /// <summary>
    /// The stored frame rate is applied here even without a panel, since PopulateSettings returns
    /// early then and SetAppFPS touches no widget.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        PopulateSettings();
        SetAppFPS();
    }

    /// <summary>
    /// Each arrow is lit from its own step up: 0.75 lights those of 0.5 and 0.7 and leaves that of
    /// 0.9 dim.
    /// </summary>
    private void ShowPoliteness(float factor)
    {
        PolitenessFillbar.FillAmount = factor;
        foreach (var (arrow, step) in PolitenessArrows.Zip(PolitenessSteps))
            arrow.Color = arrow.Color.WithAlpha(factor >= step ? LitArrow : DimArrow);
    }
}
