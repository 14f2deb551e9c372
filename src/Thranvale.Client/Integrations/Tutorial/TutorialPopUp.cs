using Thranvale.Art;
using Thranvale.Art.Paintings;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>One step or notice: the advisor's words, a bubble that points at a control, or both. It ends by itself.</summary>
public sealed partial class TutorialPopUp : WidgetComponent
{
    private const float FadeSeconds = 0.2f;
    private const float FadeDelay = 0.1f;
    private const float SlideDistance = 100;

    public Image LeftCharImage = null!;
    public Image RightCharImage = null!;
    public OpacityGroup CharTextHolder = null!;
    public Label CharText = null!;
    public Widget MainPanel = null!;
    public OpacityGroup TotalCanvasGroup = null!;
    public Label InfoText = null!;
    public Widget ArrowBot = null!;
    public Widget ArrowTop = null!;
    public Button DismissButon = null!;
    public Button Blocker = null!;
    public Box Highlighter = null!;

    /// <summary>The four strips that cover the window round the target.</summary>
    public Button[] Surroundings = [];

    private PopUpOptions options = new();
    private bool isLeaving;

    public static IReadOnlyList<Sprite> Advisors => AdvisorPortraits.All;

    /// <summary>The advisor speaks. With an empty <paramref name="infoText"/> there is no bubble at the target.</summary>
    public void InitWithChar(string infoText, string charText, bool charLeft, PopUpOptions? how = null)
    {
        var advisor = Preferences.GetInt(Constants.PlayerPrefs.Tutorial.SelectedAdvisor);
        LeftCharImage.Sprite = RightCharImage.Sprite = Advisors.ElementAtOrDefault(advisor) ?? Advisors[0];
        Say(charText);

        var portrait = charLeft ? LeftCharImage : RightCharImage;
        portrait.Node.SetActive(true);
        portrait
            .Widget.SlideTo(Vector2.Zero, FadeSeconds)
            .From(new Vector2(charLeft ? -SlideDistance : SlideDistance, 0))
            .Unscaled();
        portrait.FadeTo(1, FadeSeconds).From(0).Unscaled();
        CharTextHolder.Node.SetActive(true);
        FadeIn(CharTextHolder);
        portrait.Node.Parent!.Require<Layout>().Horizontal = charLeft ? Alignment.Start : Alignment.End;
        Begin(infoText, how ?? options);
    }

    /// <summary>Only the bubble. It always highlights its target.</summary>
    public void Init(string text, PopUpOptions? how = null) => Begin(text, (how ?? options) with { Highlight = true });

    public void TargetClicked()
    {
        if (isLeaving)
            return;
        Log.Info("Clicked");
        Disappear();
        options.OnTargetClick?.Invoke();
    }

    public void Disappear()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        Listen(to: null);
        Node.Require<OpacityGroup>().FadeTo(0, FadeSeconds).Unscaled().OnComplete(Node.Destroy);
    }

    protected override void OnDestroy()
    {
        Listen(to: null);
        if (!Application.Current.IsQuitting)
            options.OnDisappear?.Invoke();
    }

    /// <summary>A window is never narrower than the design, and wider when its shape is.</summary>
    private static float WindowWidth => Screen.Width / Canvas.Scale;

    private static void FadeIn(OpacityGroup group) => group.FadeTo(1, FadeSeconds).From(0).After(FadeDelay).Unscaled();

    /// <summary>
    /// The advisor's words keep to the lines that they break themselves: when the longest would not fit beside her at
    /// the heading's size, they are set smaller, down to the body's, and only below that would a line wrap.
    /// </summary>
    private void Say(string words)
    {
        (CharText.Text, CharText.FontSize) = (words, Theme.HeadingSize);
        var (room, longest) = (TutorialLayout.SpeechRoom(WindowWidth), CharText.Measure(float.PositiveInfinity).X);
        if (longest > room)
            CharText.FontSize = MathF.Max(Theme.TextSize, MathF.Floor(Theme.HeadingSize * room / longest));
    }

    private void Begin(string infoText, PopUpOptions how)
    {
        options = how;
        InfoText.Text = infoText;
        MainPanel.MaxWidth = WindowWidth - 2 * XPadding;
        MainPanel.SetActive(infoText.Length > 0);
        FadeIn(TotalCanvasGroup);
        if (how.Time is { } seconds)
            Delay.Call(seconds, Disappear, this);

        DismissButon.Node.SetActive(how is { SearchFunc: null, Time: null });
        DismissButon.Clicked += how.SetBlocker ? TargetClicked : Disappear;
        Blocker.Clicked += how.CopyListeners ? PassClickOn : Disappear;
        foreach (var strip in Surroundings)
            strip.Clicked += how.Dismissible ? Disappear : null;

        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.PopUpOpen);
        if (how.SearchFunc?.Invoke() is { } target)
            SetTarget(target);
    }
}
