/*
 * Holds the shared measures and colours that the kit's factories and modifiers draw on. Measures
 * are constants, so they can serve as default arguments and in other constants, such as the
 * dropdown's row pitch; an assembly that uses them must be rebuilt when they change. Colours are
 * made once, when the class is initialised.
 */
using BrinServer;

namespace Thranvale.Art;

/// <summary>The interface's colours and measures, in units of the 1920 x 1080 design.</summary>
public static class Theme
{
    /// <summary>
    /// One grid step: Pad, Gap and insets are multiplied by it, so Pad(2, 0) is 16 units left and
    /// right.
    /// </summary>
    public const float Unit = 8;
    public const float TitleSize = 56;
    public const float HeadingSize = 36;
    public const float TextSize = 28;
    public const float CaptionSize = 26;
    public const float ControlHeight = 64;
    public const float PanelRadius = 16;
    public const float ControlRadius = 12;

    public static readonly Color Panel = Color.Hex(0x1E2233);
    public static readonly Color Raised = Color.Hex(0x2C3249);
    public static readonly Color Sunken = Color.Hex(0x141724);
    public static readonly Color Rim = Color.Hex(0xB08D4C);
    public static readonly Color FaintRim = Color.Hex(0x454D6E);
    public static readonly Color Primary = Color.Hex(0xF0B93F);
    public static readonly Color OnPrimary = Color.Hex(0x2E1F05);
    public static readonly Color Text = Color.Hex(0xF2EAD7);
    public static readonly Color DimText = Color.Hex(0xA3A8BD);
    public static readonly Color Good = Color.Hex(0x5BC878);
    public static readonly Color Bad = Color.Hex(0xE2564F);
    public static readonly Color Information = Color.Hex(0x5AA9F0);

    /// <summary>Over whatever a dialog covers.</summary>
    public static readonly Color Veil = Color.Hex(0x07080F, 0.7f);

    /// <summary>
    /// Any rarity without a case of its own gets the last colour.
    /// </summary>
    public static Color Of(ItemRarity rarity) =>
        rarity switch
        {
            ItemRarity.Rare => Color.Hex(0x4C9BF5),
            ItemRarity.Epic => Color.Hex(0xB467F2),
            ItemRarity.Legendary => Color.Hex(0xF79A2E),
            _ => Color.Hex(0xB9BEC9),
        };
}
