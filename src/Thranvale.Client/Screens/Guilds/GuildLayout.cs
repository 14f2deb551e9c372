using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The guild screen of the town's side panel, and of the fort's: its two faces, one shown at a time.</summary>
public static class GuildLayout
{
    public static Widget Build()
    {
        var ui = new GuildUI();
        return Kit.Stack(
                GuildSearchLayout.Build().Ref(out ui.SearchGuildPanel).Hidden(),
                GuildMainLayout.Build().Ref(out ui.GuildMainPanel).Hidden()
            )
            .Named("Guild")
            .Fill()
            .With(ui);
    }
}
