using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

public sealed partial class TutorialPopUp
{
    private const int MostSearchTries = 5;
    private const float XPadding = 24;
    private const float HighlightStartScale = 1.6f;
    private const float HighlightSeconds = 0.3f;

    /// <summary>Room kept above the advisor's words when they rise, for the bar of buttons along the top.</summary>
    private const float SpeechTopMargin = 136;

    /// <summary>Frames in which something else may lie over the target, as a panel slides past, before the step ends.</summary>
    private const int MostCoveredFrames = 20;

    /// <summary>The control that the step points at, while it is found.</summary>
    public Widget? Target { get; private set; }

    private Button? listenedTo;
    private int SearchTries;
    private int coveredFrames;

    /// <summary>False while the step is leaving, or still looks for the control that it points at.</summary>
    public bool HasFoundTarget => !isLeaving && (options.SearchFunc is null || Target is not null);

    public void SetTarget(Widget target)
    {
        (Target, SearchTries) = (target, 0);
        target.RebuildLayoutNow();
        Widget.RebuildLayoutNow();
        Listen(to: options is { SetBlocker: true, CopyListeners: false } ? target.GetInChildren<Button>() : null);
        FollowTarget(target);
    }

    protected override void OnLateFrame()
    {
        if (isLeaving)
            return;
        if (Target is { IsActiveInHierarchy: true, IsDestroyed: false })
        {
            FollowTarget(Target);

            // A panel that opened over the target would leave the player facing a hole they cannot use.
            if (Time.RealDelta > 0)
                coveredFrames = IsCovered(Target) ? coveredFrames + 1 : 0;
            if (coveredFrames > MostCoveredFrames)
                Disappear();
        }
        // The frames of no length that only deliver a server's answer must not use up the tries.
        else if (options.SearchFunc is { } search && Time.RealDelta > 0)
            SearchTarget(search);
    }

    /// <summary>
    /// Whether a step that holds the player until they click its target leaves them no way to: something else lies
    /// over the target's middle, or the target is scrolled or clipped away.
    /// </summary>
    private bool IsCovered(Widget target)
    {
        if (options is not { SetBlocker: true, Dismissible: false })
            return false;
        var middle = target.ScreenRect.Center;
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(middle))
            return true;
        var hit = Application.Service<UiSystem>().HitTest(middle);
        return hit is null
            || (hit != target && !hit.IsDescendantOf(target) && !target.IsDescendantOf(hit) && hit != Blocker.Widget);
    }

    private static void Lay(Widget widget, Rect area)
    {
        widget.SetActive(!area.IsEmpty);
        (widget.Width, widget.Height, widget.AnchoredPosition) = (
            area.Width,
            area.Height,
            area.Min + area.Size * widget.Pivot
        );
    }

    private void SearchTarget(Func<Widget?> search)
    {
        if (search() is { IsActiveInHierarchy: true } found)
            SetTarget(found);
        else if (++SearchTries >= MostSearchTries)
            Disappear();
    }

    /// <summary>Keeps the click handler on one button, once.</summary>
    private void Listen(Button? to)
    {
        listenedTo?.Clicked -= TargetClicked;
        listenedTo = to;
        listenedTo?.Clicked += TargetClicked;
    }

    private void PassClickOn()
    {
        if (!isLeaving)
            Target?.GetInChildren<Button>()?.Click();
        TargetClicked();
    }

    private void FollowTarget(Widget target)
    {
        var onScreen = target.ScreenRect;
        var area = Rect.FromCorners(Widget.FromScreen(onScreen.Min), Widget.FromScreen(onScreen.Max));
        PlaceBubble(area);
        KeepSpeechOff(area);
        if (options.SetBlocker)
            SetBlockerAtTarget(area.Intersect(Widget.Rect));
        if (options.Highlight)
            SetHighlightAtTarget(area);
    }

    private void PlaceBubble(Rect target)
    {
        var (size, gap) = (MainPanel.Size, ArrowBot.Width ?? 0);
        var above = !options.ForceBellow && target.Max.Y + gap + size.Y <= Widget.Size.Y;
        var reach = XPadding + size.X / 2;
        var x = MathF.Max(MathF.Min(target.Center.X, Widget.Size.X - reach), reach);
        var y = above ? target.Max.Y + gap + size.Y / 2 : target.Y - gap - size.Y / 2;
        MainPanel.AnchoredPosition = new Vector2(x, y) - Widget.Size / 2;
        ArrowBot.SetActive(above);
        ArrowTop.SetActive(!above);
        ArrowBot.AnchoredPosition = ArrowTop.AnchoredPosition = new Vector2(target.Center.X - x, 0);
    }

    /// <summary>
    /// The advisor speaks from the foot of the window, unless that hides the control that the words are about: then
    /// from its top, if the control is clear of it there.
    /// </summary>
    private void KeepSpeechOff(Rect target)
    {
        if (CharTextHolder.Node is not Widget { IsActiveInHierarchy: true } holder)
            return;
        if (CharText.Widget.Parent is not Widget speech)
            return;
        var lift = holder.AnchoredPosition.Y;
        var shown = speech.ScreenRect;
        var low = Rect.FromCorners(Widget.FromScreen(shown.Min), Widget.FromScreen(shown.Max));
        low = low with { Y = low.Y - lift };
        var rise = MathF.Max(Widget.Size.Y - SpeechTopMargin - low.Max.Y, 0);
        var wanted = Overlaps(low, target) && !Overlaps(low with { Y = low.Y + rise }, target) ? rise : 0;
        if (wanted != lift)
            holder.AnchoredPosition = holder.AnchoredPosition with { Y = wanted };
    }

    private static bool Overlaps(Rect a, Rect b) => !a.Intersect(b).IsEmpty;

    private void SetBlockerAtTarget(Rect hole)
    {
        var (width, height) = (Widget.Size.X, Widget.Size.Y);
        Lay(Blocker.Widget, options.Dismissible || options.CopyListeners ? hole : default);
        Lay(Surroundings[0].Widget, new Rect(0, 0, hole.X, height));
        Lay(Surroundings[1].Widget, new Rect(hole.Max.X, 0, width - hole.Max.X, height));
        Lay(Surroundings[2].Widget, new Rect(hole.X, 0, hole.Width, hole.Y));
        Lay(Surroundings[3].Widget, new Rect(hole.X, hole.Max.Y, hole.Width, height - hole.Max.Y));
    }

    private void SetHighlightAtTarget(Rect target)
    {
        if (!Highlighter.Node.IsActiveSelf)
        {
            Highlighter.Node.ScaleTo(1, HighlightSeconds).From(new Vector3(HighlightStartScale)).Unscaled();
            Highlighter.Node.Require<OpacityGroup>().FadeTo(1, FadeSeconds).From(0).Unscaled();
        }
        Lay(Highlighter.Widget, target.Inflate(Highlighter.RimWidth));
    }
}
