/*
 * Moves an experience bar, its numbers and a gain label from the values stored by Init to new
 * ones. A normal and a paragon bar share one fill amount, and Init chooses which of them is
 * visible. Animate divides by the stored total when it gets -1, so Init has to come first. A bar
 * that must pass its end runs on beyond 1 and is wrapped back for display.
 */
using Thranvale.Engine.Input;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Experience within a level, or within a paragon level, and its run to a new value.</summary>
public sealed class LevelProgressionBehaviour : Component
{
    public Box ProgressImage = null!;
    public Box ParagonProgressImage = null!;
    public Label Experience = null!;
    public Label? GainText;
    public Widget LevelUpAnimator = null!;
    public Widget NormalIcon = null!;
    public Widget ParagonIcon = null!;
    public int InitedExperience;
    public int InitedExperienceTotal;
    public float InitedProgression;
    public float AnimDuration = 0.5f;
    public Sequence? ProgressAnim;

    private bool isParagon;

    public void Init(int experience, int experienceTotal, bool paragon)
    {
        (InitedExperience, InitedExperienceTotal, isParagon) = (experience, experienceTotal, paragon);
        Experience.Text = Text(experience, experienceTotal);
        InitedProgression = (float)experience / experienceTotal;
        ShowFill(InitedProgression);
        NormalIcon.SetActive(!paragon);
        ProgressImage.Node.Parent!.SetActive(!paragon);
        ParagonIcon.SetActive(paragon);
        ParagonProgressImage.Node.Parent!.SetActive(paragon);
    }

    /// <summary>A total of -1, or one unlike the last, means a level was gained on the way.</summary>
    public void Animate(int experience, int experienceTotal)
    {
        ProgressAnim?.Complete();
        // After a level-up the difference can be negative, and the old total makes up for it: from
        // 500/800 to 100/1200 is -400 + 800 = 400, the 300 left in the old level plus 100 in the
        // new.
        var gain = experience - InitedExperience;
        if (gain < 0)
            gain += InitedExperienceTotal;
        // Has to be worked out before a total of -1 is replaced by the old one, after which the
        // two would be equal.
        var levelUp = experienceTotal != InitedExperienceTotal;
        if (experienceTotal == -1)
            (experienceTotal, gain) = (InitedExperienceTotal, 0);

        var target = (float)experience / experienceTotal;
        var (oldTotal, newTotal) = (InitedExperienceTotal, experienceTotal);
        var sequence = ProgressAnim = Tween.Sequence(this);
        if (GainText is not null && gain != 0)
            GainPop.Add(sequence, GainText, gain.ToString());
        // The Flourish on this widget starts when enabled and switches the widget off again, which
        // makes it ready for the next level-up.
        if (levelUp)
            sequence.At(AnimDuration * 0.5f, () => LevelUpAnimator.SetActive(true));

        // From 0.625 to 0.083 the run goes to 1.083. At x = 1.05 the bar shows 0.05, and a new
        // total of 1200 gives 60 in the text; up to 1 the old total is used.
        var lap = target < InitedProgression ? target + 1 : target;
        sequence.At(
            0,
            Tween
                .Value(this, InitedProgression, lap, AnimDuration, x =>
                {
                    ShowFill(x > 1 ? x - 1 : x);
                    Experience.Text =
                        x <= 1 ? Text((int)(oldTotal * x), oldTotal) : Text((int)((x - 1) * newTotal), newTotal);
                })
                .OnComplete(() =>
                {
                    ShowFill(target);
                    InitedProgression = target;
                    Experience.Text = Text(experience, newTotal);
                })
        );
    }

    /// <summary>Test values for the developer, never while the player types.</summary>
    protected override void OnFrame()
    {
        if (!Application.Current.Options.IsDevelopment || Controls.IsTyping)
            return;
        // L and then K play a level-up: 600/800 to 300/1200 gives a gain of 500 and a run from
        // 0.75 to 1.25.
        if (Controls.Keys.WasPressed(Key.L))
            Init(600, 800, isParagon);
        if (Controls.Keys.WasPressed(Key.K))
            Animate(300, 1200);
    }

    private static string Text(int experience, int total) => $"{experience.ToMoneyFormat()}/{total.ToMoneyFormat()}";

    private void ShowFill(float amount) => ProgressImage.FillAmount = ParagonProgressImage.FillAmount = amount;
}
