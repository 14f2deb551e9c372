using Thranvale.Art;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// The chat's lines, each as high as its text. While the player is at the newest line it follows new ones; once they
/// have scrolled away, a button brings them back.
/// </summary>
public sealed class ChatListAdapter : ListAdapter<ChatMessage>
{
    private const float SnapRows = 1.5f;

    public static readonly Color SystemColor = new(255 / 256f, 248 / 256f, 108 / 256f, 1);
    public static readonly Color GuildColor = new(91 / 256f, 255 / 256f, 127 / 256f, 1);

    public Button SnapToBottom = null!;

    private bool _snapToBottom = true;
    private float _viewHeight;
    private Func<ChatMessage, string> _formatter = ChatManager.ChatFormatter;

    private VirtualList Rows => field ??= Node.GetInChildren<VirtualList>(includeInactive: true)!;

    public bool IsSnapped => _snapToBottom;

    public void SetItems(List<ChatMessage> items, Func<ChatMessage, string> formatter)
    {
        _formatter = formatter;
        SetItems(items);
        if (_snapToBottom && items.Count > 0)
            Rows.ScrollToEnd();
    }

    public void AddItemsAt(int index, List<ChatMessage> items, Func<ChatMessage, string> formatter)
    {
        _formatter = formatter;
        AddItemsAt(index, items);
        if (_snapToBottom)
            Rows.ScrollToEnd();
    }

    public void OnSnapToBottom()
    {
        if (Data.Count > 0)
            Rows.ScrollToEnd();
    }

    /// <summary>What players write is shown as it stands, never read as markup.</summary>
    protected override Widget BuildRow()
    {
        var holder = new ChatListItemViewsHolder();
        return Kit.Stack(Kit.Text("Message", out holder.MessageText).Literal())
            .Named("Holder")
            .Ref(out holder.HorizontalLayoutRT)
            .With(holder);
    }

    protected override void Fill(Widget row, ChatMessage item, int index)
    {
        var text = row.Require<ChatListItemViewsHolder>().MessageText;
        text.Text = _formatter(item);
        text.Color = item.MessageType switch
        {
            ChatMessageType.System => SystemColor,
            ChatMessageType.Guild => GuildColor,
            _ => Color.White,
        };
    }

    /// <summary>The parts of a row that a fill sets.</summary>
    public sealed class ChatListItemViewsHolder : Component
    {
        public Label MessageText = null!;
        public Widget HorizontalLayoutRT = null!;
    }

    /// <summary>Snapped while the end is less than one and a half rows away, or the lines do not fill the view.</summary>
    protected override void OnLateFrame()
    {
        var view = Rows.View;

        // A window that folds or unfolds keeps to the newest lines.
        if (_snapToBottom && view.Widget.Size.Y != _viewHeight)
            Rows.ScrollToEnd();
        _viewHeight = view.Widget.Size.Y;

        var lastRow = Rows.Shown.TryGetValue(Data.Count - 1, out var last) ? last.Size.Y : 0;
        _snapToBottom = view.Range.Y <= 0 || view.Range.Y - view.Offset.Y < SnapRows * MathF.Max(lastRow, 1);
        SnapToBottom.Interactable = !_snapToBottom;
        SnapToBottom.Node.SetActive(!_snapToBottom);
    }
}
