using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Client.Screens;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>The war map's side panel, which holds one of its four panels at a time under a title.</summary>
public static class GuildDominionLayout
{
    public const float PanelWidth = 780;

    public static Widget Build(GuildDominionUI ui, HexGrid grid)
    {
        ui.MapHexGrid = grid;
        var panel = Kit.Panel(
                "MainPanel",
                Kit.Row(Kit.Title("Title", out ui.TitleText).Grow(), Kit.CloseButton(ui.OnClosePanel))
                    .Align(vertical: Alignment.Center),
                Kit.Divider(),
                Kit.Stack(
                        HexDetailsLayout.Build(ui, out ui.HexDetailsPanel),
                        CastleLayout.Build(out ui.CastlePanel),
                        WarbandLayout.Build(out ui.WarbandDetails),
                        new Widget("Stats")
                            .Fill()
                            .Holding(GuildLeaderboardLayout.Inline(out var board).Fill())
                            .With(ui.StatisticsPanel = new StatisticsUI { GuildLeaderboard = board })
                            .Hidden()
                    )
                    .Named("Content")
                    .Grow()
            )
            .DockedBesideTheBar(PanelWidth)
            .Ref(out ui.MainPanel);
        return new Widget("GuildDominionUI").Fill().Holding(panel).With(ui).WithClickSounds();
    }

    /// <summary>A heading over a column that its panel fills.</summary>
    internal static Widget Section(string name, string caption, out Widget title, out Widget holder) =>
        Kit.Column(
                Kit.Caption(name + "Title", caption).Tinted(Theme.Primary).Ref(out title),
                Kit.Column().Gap(1).Named(name).Ref(out holder)
            )
            .Gap(1);

    /// <summary>A title and a line of text beside an icon, for a bonus.</summary>
    internal static Widget Described(string name, Icon icon, string heading, string text) =>
        Kit.Card(
            name,
            Kit.Row(
                    Kit.Icon(IconArt.Of(icon), 64),
                    Kit.Column(
                            Kit.Heading("Name", heading),
                            Kit.Text("Description", text).Set(w => w.Require<Label>().Wraps = true)
                        )
                        .Gap(0)
                        .Grow()
                )
                .Gap(2)
                .Align(vertical: Alignment.Center)
        );

    /// <summary>A row of a list of warbands, with a stripe of the side it is on.</summary>
    internal static CharacterListItemBehaviour WarbandRow(bool allied, string? fixedName = null, Icon face = Icon.Hero)
    {
        var row = PortraitLayout.ListItem(out var item);
        row.Holding(Stripe(allied ? Art.Places.HexProps.OwnColor : Art.Places.HexProps.OtherColor));
        if (fixedName is not null)
        {
            // Defenders that no player leads show the mark of what they are.
            item.NameText.Text = fixedName;
            item.Avatar.RTTarget.Sprite = IconArt.Of(face);
        }
        return item;
    }

    /// <summary>A band of colour down the left edge of a card.</summary>
    internal static Widget Stripe(Color color) =>
        Kit.Patch("Side", color, 4)
            .Set(w =>
                (w.AnchorMin, w.AnchorMax, w.Pivot, w.IgnoresLayout, w.Width, w.Margin) = (
                    Vector2.Zero,
                    new Vector2(0, 1),
                    new Vector2(0, 0.5f),
                    true,
                    8,
                    new Edges(0, Theme.Unit, 0, Theme.Unit)
                )
            );
}
