/*
 * Looks up class badges by bits: a hero value of 5 matches entries 1, 4 and 5, but not 3, whose
 * bit 2 it lacks.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

public sealed class ClassBadgesHolder
{
    public List<ClassBadgesHolderData> ClassBadges = [];

    /// <summary>
    /// Built from the icon art on first use, then the same instance for all readers.
    /// </summary>
    public static ClassBadgesHolder Shared =>
        field ??= new()
        {
            ClassBadges = [.. IconArt.ClassBadges.Select(entry => new ClassBadgesHolderData(entry.Class, entry.Badge))],
        };

    /// <summary>The badge of every entry whose bits all lie within the hero's.</summary>
    public List<Sprite> GetBadges(int charClass) =>
        [.. ClassBadges.Where(entry => ((int)entry.CharClass & ~charClass) == 0).Select(entry => entry.ClassBadge)];

    public sealed record ClassBadgesHolderData(ArenaCharacter.CharacterClasses CharClass, Sprite ClassBadge);
}
