using Thranvale.Engine.Audio;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A banner that plays whenever it is shown: a glow flashes, the words slide across, and it hides itself.</summary>
public sealed class LevelUpAnimation : Component
{
    public OpacityGroup GlowCanvasGroup = null!;
    public Label LevelUpText = null!;
    public AudioClip LevelUpSound = null!;
    public AudioSource TargetAudioSource = null!;
    public Sequence? LevelUpTween;

    private OpacityGroup textGroup = null!;
    private Vector3 glowScale;

    protected override void OnCreate()
    {
        textGroup = LevelUpText.Node.Get<OpacityGroup>()
            ?? LevelUpText.Node.Add(new OpacityGroup { BlocksPointer = false });
        glowScale = GlowCanvasGroup.Node.LocalScale;
    }

    protected override void OnEnable()
    {
        // A banner shown again starts over; the old run must not hide the new one when it ends.
        LevelUpTween?.Kill();
        var glow = GlowCanvasGroup.Node;
        var text = (Widget)LevelUpText.Node;
        GlowCanvasGroup.Alpha = textGroup.Alpha = 0;
        text.AnchoredPosition = text.AnchoredPosition with { X = -400 };
        glow.LocalScale = glowScale * 1.5f;
        LevelUpTween = Tween
            .Sequence(this)
            .At(0, GlowCanvasGroup.FadeTo(1, 0.3f))
            .At(0, glow.ScaleTo(glowScale, 0.3f))
            .At(0, textGroup.FadeTo(1, 0.2f))
            .At(0, Slide(text, -50, 0.3f))
            .At(0.3f, Slide(text, 50, 1.3f))
            .At(1.3f, Slide(text, 400, 0.3f))
            .At(1.3f, textGroup.FadeTo(0, 0.2f))
            .At(1.3f, GlowCanvasGroup.FadeTo(0, 0.3f));
        LevelUpTween.OnComplete(() => Node.SetActive(false));
        TargetAudioSource.PlayOnce(LevelUpSound);
    }

    private static Tween Slide(Widget text, float x, float seconds) =>
        text.SlideTo(text.AnchoredPosition with { X = x }, seconds).Eased(Ease.Linear);
}
