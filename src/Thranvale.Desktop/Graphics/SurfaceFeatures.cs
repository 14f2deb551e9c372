namespace Thranvale.Desktop.Graphics;

/// <summary>The switches of Surface.vert and Surface.frag, where they are spelled in capitals.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Lit = 1 << 1,
    Fogged = 1 << 2,
    Textured = 1 << 3,

    /// <summary>The colour is worked out for each pixel, not only at the corners.</summary>
    Painted = 1 << 4,
    Solid = 1 << 5,
    Cutout = 1 << 6,
    Premultiplied = 1 << 7,
    Additive = 1 << 8,
    Shadowed = 1 << 9,
    SoftShadows = 1 << 10,
    DepthOnly = 1 << 11,
}
