/*
 * Pins what the battle lookups answer on a hit, a duplicate, an entry without a picture and a
 * miss, so that callers know where to expect a fallback and where a null.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Client.Tests.Battle;

public sealed class RegistryTests
{
    [Fact]
    public void LookupsFindTheFirstMatchAndAMissGivesWhatEachPromises()
    {
        var (warrior, paladin, warriorMage, anyone, later) = (Picture(), Picture(), Picture(), Picture(), Picture());

        var badges = new ClassBadgesHolder
        {
            ClassBadges =
            [
                new(Class.Warrior, warrior),
                new(Class.Warrior | Class.Mage, warriorMage),
                new(Class.Paladin, paladin),
                new(Class.None, anyone),
            ],
        };
        // An entry counts when the mask holds all its classes: Warrior with Mage drops out for
        // want of Mage, while None needs nothing and matches.
        Assert.Equal([warrior, paladin, anyone], badges.GetBadges((int)(Class.Warrior | Class.Paladin)));

        // A missing id, or an entry without a picture, falls back to the first entry's picture.
        var sprites = new SpriteIdHolder { Sprites = [new(warrior, 4), new(null, 5), new(later, 4)] };
        Assert.Equal(
            (warrior, warrior, warrior, 3),
            (sprites.GetSprite(4), sprites.GetSprite(5), sprites.GetSprite(9), sprites.Count)
        );
        // With no first entry to fall back to, the answer is null.
        Assert.Null(new SpriteIdHolder().GetSprite(0));

        // These three have no fallback: an unknown id gives null.
        Assert.Null(MobHolder.Shared.GetMob(-1));
        Assert.Null(RanksHolder.Shared.GetRankGO(-1));
        Assert.Null(ExpeditionMapsDataHolder.Shared.GetMapById(-1));
    }

    private static Sprite Picture() => Sprite.Painted(1, 1, (_, _) => { });
}
