/*
 * Holds what sets one kind of country apart, so that a landscape can be built without asking which
 * world it is for. Of picks a palette by world; Landscape colours its ground and water from it,
 * hands it to the plant builders and, for a lit scene, calls Illuminate to set sky and sun.
 * WaterGlows reaches beyond the water's brightness, as bushes become gems where it is set.
 */
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// Plants.Tree has a case for each kind but DeadTree, which falls to its default, so a new kind
/// without a case would be drawn as a dead tree.
/// </summary>
public enum Flora
{
    Broadleaf,
    Pine,
    Palm,
    Willow,
    Mushroom,
    DeadTree,
}

/// <summary>The colours, the light and the plants of one kind of country.</summary>
public sealed record Palette(
    Color Ground,
    Color Path,
    Color Rock,
    Color Stone,
    Color Leaves,
    Color Accent,
    Color Water,
    Color Zenith,
    Color Horizon,
    Flora[] Trees
)
{
    /// <summary>
    /// Forest and Desert keep this default; the other arms of Of set their own.
    /// </summary>
    public Color Sun { get; init; } = Light.Daylight;
    public Color SkyLight { get; init; } = Hex(0x8494B8);

    /// <summary>Lava, and the pools of the caverns.</summary>
    public bool WaterGlows { get; init; }

    /// <summary>
    /// Colours go in by position and share one type, so swapping two still compiles: keep to the
    /// record's order. Repeating a tree gives it more of the draw, as Broadleaf holds two of
    /// Forest's three entries. A world with no arm of its own takes the last one instead of
    /// failing. Each call makes a new Trees array, so two palettes of one world do not compare
    /// equal.
    /// </summary>
    public static Palette Of(World world) =>
        world switch
        {
            World.Forest => new(
                Hex(0x74A64A),
                Hex(0xC9A66B),
                Hex(0x8E918C),
                Hex(0xBDB6A4),
                Hex(0x4C9442),
                Hex(0xF2D35A),
                Hex(0x4C9CC4),
                Hex(0x5C9BDB),
                Hex(0xD5E6DA),
                [Flora.Broadleaf, Flora.Broadleaf, Flora.Pine]
            ),
            World.Desert => new(
                Hex(0xDDB673),
                Hex(0xC08F55),
                Hex(0xB9744A),
                Hex(0xE2C592),
                Hex(0x6E9C42),
                Hex(0xE2624A),
                Hex(0x3FB5B5),
                Hex(0x5FA8DC),
                Hex(0xF5E0B8),
                [Flora.Palm]
            ),
            World.Marsh => new(
                Hex(0x5F7A45),
                Hex(0x7C6848),
                Hex(0x667068),
                Hex(0x8C9484),
                Hex(0x6F8F44),
                Hex(0xC98AD8),
                Hex(0x47705E),
                Hex(0x6E8E94),
                Hex(0xB2C2A2),
                [Flora.Willow, Flora.Willow, Flora.DeadTree]
            )
            {
                Sun = Hex(0x99905E),
            },
            World.Snow => new(
                Hex(0xDCE5F0),
                Hex(0xA9B4C8),
                Hex(0x76829A),
                Hex(0x9AA5B8),
                Hex(0x3C7468),
                Hex(0x9CDCFF),
                Hex(0x86BFE0),
                Hex(0x6FA0DC),
                Hex(0xE2EAF5),
                [Flora.Pine]
            )
            {
                Sun = Hex(0x8F8270),
            },
            World.Caverns => new(
                Hex(0x575276),
                Hex(0x7F7798),
                Hex(0x494566),
                Hex(0x8580A2),
                Hex(0x4FC4C9),
                Hex(0xC98AFF),
                Hex(0x3FA5C4),
                Hex(0x141228),
                Hex(0x2E2A52),
                [Flora.Mushroom]
            )
            {
                Sun = Hex(0x7A86A8),
                SkyLight = Hex(0x8F88C0),
                WaterGlows = true,
            },
            _ => new(
                Hex(0x54464A),
                Hex(0x86665A),
                Hex(0x3E3438),
                Hex(0x75666A),
                Hex(0x2E262A),
                Hex(0xFF8426),
                Hex(0xFF6A1E),
                Hex(0x3A2230),
                Hex(0xA8553A),
                [Flora.DeadTree]
            )
            {
                Sun = Hex(0xD08E62),
                SkyLight = Hex(0x98809A),
                WaterGlows = true,
            },
        };

    /// <summary>Gives a scene this sky, fog and sun.</summary>
    public void Illuminate(Scene scene, float fogStart = 28, float fogEnd = 85)
    {
        var air = Atmosphere.Of(scene);
        (air.Zenith, air.Horizon, air.SkyLight, air.FogStart, air.FogEnd) = (
            Zenith,
            Horizon,
            SkyLight,
            fogStart,
            fogEnd
        );
        // The settings above are overwritten, but this adds another sun on each call, so light a
        // scene once; Landscape.Build takes lit as false for scenes that share their light.
        scene.Add(new Node("Sun") { LocalEuler = V(48, 35) }).Add(new Light { Color = Sun });
    }
}
