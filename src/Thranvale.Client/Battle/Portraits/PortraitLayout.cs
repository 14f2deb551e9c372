/*
 * Builds the widget trees for portraits, cards, list rows and class badges. Each public method
 * creates the behaviour first, lets the tree fill its fields through out arguments, and attaches
 * it to the outermost widget at the end. The content comes later, from the behaviours' own Init
 * methods.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

public static class PortraitLayout
{
    public static Widget Avatar(out CharacterAvatarBehaviour avatar, float size = 128)
    {
        // The behaviour must exist before the tree, which binds its OnTap and writes into its
        // fields. Rank and badge scale with the size: at 128 they measure 53.76 and 46.08.
        avatar = new CharacterAvatarBehaviour();
        return Kit.Pressable(
                "Avatar",
                avatar.OnTap,
                Kit.Picture("Placeholder", IconArt.Of(Icon.Helmet))
                    .Tinted(Theme.Sunken.WithAlpha(0.5f))
                    .Fill(2)
                    .Ref(out avatar.Placeholder),
                Kit.Picture("Picture", null).With(out avatar.RTTarget).Fill(0.25f),
                Rank(avatar, size * 0.42f).Anchor(0, 0, -1),
                ClassBadge(out avatar.ClassBadge, size * 0.36f).Anchor(1, 0, -1)
            )
            .Sized(size)
            .With(avatar);
    }

    public static Widget BattleCard(out CharacterBattleCardBehaviour card)
    {
        card = new CharacterBattleCardBehaviour();
        return Kit.Panel(
                "BattleCard",
                Kit.Well(
                        "Stage",
                        Kit.Picture("Picture", null).With(out card.RTTarget).Fill(),
                        Rank(card, 72).Anchor(0, 1, 0.5f),
                        ClassBadge(out card.ClassBadge, 56).Anchor(1, 1, 1)
                    )
                    .Tinted(Theme.Raised)
                    .Tall(360),
                Kit.Caption("Title", out card.Title).Tinted(Theme.Primary).Centered().Tall(34),
                Kit.Heading("Name", out card.Name).Centered(),
                Kit.Caption("Guild", out card.GuildName).Centered().Tall(34)
            )
            .Pad(1.5f)
            .Gap(0.5f)
            .Wide(288)
            .With(card);
    }

    public static Widget ListItem(out CharacterListItemBehaviour item)
    {
        item = new CharacterListItemBehaviour();
        // The row holds a whole avatar with its own behaviour, which the item's Init fills in
        // turn.
        var row = Kit.Row(
            Avatar(out item.Avatar, 96),
            Kit.Value("Name", out item.NameText).Grow(),
            Kit.Value("Value1", out item.TextValue1),
            Kit.Value("Value2", out item.TextValue2)
        );
        return Kit.Card("Character", row.Gap(3)).With(item);
    }

    public static Widget ClassBadge(out ClassBadgeBehaviour badge, float size)
    {
        badge = new ClassBadgeBehaviour();
        // All three start hidden, until the badge's Init shows those it needs.
        var widget = Kit.Stack(
            Kit.Picture("Class1", null).With(out badge.Class1Badge).Hidden(),
            Kit.Picture("Class2", null).With(out badge.Class2Badge).Hidden(),
            Kit.Patch("Seperator", Theme.Primary).Sized(3, size * 0.9f).Ref(out badge.Seperator).Hidden()
        );
        // Filled from the right, the second badge shows its right half when Init sets the fill to
        // 0.5.
        badge.Class2Badge.FillOrigin = FillOrigin.Right;
        return widget.Named("ClassBadge").Sized(size).With(badge);
    }

    /// <summary>
    /// Stores the holder on the stage while building it; the cast is needed because the assignment
    /// has the field's type, Node.
    /// </summary>
    private static Widget Rank(ModelStage stage, float size) =>
        (Widget)(stage.RankHolder = new Widget("RankHolder").Sized(size));
}
