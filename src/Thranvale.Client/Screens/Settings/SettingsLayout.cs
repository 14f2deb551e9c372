/*
 * Makes the settings' manager on a node of its own and hangs a canvas on it with three hidden
 * parts: the settings, the confirmation for deleting the account and the performance graph. The
 * section methods create the widgets, wire the buttons to the manager and store in its fields the
 * widgets it needs later. Build attaches the toggles and text fields last, once those fields are
 * set.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Builds the settings' manager with its panel.</summary>
public static class SettingsLayout
{
    /// <summary>The button that opens the settings, for any scene to place.</summary>
    public static Widget OpenButton() =>
        Kit.IconButton("SettingsButton", IconArt.Of(Icon.Settings), () => SettingsManager.Instance.OpenSettings(), 80)
            .WithClickSounds();

    internal static SettingsManager Build()
    {
        // The manager comes before the panel because the sections write their widgets into its
        // fields and take its methods as handlers.
        var settings = new Node(nameof(SettingsManager)).Add<SettingsManager>();
        var panel = Kit.Panel(
            "Panel",
            Kit.Row(Kit.Title("Title", "Settings").Grow(), Kit.CloseButton(settings.CloseSettings)),
            Kit.Divider(),
            Kit.Grid(2, Options(settings), Account(settings), Codes(settings), Friends(settings)),
            Footer(settings)
        );
        // The confirmation and the graph lie beside the settings' modal, not inside it, so each
        // can be shown or hidden on its own.
        settings.Node.AddChild(
            Kit.Canvas(
                    "SettingsCanvas",
                    SortOrders.Settings,
                    Kit.Modal("Settings", panel.Wide(1440)).Hidden().Ref(out settings.SettingsHolder),
                    Deletion(settings).Hidden().Ref(out settings.AccountDeleteConfirmationPanel),
                    FrameGraph.Build().Anchor(0, 1, 2).Hidden().Ref(out settings.PerformanceGraph)
                )
                .WithClickSounds()
        );
        // These fields are null until the sections above have run, so the handlers can only be
        // added here. PopulateSettings sets the toggles with SetWithoutNotify, so showing the
        // stored values does not store them again.
        settings.MusicToggle.ValueChanged += settings.OnMusicChange;
        settings.SFXToggle.ValueChanged += settings.OnSFXChange;
        settings.Enable60FPS.ValueChanged += settings.OnFPSChange;
        // Submitting the field does the same as the Redeem button. The submitted text can be
        // ignored, since OnRedeemCode reads the field itself.
        settings.CodeInput.Submitted += _ => settings.OnRedeemCode();
        settings.AccountDeleteInput.ValueChanged += settings.OnConfirmInput;
        // The empty field has raised no change yet, so the button must be disabled by hand until
        // OnConfirmInput sees the word.
        settings.AccountDeleteConfirmationButton.Interactable = false;
        return settings;
    }

    /// <summary>
    /// The toggles are built without the stored values; PopulateSettings fills those in when the
    /// settings open.
    /// </summary>
    private static Widget Options(SettingsManager settings) =>
        Section(
            Icon.Settings,
            "Game",
            Kit.Row(
                Kit.Toggle("Music", out settings.MusicToggle, "Music").Grow(),
                Kit.Toggle("Sounds", out settings.SFXToggle, "Sound effects").Grow()
            ),
            Kit.Toggle("FPS60", out settings.Enable60FPS, "60 frames per second"),
            Kit.Spacer(),
            Kit.Button("ResetTutorial", "Reset the tutorials", settings.OnResetTutorial)
        );

    /// <summary>
    /// One arrow is made for each of PolitenessSteps and stored at the same index, which
    /// ShowPoliteness relies on when it pairs arrows with steps. The array must already be as long
    /// as the steps.
    /// </summary>
    private static Widget Account(SettingsManager settings) =>
        Section(
            Icon.Hero,
            "Account",
            Kit.Row(Kit.Caption("", "Tag").Wide(160), Kit.Value("Tag", out settings.AccountTag).Literal()).Tall(56),
            Kit.Row([
                    Kit.Caption("", "Politeness").Wide(160),
                    Kit.ProgressBar("Politeness", out settings.PolitenessFillbar, Theme.Good).Grow(),
                    .. SettingsManager.PolitenessSteps.Select(
                        (_, i) => Kit.Icon(Glyphs.Up, 28).Tinted(Theme.Good).With(out settings.PolitenessArrows[i])
                    ),
                ])
                .Tall(56),
            Kit.Spacer(),
            Kit.DangerButton("DeleteAccount", "Delete account", settings.OnAccountDelete)
        );

    private static Widget Codes(SettingsManager settings) =>
        Section(
            Icon.Gift,
            "Gift code",
            Kit.Text("", "Have you been given a code? Its rewards will arrive in your mail."),
            Kit.Spacer(),
            Kit.Row(
                Kit.TextField("Code", out settings.CodeInput, "Enter a code").Grow(),
                Kit.Button("Redeem", "Redeem", settings.OnRedeemCode)
            )
        );

    /// <summary>
    /// The text given here shows until PopulateSettings has a referral reward to put in its place.
    /// </summary>
    private static Widget Friends(SettingsManager settings) =>
        Section(
            Icon.Guild,
            "Friends",
            Kit.Text("Referrals", out settings.ReferralsText, "Invite your friends to join Thranvale."),
            Kit.Spacer(),
            Kit.PrimaryButton("Invite", "Invite Friends", settings.OnInviteReferral)
        );

    /// <summary>The version is also the hidden button of the performance graph.</summary>
    private static Widget Footer(SettingsManager settings) =>
        Kit.Row(
            Kit.Button("Community", "Community", settings.OpenCommunity).Ref(out settings.CommunityButton),
            Kit.Button("Terms", "Terms of play", settings.OpenTnC),
            Kit.Button("Privacy", "Privacy policy", settings.OpenPrivacyPolicy),
            Kit.Spacer(),
            Kit.Caption("Version", out settings.AppVersion)
                .Set(version => version.Add<Button>().Clicked += settings.OnPerformanceHiddenButton)
        );

    /// <summary>
    /// The word in the text and in the field's hint is the one OnConfirmInput compares with, so the
    /// three must change together.
    /// </summary>
    private static Widget Deletion(SettingsManager settings) =>
        Kit.Modal(
            "AccountDelete",
            Kit.Panel(
                    "Panel",
                    Kit.Heading("Heading", "Delete your account?").Centered(),
                    Kit.Divider(),
                    Kit.Text(
                            "Text",
                            "You will lose your hero and all that they own, for good. Type <b>delete</b> to confirm."
                        )
                        .Centered(),
                    Kit.TextField("Input", out settings.AccountDeleteInput, "delete"),
                    Kit.Grid(
                        2,
                        Kit.Button("Cancel", "Keep it", settings.OnCancelAccountDelete),
                        Kit.DangerButton("Confirm", "Delete and quit", settings.OnConfirmAccountDelete)
                            .With(out settings.AccountDeleteConfirmationButton)
                    )
                )
                .Wide(760)
        );

    private static Widget Section(Icon icon, string heading, params Widget[] content) =>
        Kit.Card("", [Kit.Row(Kit.Icon(IconArt.Of(icon)), Kit.Heading("", heading)), .. content]).Pad(3);
}
