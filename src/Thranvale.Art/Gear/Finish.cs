/*
 * Holds the palette for each armour weight and grade, so that headgear, weapons and shields of one
 * set share their colours. Of picks a table of four rows by weight, takes the row at the grade and
 * turns its hex values into colours. The fixed wood, strap and ivory colours stay the same
 * whatever the set.
 */
using BrinServer;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Gear;

/// <summary>The colours of one set of gear, and how grand it is.</summary>
internal sealed record Finish(int Grade, Color Main, Color Trim, Color Cloth, Color Gem)
{
    public static readonly Color Wood = Hex(0x7A4E2D);
    public static readonly Color Strap = Hex(0x4A3222);
    public static readonly Color Ivory = Hex(0xF1E6C8);

    public static Finish Of(ArmorClass weight, int grade)
    {
        (uint Main, uint Trim, uint Cloth, uint Gem)[] sets = weight switch
        {
            ArmorClass.Light =>
            [
                (0x4F74B8, 0xD9CBAA, 0x39548A, 0x8FDEFF),
                (0x5E3A8E, 0xB9BEC9, 0x35244F, 0xA6F03C),
                (0xF0EADA, 0xE8B53E, 0xC9B88E, 0x6FD4FF),
                (0xB02E34, 0xF2C14A, 0x3A1F2A, 0xFFA53A),
            ],
            ArmorClass.Medium =>
            [
                (0x96633A, 0xC9A36B, 0x6F6A45, 0x9BE36A),
                (0x4E7F3E, 0x96633A, 0x5B4630, 0xE8D35A),
                (0x3B3648, 0xB23A52, 0x2A2634, 0xFF5A7A),
                (0x24857A, 0xE9C35A, 0x3E3326, 0x9CFFD8),
            ],
            _ =>
            [
                (0x969BA3, 0x6B4A30, 0x8C3B32, 0xD85A4A),
                (0xBCC6D4, 0x6E7A90, 0x33589C, 0x6FB8FF),
                (0xE4E2DA, 0xE8B53E, 0x2F6FB5, 0x8FE8FF),
                (0x484556, 0xD9863A, 0x9E2426, 0xFF7A2A),
            ],
        };
        // The grade is used directly as the row index, so it must be 0 to 3; anything else throws.
        // Light at grade 2, for example, gives main 0xF0EADA with trim 0xE8B53E.
        var set = sets[grade];
        return new Finish(grade, Hex(set.Main), Hex(set.Trim), Hex(set.Cloth), Hex(set.Gem));
    }
}
