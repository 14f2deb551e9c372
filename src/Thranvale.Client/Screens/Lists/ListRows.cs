using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The pieces that the rows of the guild, leaderboard and mail lists are made of.</summary>
public static class ListRows
{
    public const float AvatarSize = 96;
    public const float BadgeSize = 80;
    public const float RowHeight = 128;

    /// <summary>A raised row whose background can light up.</summary>
    public static Widget Row(string name, params IEnumerable<Widget> content) =>
        Kit.Card(name, Background(), Kit.Row(content).Align(vertical: Alignment.Center).Gap(2).Grow()).Tall(RowHeight);

    /// <summary>A row that is itself a button.</summary>
    public static Widget PressableRow(string name, params IEnumerable<Widget> content) =>
        Kit.Pressable(name, null, [Background(), .. content])
            .Align(horizontal: Alignment.Start)
            .Gap(2)
            .Pad(2, 1)
            .Tall(RowHeight);

    public static Widget Background() =>
        new Widget("BackgroundImage").Fill().Holding(CharScreenLayout.Highlight().Named("HighLight").Hidden());

    public static Widget Avatar() => PortraitLayout.Avatar(out _, AvatarSize).Named("CharacterAvatar");

    /// <summary>A name that a player chose, shown as written.</summary>
    public static Widget Name(string name = "Name") => Kit.Heading(name, "").Literal().Grow();

    public static Widget Rating(string name = "Rating") =>
        Kit.Row(Kit.Icon(IconArt.Of(Icon.Arena), 40), Kit.Value(name, "").Wide(96)).Gap(1);

    public static Widget Ranking() =>
        Kit.Value("Ranking", "", Theme.HeadingSize).Tinted(Theme.Primary).Outlined().Centered().Wide(72);

    public static Widget InfoPanel(string name, params IEnumerable<Widget> content) =>
        Kit.Row(content).Named(name).Align(vertical: Alignment.Center).Gap(1);

    public static Widget SmallButton(Widget button) => button.Tall(56);

    /// <summary>A square button with a mark, in the colour of what it does.</summary>
    public static Widget MarkButton(string name, Sprite mark, Color ink) =>
        Kit.IconButton(name, mark, null, 56).Set(button => button.GetInChildren<Image>()!.Color = ink);

    /// <summary>A list whose rows the adapter builds and fills, and which says what would be there when it is empty.</summary>
    public static Widget List<T>(string name, T adapter, string whenEmpty)
        where T : Component => Kit.List(name, out _, whenEmpty).With(adapter).Grow();
}
