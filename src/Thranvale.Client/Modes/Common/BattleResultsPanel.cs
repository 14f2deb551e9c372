/*
 * Shows a battle's outcome and may lead on to the next battle by a countdown. Show resets the
 * parts through Open, starts the statistics rows, and plays an entrance whose last step,
 * DecideCountdown, starts or cancels the countdown. The two toggles exclude each other, and the
 * one that is on picks the label that counts and the callback that runs at the end. Dismiss stops
 * both countdown and entrance before fading the panel out.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Screens;
using Thranvale.Engine.Audio;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>
/// The end of a battle, in every mode: victory or defeat, each hero's figures, and a countdown to the next battle
/// while auto battle is on and tokens are left. Its owner binds its buttons and the countdown's end.
/// </summary>
public sealed partial class BattleResultsPanel : Component
{
    public AudioClip? VictorySFX;
    public AudioClip? DefeatSFX;
    public Widget BGShadowHolder = null!;
    public OpacityGroup ShadowAxeLeft = null!;
    public OpacityGroup ShadowAxeRight = null!;
    public OpacityGroup ShadowHammer = null!;
    public Widget TitleHolder = null!;
    public OpacityGroup ResultTextsHolder = null!;
    public Widget VictoryText = null!;
    public Widget DefeatText = null!;
    public OpacityGroup VictoryPSHolder = null!;
    public OpacityGroup LosePSHolder = null!;
    public OpacityGroup VictoryButtonHolder = null!;
    public OpacityGroup DefeatButtonHolder = null!;
    public OpacityGroup AutoBattleHolder = null!;
    public Toggle AutoBattleToggle = null!;
    public Label AutoBattleText = null!;
    public Toggle? AutoReplayToggle;
    public Label? AutoReplayText;
    public MaterialIconBehaviour AutoBattleIcon = null!;
    public Action? OnAutoBattleCounterEnd;
    public Action? OnAutoReplayCounterEnd;
    public OpacityGroup BattleStatsHolder = null!;
    public Widget ContentHolder = null!;
    public Widget StatsHighlight = null!;
    /// <summary>
    /// Seconds a countdown starts from, also used for the label before it begins.
    /// </summary>
    public float DelayForAuto = 3;
    public float AutoBattleTimeLeft;
    /// <summary>
    /// Whether this showing may count down to another battle: the caller asked for it and a token
    /// was left. CountdownRunning, in contrast, tells that a countdown is under way.
    /// </summary>
    public bool AutoBattleCounting;
    public bool CountdownRunning;
    public bool StatsShowing;
    /// <summary>
    /// Height of the title block without the figures; TitleExpandedY is its height with them. The
    /// backdrop has a matching pair of sizes.
    /// </summary>
    public float TitleRetractedY = 218;
    public float TitleExpandedY = 400;
    public Vector2 ShadowRetracted = new(600, 122);
    public Vector2 ShadowExpanded = new(900, 307);
    public float StatTemplateScale = 0.8f;
    public bool Victory;

    private Sequence? _animation;
    private Sequence? _statsAnimation;
    private Routine? countdown;
    private Routine? rows;

    /// <summary>
    /// Read afresh at each use, and 0 while there is no inventory.
    /// </summary>
    private static int Tokens => StaticManager.Instance.Inventory.Value?.AutoBattleTokens ?? 0;

    private OpacityGroup Own => Node.Require<OpacityGroup>();
    private OpacityGroup Effects => Victory ? VictoryPSHolder : LosePSHolder;
    private OpacityGroup Buttons => Victory ? VictoryButtonHolder : DefeatButtonHolder;

    public void Show(bool victory, bool autoBattleCounting, MatchBattleStatistics? matchStatistics)
    {
        Open();
        // An earlier routine that is still adding rows would mix its heroes with the new ones.
        rows?.Stop();
        rows = StartRoutine(PrepareStatistics(matchStatistics));
        // Must be set before the animation is built, because Effects and Buttons choose their
        // group by it.
        Victory = victory;
        VictoryText.SetActive(victory);
        VictoryPSHolder.Node.SetActive(victory);
        VictoryButtonHolder.Node.SetActive(victory);
        DefeatText.SetActive(!victory);
        LosePSHolder.Node.SetActive(!victory);
        DefeatButtonHolder.Node.SetActive(!victory);
        AutoBattleIcon.Init(Tokens, missing: Tokens == 0);

        _animation?.Kill();
        // The buttons finish fading in at 0.8 + 0.6 = 1.4 s, which is when the countdown is
        // decided, so it does not run before they can be seen.
        _animation = Tween
            .Sequence(this)
            .At(0, PlayOutcome)
            .At(0, ShadowAxeLeft.FadeTo(0.95f, 0.3f))
            .At(0, ShadowAxeRight.FadeTo(0.95f, 0.3f))
            .At(0.15f, ShadowHammer.FadeTo(0.95f, 0.3f))
            .At(0.15f, Slide((Widget)ShadowHammer.Node, -150, 0.3f))
            .At(0.4f, Effects.FadeTo(1, 0.4f))
            .At(0.4f, TitleHolder.Require<OpacityGroup>().FadeTo(1, 0.4f))
            .At(0.4f, BGShadowHolder.Require<OpacityGroup>().FadeTo(1, 0.4f))
            .At(0.8f, Buttons.FadeTo(1, 0.6f))
            .At(0.8f, AutoBattleHolder.FadeTo(1, 0.6f))
            .At(1.4f, DecideCountdown);
        _animation.Unscaled();

        AutoBattleCounting = autoBattleCounting && Tokens > 0;
        // The label shows the full delay from the start, although the counting begins 1.4 s later.
        AutoBattleText.Text = AutoBattleCounting && AutoBattleToggle.Value ? NextBattleIn(DelayForAuto) : "Auto Battle";
        if (AutoReplayText is not null)
            AutoReplayText.Text = AutoReplayToggle!.Value && Tokens > 0 ? ReplayIn(DelayForAuto) : "Auto Replay";
    }

    /// <summary>
    /// The node stays active during the fade of 0.2 s and is switched off when it completes.
    /// </summary>
    public void Disappear() => Own.FadeTo(0, 0.2f).Unscaled().OnComplete(() => Node.SetActive(false));

    public void OnAutoBattleToggle(bool active)
    {
        // Clears the other toggle silently; a notification would run its handler, which would
        // clear this toggle in turn.
        AutoReplayToggle?.SetWithoutNotify(false);
        CancelAutoBattleCounter();
        if (AutoBattleCounting && active)
            StartAutoBattleCounter();
    }

    public void OnAutoReplayToggle(bool active)
    {
        AutoBattleToggle.SetWithoutNotify(false);
        CancelAutoBattleCounter();
        // Replay depends on the tokens alone, not on AutoBattleCounting.
        if (active && Tokens > 0)
            StartAutoBattleCounter();
    }

    public void StartAutoBattleCounter()
    {
        // Stops a countdown in progress, so that two never count together and the new one starts
        // from the full delay.
        countdown?.Stop();
        countdown = StartRoutine(Count());
    }

    public void CancelAutoBattleCounter()
    {
        // The flag is cleared as well as the routine stopped, because Count checks it after each
        // wait.
        CountdownRunning = false;
        countdown?.Stop();
        countdown = null;
        AutoBattleText.Text = "Auto Battle";
        AutoReplayText?.Text = "Auto Replay";
    }

    /// <summary>The first of the countdown, a button or the back button wins: the others then do nothing.</summary>
    public void Dismiss()
    {
        CancelAutoBattleCounter();
        // Without this, a panel dismissed during its entrance would still reach DecideCountdown
        // and could start a countdown.
        _animation?.Kill();
        Disappear();
    }

    /// <summary>
    /// The invariant culture keeps a dot in fractions whatever the system's language: 3 gives "3"
    /// and 2.5 gives "2.5".
    /// </summary>
    private static string NextBattleIn(float seconds) => $"Next Battle in {seconds.ToString("G7", Invariant)}..";

    private static string ReplayIn(float seconds) => $"Replay in {seconds.ToString("G7", Invariant)}..";

    private static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>
    /// Takes the widget's current position as the goal, moves it to fromY at once and returns the
    /// tween that brings it back. The early jump is unseen for the hammer, which Open has just made
    /// transparent.
    /// </summary>
    private static Tween Slide(Widget widget, float fromY, float seconds)
    {
        var resting = widget.AnchoredPosition;
        widget.AnchoredPosition = resting with { Y = fromY };
        return widget.SlideTo(resting, seconds);
    }

    /// <summary>Sets every part back to how a showing begins.</summary>
    private void Open()
    {
        Node.SetActive(true);
        // Disappear leaves the whole panel at zero opacity, so it has to be restored before a new
        // showing.
        Own.Alpha = 1;
        BGShadowHolder.Require<OpacityGroup>().Alpha = 0;
        (BGShadowHolder.Width, BGShadowHolder.Height) = (ShadowRetracted.X, ShadowRetracted.Y);
        ShadowAxeLeft.Alpha = ShadowAxeRight.Alpha = ShadowHammer.Alpha = 0;
        TitleHolder.Require<OpacityGroup>().Alpha = 0;
        TitleHolder.Height = TitleRetractedY;
        VictoryText.SetActive(false);
        DefeatText.SetActive(false);
        VictoryPSHolder.Node.SetActive(false);
        LosePSHolder.Node.SetActive(false);
        BattleStatsHolder.Node.SetActive(false);
        VictoryPSHolder.Alpha = LosePSHolder.Alpha = 0;
        VictoryButtonHolder.Alpha = DefeatButtonHolder.Alpha = AutoBattleHolder.Alpha = 0;
        // ShowStats fades these texts out, so a panel closed with its figures open needs them
        // brought back.
        ResultTextsHolder.Alpha = 1;
        StatsHighlight.SetActive(false);
        StatsShowing = false;
    }

    private void PlayOutcome()
    {
        if ((Victory ? VictorySFX : DefeatSFX) is { } clip)
            SoundManager.Instance.PlaySFX(clip);
    }

    private void DecideCountdown()
    {
        // Auto battle comes first. If it does not start, the cancel resets both labels, and replay
        // may then start on its own, provided auto battle is switched off and a token is left.
        if (AutoBattleCounting && AutoBattleToggle.Value)
            StartAutoBattleCounter();
        else
            CancelAutoBattleCounter();
        if (AutoReplayToggle is { Value: true } && !AutoBattleToggle.Value && Tokens > 0)
            StartAutoBattleCounter();
    }

    private IEnumerable<Wait> Count()
    {
        // From a delay of 3 the label reads 3, 2 and 1, and the callback runs after three seconds.
        // A delay of 2.5 also takes three waits, since 0.5 is still above zero.
        AutoBattleTimeLeft = DelayForAuto;
        CountdownRunning = true;
        while (true)
        {
            if (AutoBattleToggle.Value)
                AutoBattleText.Text = NextBattleIn(AutoBattleTimeLeft);
            else if (AutoReplayToggle is { Value: true })
                AutoReplayText!.Text = ReplayIn(AutoBattleTimeLeft);
            yield return Wait.RealSeconds(1);
            // A cancel during the wait ends the routine without a callback.
            if (!CountdownRunning)
                yield break;
            AutoBattleTimeLeft -= 1;
            if (AutoBattleTimeLeft <= 0)
                break;
        }
        // Cleared before the callbacks, so that one which dismisses the panel does not find this
        // routine still recorded and stop it while it runs.
        CountdownRunning = false;
        countdown = null;
        if (AutoBattleToggle.Value)
            OnAutoBattleCounterEnd?.Invoke();
        else if (AutoReplayToggle is { Value: true })
            OnAutoReplayCounterEnd?.Invoke();
    }
}
