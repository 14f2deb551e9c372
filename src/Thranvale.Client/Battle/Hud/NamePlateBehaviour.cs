using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>Name, title and guild over a character, which give way to its chat bubbles. None of it is read as markup.</summary>
public sealed class NamePlateBehaviour : Plate
{
    private const int MostQueuedBubbles = 8;
    private const int ShortMessageLength = 50;
    private const float ShortSeconds = 3;
    private const float LongSeconds = 5;
    private const float FadeSeconds = 0.2f;
    private const float WidestBubble = 420;

    public Node TargetToFollow = null!;

    /// <summary>In the character's own units, so that it grows with the character.</summary>
    public Vector3 Correction;

    public float Scale = 1;

    /// <summary>However near the camera comes, it grows no larger than this times its designed size.</summary>
    public float LargestScale = float.PositiveInfinity;
    public float FallOffThreshold = 35;
    public float FallOffDistance = 10;

    /// <summary>Farther off than this only the name is shown, so that a crowd's plates do not run together.</summary>
    public float DetailDepth = float.PositiveInfinity;

    public OpacityGroup MainCanvasGroup = null!;
    public OpacityGroup NameCanvasGroup = null!;
    public OpacityGroup ChatCanvasGroup = null!;
    public Label NameText = null!;
    public Label TitleText = null!;
    public Label GuildNameText = null!;
    public Label ChatText = null!;

    private readonly Queue<string> _chatQueue = [];
    private bool _chatShowing;
    private bool _disableChat;
    private bool _detailShown = true;

    /// <summary>A plate for bubbles only.</summary>
    public void Init() => Init("", null, null, _disableChat);

    public void Init(string name, string? title, string? guildName, bool disableChat)
    {
        SetLine(NameText, name);
        SetLine(TitleText, title);
        SetLine(GuildNameText, guildName);
        _disableChat = disableChat;
        Canvas.Node.SetActive(true);
        Place();
    }

    /// <summary>A flood pushes out the oldest of those still waiting.</summary>
    public void EnqueueChatMessage(string message)
    {
        if (_disableChat)
            return;

        if (_chatQueue.Count == MostQueuedBubbles)
            _chatQueue.Dequeue();
        _chatQueue.Enqueue(message);
    }

    protected override void OnLateFrame()
    {
        if (!Canvas.IsRunning)
            return;

        Place();
        if (!_chatShowing && _chatQueue.TryDequeue(out var message))
            ShowBubble(message);
    }

    private void SetLine(Label line, string? text)
    {
        line.Text = text ?? "";
        line.Node.SetActive(line.Text.Length > 0 && (line == NameText || _detailShown));
    }

    private void Place()
    {
        var depth = Follow(TargetToFollow.Position, Correction * TargetToFollow.WorldScale, Scale, LargestScale);
        var shown = Maths.Clamp01(1 - (depth - FallOffThreshold) / FallOffDistance);
        // A plate with a bubble showing never gives way.
        MainCanvasGroup.Alpha = shown * GiveWay(shown, standsFirm: _chatShowing);
        ShowDetail(depth <= DetailDepth);
    }

    private void ShowDetail(bool isShown)
    {
        if (isShown == _detailShown)
            return;
        _detailShown = isShown;
        TitleText.Node.SetActive(isShown && TitleText.Text.Length > 0);
        GuildNameText.Node.SetActive(isShown && GuildNameText.Text.Length > 0);
    }

    private void ShowBubble(string message)
    {
        (_chatShowing, ChatText.Text) = (true, RichText.Literal(message));
        ChatText.Widget.Width = MathF.Ceiling(ChatText.Measure(WidestBubble).X);
        var shownFor = message.Length <= ShortMessageLength ? ShortSeconds : LongSeconds;
        Tween
            .Sequence(this)
            .Then(ChatCanvasGroup.FadeTo(1, FadeSeconds))
            .With(NameCanvasGroup.FadeTo(0, FadeSeconds))
            .At(shownFor, ChatCanvasGroup.FadeTo(0, FadeSeconds))
            .At(shownFor, BringBackNames)
            .OnComplete(() => _chatShowing = false);
    }

    private void BringBackNames()
    {
        if (_chatQueue.Count == 0)
            NameCanvasGroup.FadeTo(1, FadeSeconds);
    }
}
