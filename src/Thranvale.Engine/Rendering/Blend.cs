namespace Thranvale.Engine.Rendering;

/// <summary>How a surface meets what is behind it. Only the first two hide it and cast shadows.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is below a half.</summary>
    Cutout,

    Transparent,

    /// <summary>As glass: alpha thins the surface, but not what it emits.</summary>
    Premultiplied,

    Additive,
}
