using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>What anyone may see of a guild: its emblem, name and tag, its words and how many it counts.</summary>
public sealed class GuildDetails : Component
{
    public Image EmblemBackground = null!;
    public Image EmblemForeground = null!;
    public Label GuildName = null!;
    public Label Description = null!;
    public Label Members = null!;

    /// <summary>Names and words that players wrote are shown as they stand.</summary>
    public void Init(GuildData guild)
    {
        EmblemBackground.Sprite = SpriteIdHolder.GuildBackgrounds.GetSprite(guild.EmblemBGId);
        EmblemForeground.Sprite = SpriteIdHolder.GuildSymbols.GetSprite(guild.EmblemFGId);
        GuildName.Text = $"{guild.Name} [{guild.Tag}]";
        Description.Text = string.IsNullOrWhiteSpace(guild.Description)
            ? "This guild has not described itself."
            : guild.Description;
        Members.Text = $"{guild.Members?.Count ?? 0}/{guild.MemberLimit} members";
    }
}
