using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The town's guild screen: the search face for a player without a guild, the main face for a member.</summary>
public sealed class GuildUI : Component
{
    public Widget SearchGuildPanel = null!;
    public Widget GuildMainPanel = null!;

    private static StaticManager State => StaticManager.Instance;

    public void Init(GuildData? guild)
    {
        if (State.Guild.Value is not null)
        {
            if (GuildMainPanel.IsActiveSelf)
                return;
            SearchGuildPanel.SetActive(false);
            GuildMainPanel.SetActive(true);
        }
        else
        {
            GuildMainPanel.SetActive(false);
            SearchGuildPanel.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        State.Guild.OnValueChanged += Init;
        Init(State.Guild.Value);
    }

    protected override void OnDisable()
    {
        // Gone once the game has begun to quit.
        if (StaticManager.Instance is { } state)
            state.Guild.OnValueChanged -= Init;
    }
}
