using Thranvale.Art;
using Thranvale.Art.Sounds;
using Thranvale.Engine.Audio;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Shows the level-up banner over every scene whenever the hero's level rises.</summary>
public sealed class LevelUpBanner : InstancedManager<LevelUpBanner>
{
    private static AudioClip Fanfare { get; } =
        Synth.Clip("LevelUp", 1.4f, 0.35f, synth =>
            synth.Notes(Timbre.Bell, 0, 0.12f, 0.7f, [72, 76, 79, 84]).Reverb(0.2f)
        );

    public LevelUpAnimation Animation = null!;
    public Label Words = null!;

    private int lastLevel;

    public static LevelUpBanner Build()
    {
        var root = new Node(nameof(LevelUpBanner));
        var banner = root.Add<LevelUpBanner>();
        var animation = banner.Animation = new LevelUpAnimation { LevelUpSound = Fanfare };
        var glow = new Widget("Glow")
            .Fill()
            .With(
                new Box
                {
                    Color = Theme.Raised.WithAlpha(0.92f),
                    Radius = Theme.PanelRadius,
                    Rim = Theme.Primary,
                    RimWidth = 4,
                    Sheen = 0.25f,
                }
            )
            .With(animation.GlowCanvasGroup = new OpacityGroup { BlocksPointer = false });
        var words = Kit.Title("LevelUpText", out banner.Words, "Level up!")
            .With(out animation.LevelUpText)
            .Anchor(0.5f, 0.5f);
        var strip = new Widget("LevelUp")
            .Holding(glow, words)
            .Wide(760)
            .Tall(140)
            .Anchor(0.5f, 0.7f)
            .With(animation.TargetAudioSource = new AudioSource())
            .With(animation)
            .Hidden();
        root.AddChild(Kit.Canvas("LevelUpCanvas", SortOrders.Panels + 1, strip));
        return banner;
    }

    protected override void OnStart()
    {
        Animation.TargetAudioSource.Group = SoundManager.Instance.SFXMixerGroup;
        var levels = StaticManager.Instance.LevelDetails;
        lastLevel = levels.Value?.Level ?? 0;
        levels.OnValueChanged += OnLevelDetails;
    }

    protected override void OnDestroy()
    {
        if (StaticManager.Instance is { } state)
            state.LevelDetails.OnValueChanged -= OnLevelDetails;
    }

    private void OnLevelDetails(LevelDetailsData details)
    {
        if (details is null)
            return;
        var rose = lastLevel > 0 && details.Level > lastLevel;
        lastLevel = details.Level;
        if (!rose)
            return;
        Words.Text = $"Level {details.Level}!";
        Animation.Node.SetActive(false);
        Animation.Node.SetActive(true);
    }
}
