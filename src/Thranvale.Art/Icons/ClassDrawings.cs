/*
 * Holds one table of the classes' colours and symbols, which ColorOf searches and IconArt turns
 * into badges by way of Badge.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Motifs;
using static Thranvale.Art.Icons.Pigments;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Art.Icons;

/// <summary>Each class's colour and symbol, in the order of the classes' bits.</summary>
internal static class ClassDrawings
{
    public static readonly (Class Class, Color Color, Drawing Symbol)[] All =
    [
        (Class.Warrior, Color.Hex(0xD9483B), Crossed(Axe)),
        (Class.Guardian, Color.Hex(0x6F8FB8), Shield(Azure)),
        (Class.Paladin, Color.Hex(0xE8A830), Hammer.Turned(30)),
        (Class.Mage, Color.Hex(0x3F7FE8), Flame(Frost)),
        (Class.Warlock, Color.Hex(0x9450DC), Skull(Bone)),
        (Class.Priest, Color.Hex(0xE3D3A4), Wing(Bone).Paired() + Cross(Gold).Scaled(0.8f)),
        (Class.Assassin, Color.Hex(0xB0457E), Crossed(Dagger)),
        (Class.Druid, Color.Hex(0x2FB39A), Leaf(Venom).Turned(25)),
        (Class.Ranger, Color.Hex(0x6FAE3C), (Bow + Shaft(Steel)).Turned(45)),
    ];

    /// <summary>
    /// A value that equals no entry, such as several classes combined, gives the default colour and
    /// no exception.
    /// </summary>
    public static Color ColorOf(Class heroClass) => Array.Find(All, entry => entry.Class == heroClass).Color;

    /// <summary>
    /// The discs' radii of 46 and 41 leave a gold rim 5 wide, and the symbol shrinks from 50 to 36
    /// each way to fit inside.
    /// </summary>
    public static Drawing Badge(Color color, Drawing symbol) =>
        Of(Disc(Gold, 0, 0, 46), Disc(color.Darker(0.3f), 0, 0, 41)) + symbol.Scaled(0.72f);
}
