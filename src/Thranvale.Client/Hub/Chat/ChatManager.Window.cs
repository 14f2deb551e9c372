/*
 * Runs the chat window: which view is open, whether it is folded, and in which scenes it shows.
 * OnCreate finds the list and subscribes to input, connection, guild and scene events; OnStart
 * then brings the widgets to a known state, with the general view open and the window folded. Both
 * stop early for a manager without an input field, whose widget fields are unset. SelectedChat
 * links the view to the messages, as it picks both the lines listed and the type of those sent.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using static Thranvale.Client.Core.QUENSceneManager.QUENSceneCategories;

namespace Thranvale.Client.Hub;

// The window's controls: the two views, folding, and the input.
public sealed partial class ChatManager
{
    public const float NormalFade = 0.1f;
    public const float HighlightFade = 0.5f;

    /// <summary>How much shorter the folded window is.</summary>
    public const float FoldedBy = 443;

    /// <summary>
    /// Shared by the height, the arrow and the fade, so that they end together.
    /// </summary>
    private const float FoldSeconds = 0.2f;
    private const float FoldedAlpha = 0.9f;

    public TextField HiddenInput = null!;
    public Color GeneralChatColor;
    public Color GuildChatColor;
    public Widget GeneralChatButton = null!;
    public Widget GuildChatButton = null!;
    public List<Graphic> ColorChangingButtons = [];
    public Widget ButtonImageRT = null!;
    public Widget MainPanelRT = null!;
    public OpacityGroup MainPanelCG = null!;
    public Graphic GuildSelection = null!;
    public Graphic GeneralSelection = null!;

    /// <summary>Holds the window, which shows in the towns and in battles.</summary>
    public Widget Window = null!;

    public float ExpandedHeight;

    /// <summary>What an empty view says.</summary>
    public Label EmptyNotice = null!;

    /// <summary>
    /// Null until OnCreate has run on a wired manager, so code that can run without a window checks
    /// IsWired before using it.
    /// </summary>
    private ChatListAdapter _chatListAdapater = null!;
    private Tween? _animationTween;
    /// <summary>
    /// The state being moved to: it flips as the animation starts, so a second press in mid-fold
    /// reverses it.
    /// </summary>
    private bool _expanded;

    public bool IsExpanded => _expanded;

    /// <summary>False for a manager made on first use by a battle away from the game, which only keeps name plates.</summary>
    private bool IsWired => HiddenInput is not null;

    public void SwitchChat(bool guild)
    {
        // Set first, because UpdateChatview below filters by it.
        SelectedChat = guild ? ChatMessageType.Guild : ChatMessageType.General;
        GuildSelection.Color = GuildSelection.Color.WithAlpha(guild ? HighlightFade : NormalFade);
        GeneralSelection.Color = GeneralSelection.Color.WithAlpha(guild ? NormalFade : HighlightFade);
        foreach (var graphic in ColorChangingButtons)
            graphic.Color = guild ? GuildChatColor : GeneralChatColor;
        GeneralChatButton.SetActive(!guild);
        GuildChatButton.SetActive(guild);
        EmptyNotice.Text = guild ? "No word from your guild yet." : "Nothing has been said yet. Say hello!";
        // Refills the list from the stored messages, which brings in guild lines that arrived
        // before the switch.
        UpdateChatview();
    }

    public void OnExpandSubtract()
    {
        ExpandAnimation(!_expanded);
        _expanded = !_expanded;
    }

    /// <summary>For the send buttons, which submit what the input holds.</summary>
    public void SubmitInput() => OnTextSubmited(HiddenInput.Value);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this instance destroyed, and such a one must not subscribe to
        // anything.
        if (IsDestroyed || !IsWired)
            return;
        _chatListAdapater = Node.GetInChildren<ChatListAdapter>(includeInactive: true)!;
        // A chat goes on: the next line is typed straight after the last.
        HiddenInput.KeepsKeyboardOnSubmit = true;
        HiddenInput.Submitted += OnTextSubmited;
        // This handler runs on the connection's thread, so it just raises a volatile flag and
        // touches no widget.
        NetworkManager.Instance.OnConnected += OnConnected;
        State.Guild.OnValueChanged += OnGuildUpdated;
        Stage.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnStart()
    {
        if (!IsWired)
            return;
        _expanded = false;
        SwitchChat(false);
        // The layout builds the panel at full height, so this first fold shrinks it from 760 to
        // 317.
        ExpandAnimation(false);
        // The scene already active raises no change event for this new subscriber, so the handler
        // is called by hand.
        OnSceneChanged(Stage.Active, Stage.Active);
    }

    protected override void OnDestroy()
    {
        // A manager that returned early from OnCreate gets here too; removing a handler that was
        // never added does nothing.
        NetworkManager.Instance?.OnConnected -= OnConnected;
        StaticManager.Instance?.Guild.OnValueChanged -= OnGuildUpdated;
        Stage.ActiveSceneChanged -= OnSceneChanged;
    }

    private void ExpandAnimation(bool expand)
    {
        // Without this, an unfinished fold would go on setting the same height as the new one.
        _animationTween?.Kill();
        var height = expand ? ExpandedHeight : ExpandedHeight - FoldedBy;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, expand ? MathF.PI : 0);
        // The height starts from its current value, so an interrupted fold turns back from where
        // it stands; with no height set, it starts at the target.
        _animationTween = Tween
            .Sequence(this)
            .At(
                0,
                Tween.To(
                    MainPanelRT,
                    () => MainPanelRT.Height ?? height,
                    h => MainPanelRT.Height = h,
                    height,
                    FoldSeconds
                )
            )
            .At(0, ButtonImageRT.RotateLocalTo(turn, FoldSeconds))
            .At(0, MainPanelCG.FadeTo(expand ? 1 : FoldedAlpha, FoldSeconds));
    }

    private void OnSceneChanged(Scene left, Scene entered)
    {
        // The category decides, not the scenes passed in; without a scene manager it is null,
        // matches nothing and hides the window.
        var shows =
            QUENSceneManager.Instance?.ActiveSceneCategory
            is RPGHub
                or GuildHub
                or Arena
                or Expedition
                or Raid
                or GuildDominion;
        Window.SetActive(shows);
        if (shows)
            HiddenInput.CharacterLimit = State.SharedAppSettings?.ChatMaxCharLimit ?? 0;
    }
}
