/*
 * Numbers the guild symbols and backgrounds by their place in the art's lists and finds them again
 * by that number. An empty list gives null.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

public sealed class SpriteIdHolder
{
    public List<SpriteWithId> Sprites = [];

    public static SpriteIdHolder GuildSymbols => field ??= ByIndex(IconArt.GuildSymbols);
    public static SpriteIdHolder GuildBackgrounds => field ??= ByIndex(IconArt.GuildBackgrounds);

    public int Count => Sprites.Count;

    /// <summary>An unknown id gives the first picture.</summary>
    public Sprite? GetSprite(int id) =>
        Sprites.Find(entry => entry.Id == id)?.Sprite ?? Sprites.FirstOrDefault()?.Sprite;

    /// <summary>
    /// Ids start at 0, so reordering the art would change the picture behind an id already in use.
    /// </summary>
    private static SpriteIdHolder ByIndex(IEnumerable<Sprite> sprites) =>
        new() { Sprites = [.. sprites.Select((sprite, id) => new SpriteWithId(sprite, id))] };

    public sealed record SpriteWithId(Sprite? Sprite, int Id);
}
