/*
 * Turns the drawings into sprites and keeps them, so that later reads get the same ones. The lists
 * and dictionaries are made whole at their first read, and single icons one by one in Of. Ids come
 * from the drawings' own tables or from their order.
 */
using BrinServer;
using Thranvale.Engine.UI;

namespace Thranvale.Art.Icons;

/// <summary>Every icon as a sprite. Each is painted when it is first shown.</summary>
public static class IconArt
{
    /// <summary>
    /// Indexed by the enum's value, so the values of Icon must run from 0 without gaps.
    /// </summary>
    private static readonly Sprite?[] Named = new Sprite[Enum.GetValues<Icon>().Length];

    public static IReadOnlyDictionary<int, Sprite> Skills => field ??= ById(SkillDrawings.All);
    public static Sprite MissingSkill => field ??= SkillDrawings.Missing.ToSprite();
    public static IReadOnlyDictionary<int, Sprite> Materials => field ??= ById(IconDrawings.Materials);

    /// <summary>These three are indexed by their ids.</summary>
    public static IReadOnlyList<Sprite> Ranks => field ??= InOrder(EmblemDrawings.Ranks);

    public static IReadOnlyList<Sprite> GuildSymbols => field ??= InOrder(EmblemDrawings.GuildSymbols);
    public static IReadOnlyList<Sprite> GuildBackgrounds => field ??= InOrder(EmblemDrawings.GuildBackgrounds);

    /// <summary>
    /// Keeps the order of ClassDrawings.All.
    /// </summary>
    public static IReadOnlyList<(ArenaCharacter.CharacterClasses Class, Sprite Badge)> ClassBadges =>
        field ??= [
            .. ClassDrawings.All.Select(entry =>
                (entry.Class, ClassDrawings.Badge(entry.Color, entry.Symbol).ToSprite())
            ),
        ];

    /// <summary>
    /// An icon that IconDrawings.For has no case for throws here and leaves its slot empty.
    /// </summary>
    public static Sprite Of(Icon icon) => Named[(int)icon] ??= IconDrawings.For(icon).ToSprite();

    public static Color ColorOf(ArenaCharacter.CharacterClasses heroClass) => ClassDrawings.ColorOf(heroClass);

    /// <summary>Makes known the sprites that texts name.</summary>
    public static void RegisterInlineSprites()
    {
        // The names are keys that texts refer to, so renaming one here breaks the texts that use
        // it.
        InlineSprites.Register("quenIconGold", Of(Icon.Coins));
        InlineSprites.Register("quenIconDiamond", Of(Icon.Diamonds));
        InlineSprites.Register("SynergyStone", Of(Icon.SynergyStone));
        InlineSprites.Register("icon_itemicon_map", Of(Icon.Expeditions));
        InlineSprites.Register("btn_icon_map_pin", Of(Icon.Waypoint));
        InlineSprites.Register("hourglass", Of(Icon.Time));
    }

    /// <summary>
    /// ToDictionary throws if two drawings have the same id.
    /// </summary>
    private static Dictionary<int, Sprite> ById(IEnumerable<(int Id, Drawing Drawing)> drawings) =>
        drawings.ToDictionary(entry => entry.Id, entry => entry.Drawing.ToSprite());

    private static Sprite[] InOrder(IEnumerable<Drawing> drawings) =>
        [.. drawings.Select(drawing => drawing.ToSprite())];
}
