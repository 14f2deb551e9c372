using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>The loading screens of the modes: the title picture, darkened, with a row of cards for each side.</summary>
internal static class LoadingScreenLayout
{
    /// <summary>Above the results, below the general loading panel.</summary>
    private const int SortOrder = SortOrders.Panels - 25;

    public static Widget Build(
        string name,
        string heading,
        LoadingScreen screen,
        params (string Side, CharacterBattleCardBehaviour[] Cards)[] sides
    )
    {
        var teams = Teams(screen, sides.Select(side => CardRow(side.Side, side.Cards)));
        // Two teams of three, or a party of six, take more than the screen's width at full size.
        if (sides.Sum(side => side.Cards.Length) > 3)
            teams.LocalScale = new Vector3(0.84f);
        return Build(name, heading, screen, teams);
    }

    /// <summary>The screen round a row of sides that the caller has put together.</summary>
    public static Widget Build(string name, string heading, LoadingScreen screen, Widget teams)
    {
        var panel = TitleLayout
            .Backdrop()
            .Set(picture => picture.Require<Image>().BlocksPointer = true)
            .Holding(
                Kit.Patch("", Theme.Veil).Fill(),
                Kit.Title("Heading", heading).Outlined().Tinted(Theme.Primary).Anchor(0.5f, 1, 8),
                teams,
                Kit.Row(Kit.Spinner(48), Kit.Heading("", "Loading").Outlined()).Anchor(0.5f, 0, 6)
            )
            .Named("MainPanel")
            .With(screen.MainPanel = new OpacityGroup())
            .Hidden();
        return Kit.Canvas(name, SortOrder, panel);
    }

    /// <summary>The sides in the middle of the screen, facing each other across a word.</summary>
    public static Widget Teams(LoadingScreen screen, IEnumerable<Widget> sides) =>
        Kit.Row(Interleave(sides))
            .Gap(6)
            .Align(vertical: Alignment.Center)
            .Named("TeamsPanel")
            .With(screen.TeamsPanel = new OpacityGroup())
            .Anchor(0.5f, 0.5f);

    /// <summary>One side's cards, each fading in by itself.</summary>
    public static Widget CardRow(string side, CharacterBattleCardBehaviour[] cards) =>
        Kit.Row(cards.Select((_, i) => PortraitLayout.BattleCard(out cards[i]).With(new OpacityGroup())))
            .Gap(3)
            .Named(side);

    /// <summary>Sides face each other across a word.</summary>
    private static IEnumerable<Widget> Interleave(IEnumerable<Widget> rows)
    {
        var first = true;
        foreach (var row in rows)
        {
            if (!first)
                yield return Kit.Title("Versus", "VS").Outlined().Tinted(Theme.Primary);
            first = false;
            yield return row;
        }
    }
}
