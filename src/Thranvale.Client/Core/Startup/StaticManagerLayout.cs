/*
 * Builds the StaticManager component together with the canvas it controls, and stores the widgets
 * in its fields as they are made. The component comes first, because the panels write to its
 * fields and take its methods as button handlers. The dialogs share one frame, which starts hidden
 * until the manager activates it. Refusal uses the same frame without a manager, and so activates
 * itself.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>Builds the state's manager with the panels that stand above every scene, the last in front.</summary>
internal static class StaticManagerLayout
{
    /// <summary>
    /// With a line height of 40 the text may be 120 high, and CutShort deals with what goes beyond.
    /// The height can be read from ErrorText because Kit.Text has assigned that field before Set
    /// runs.
    /// </summary>
    private const int ToastLines = 3;

    public static StaticManager Build()
    {
        var root = new Node(nameof(StaticManager));
        var state = root.Add<StaticManager>();
        state.UICamera = root.AddChild("UICamera").Add(new Camera { Background = Theme.Sunken, Mask = default });
        // The order of the arguments is the order of depth. The toast comes last so that an error
        // can be read over the login panel, and the queue panel would cover the login panel if
        // both were active. Click sounds are added once everything is built, as they reach only
        // the buttons present at that moment; the sound manager itself is looked up at the click,
        // so it need not exist yet.
        state.StaticManagerCanvas = root.AddChild(
            Kit.Canvas(
                    "StaticManagerCanvas",
                    SortOrders.Panels,
                    Loading(state).Ref(out state.LoadingPanel),
                    Login(state).Ref(out state.LoginPanel),
                    ServerSelect(state).Ref(out state.ServerSelectPanel),
                    Queue(state).Ref(out state.QueuePanel),
                    Update(state).Ref(out state.UpdatePanel),
                    Maintenance(state).Ref(out state.ServerMaintenancePanel),
                    Toast(state)
                )
                .WithClickSounds()
        );
        return state;
    }

    /// <summary>
    /// Unlike the dialogs it is not hidden here, so it shows until the manager hides it. The
    /// OpacityGroup is required: the manager's LoadingGroup looks for it on this widget at each
    /// show, hide and fade.
    /// </summary>
    private static Widget Loading(StaticManager state) =>
        TitleLayout
            .Build()
            .Named("LoadingPanel")
            .With(new OpacityGroup())
            .Holding(
                Kit.Row(Kit.Spinner(48), Kit.Heading("LoadingText", out state.LoadingText, "Connecting").Outlined())
                    .Anchor(0.5f, 0, 6)
            );

    private static Widget Login(StaticManager state) =>
        Dialog(
            "LoginPanel",
            Icon.Hero,
            "Welcome, traveller",
            "Sign in to take up your hero's journey.",
            Kit.PrimaryButton("Profile Login", "Sign in with your profile", state.LoginWithGamesServices),
            Kit.Button("Guest Login", "Play as a guest", state.LogInAsGuest).Ref(out state.GuestLoginButton)
        );

    private static Widget ServerSelect(StaticManager state) =>
        Dialog(
            "ServerSelectPanel",
            Icon.Settings,
            "Choose a server",
            "Leave both empty to sign in as usual.",
            Kit.TextField("AddressInput", out state.AddressInput, "IP address"),
            Kit.TextField("UserID", out state.UserIdInput, "User id"),
            Kit.PrimaryButton("Connect", "Connect", state.SetServer)
        );

    /// <summary>
    /// The position is filled in by ShowQueuePanel, which also opens and closes the panel.
    /// </summary>
    private static Widget Queue(StaticManager state) =>
        Dialog(
            "QueuePanel",
            Icon.Time,
            "The gates are crowded",
            "You will be let in when it is your turn. Your place in the queue:",
            Kit.Well(
                "Place",
                Kit.Value("Position", out state.QueuePositionText, size: Theme.TitleSize)
                    .Tinted(Theme.Primary)
                    .Centered()
            ),
            Exit(state)
        );

    /// <summary>
    /// Opened by StopAndShow after the connection has been stopped, so it offers only the store and
    /// the way out.
    /// </summary>
    private static Widget Update(StaticManager state) =>
        Dialog(
            "UpdatePanel",
            Icon.Gift,
            "Update required",
            "A newer version of Thranvale is out. Update to go on playing.",
            Kit.PrimaryButton("Store", "Get the update", state.GoToStore),
            Exit(state)
        );

    private static Widget Maintenance(StaticManager state) =>
        Dialog(
            "ServerMaintenancePanel",
            Icon.Forge,
            "Server maintenance",
            "The server cannot be reached just now. Please come back a little later.",
            Exit(state)
        );

    /// <summary>The server's words may be of any length, and a toast takes no pointer to scroll them: so they are cut.</summary>
    private static Widget Toast(StaticManager state) =>
        Kit.Panel(
                "ErrorPanel",
                Kit.Text("ErrorText", out state.ErrorText)
                    .Centered()
                    .CutShort()
                    .Set(text => text.MaxHeight = ToastLines * state.ErrorText.LineHeight)
            )
            .Pad(5, 2.5f)
            .AtMost(1300)
            .Anchor(0.5f, 1, 3)
            .With(state.ErrorPanel = new OpacityGroup { Alpha = 0, BlocksPointer = false });

    /// <summary>
    /// Why the game cannot start, before there is a game to hold the other panels: the words are the host's, and may
    /// name a folder, so they are not read as markup.
    /// </summary>
    public static Widget Refusal(string reason) =>
        Dialog(
                "RefusalPanel",
                Icon.Settings,
                "Thranvale cannot start",
                Kit.Text("Text", reason).Centered().Literal(),
                Kit.Button("Exit", "Exit the game", () => Application.Current.Quit())
            )
            .Set(panel => panel.SetActive(true));

    /// <summary>
    /// Makes a new button at each call, so that each dialog has its own and only the handler is
    /// shared.
    /// </summary>
    private static Widget Exit(StaticManager state) => Kit.Button("Exit", "Exit the game", state.ExitGame);

    /// <summary>
    /// For fixed words, which may be read as markup. Text that comes from elsewhere goes to the
    /// other overload as a label already made literal, as Refusal does.
    /// </summary>
    private static Widget Dialog(string name, Icon icon, string heading, string text, params Widget[] content) =>
        Dialog(name, icon, heading, Kit.Text("Text", text).Centered(), content);

    /// <summary>Nothing can be played while one shows, so it brings the title picture to stand on.</summary>
    private static Widget Dialog(string name, Icon icon, string heading, Widget words, params Widget[] content) =>
        TitleLayout
            .Build()
            .Named(name)
            .Hidden()
            .Holding(
                Kit.Panel(
                        "SmallPanel",
                        Kit.Row(Kit.Icon(IconArt.Of(icon), 72), Kit.Heading("Heading", heading)).Centered(),
                        Kit.Divider(),
                        words,
                        Kit.Column(content).Named("Content")
                    )
                    .Wide(700)
                    .Anchor(0.5f, 0, 14)
            );
}
