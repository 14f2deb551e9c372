using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A guild's arms: a symbol over a field, each by its position in its registry.</summary>
public sealed class GuildBadgeBehaviour : Component
{
    public SpriteIdHolder ForegroundsSO = SpriteIdHolder.GuildSymbols;
    public SpriteIdHolder BackgroundsSO = SpriteIdHolder.GuildBackgrounds;
    public Image Foreground = null!;
    public Image Backround = null!;

    /// <summary>The guild shown, or null for a badge that ignores taps.</summary>
    public string? GuildTag { get; private set; }

    private Widget tap = null!;

    public static Widget Build(string name, out GuildBadgeBehaviour badge, float size)
    {
        badge = new GuildBadgeBehaviour();
        return Kit.Stack(
                Kit.Picture("Background", null).With(out badge.Backround).Fill(),
                Kit.Picture("Foreground", null).With(out badge.Foreground).Fill(size * 0.03f),
                new Widget("Tap").Fill().With(new Tap(badge)).Hidden().Ref(out badge.tap)
            )
            .Named(name)
            .Sized(size)
            .With(badge);
    }

    public int GetForegroundCount() => ForegroundsSO.Count;

    public int GetBackgroundCount() => BackgroundsSO.Count;

    public void Init(int foregroundId, int backgroundId, string? guildTag)
    {
        Foreground.Sprite = ForegroundsSO.GetSprite(foregroundId);
        Backround.Sprite = BackgroundsSO.GetSprite(backgroundId);
        GuildTag = guildTag;
        tap.SetActive(guildTag is not null);
    }

    /// <summary>Opens the guild's page, for a badge that names its guild.</summary>
    public void OnBadgeClicked()
    {
        if (GuildTag is not { } tag)
            return;
        ClickSounds.Play();
        InspectionManager.Instance.InspectGuildByTag(tag);
    }

    // Only a badge with a tag takes the pointer, so an inert one leaves presses to the row it sits in.
    private sealed class Tap(GuildBadgeBehaviour badge) : Component, IPressHandler
    {
        public void OnPress(Vector2 position) { }

        public void OnRelease(Vector2 position, bool isClick)
        {
            if (isClick)
                badge.OnBadgeClicked();
        }
    }
}
