/*
 * Names the shared colours, each given as red, green and blue in hexadecimal, so that motifs and
 * skill icons agree on a material, and a change to one value recolours each shape that uses it.
 */
namespace Thranvale.Art.Icons;

/// <summary>The colours that icons are painted in.</summary>
internal static class Pigments
{
    public static readonly Color Steel = Color.Hex(0xDCE4EE);
    public static readonly Color Iron = Color.Hex(0x8792A8);
    public static readonly Color Gold = Color.Hex(0xFFC843);
    public static readonly Color Bronze = Color.Hex(0xCE8546);
    public static readonly Color Wood = Color.Hex(0x9A6238);
    public static readonly Color Bone = Color.Hex(0xF7EDD2);
    public static readonly Color Flesh = Color.Hex(0xF2B98A);
    /// <summary>
    /// Paints openings such as eye sockets, keyholes and doorways; its blue part, 38, is the
    /// largest, so it is a violet-tinged dark rather than black.
    /// </summary>
    public static readonly Color Soot = Color.Hex(0x2A2438);
    public static readonly Color Blood = Color.Hex(0xEA3F44);
    public static readonly Color Fire = Color.Hex(0xFF8426);
    public static readonly Color Frost = Color.Hex(0x8FDEFF);
    public static readonly Color Azure = Color.Hex(0x4C8DF0);
    public static readonly Color Verdant = Color.Hex(0x5FCF66);
    public static readonly Color Venom = Color.Hex(0xB4EC3C);
    public static readonly Color Violet = Color.Hex(0xB873FA);
    public static readonly Color Holy = Color.Hex(0xFFF2AE);
}
