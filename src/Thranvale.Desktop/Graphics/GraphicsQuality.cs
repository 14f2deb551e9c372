using Silk.NET.OpenGL;

namespace Thranvale.Desktop.Graphics;

/// <summary>What the machine can afford.</summary>
/// <param name="Samples">For each pixel of the window. With one, edges are smoothed by a filter instead.</param>
internal sealed record GraphicsQuality(int ShadowMapSize, bool SoftShadows, int Samples)
{
    /// <summary>OpenGL 3.3 promises this many. Render targets are small, so they always have them.</summary>
    public const int Multisampled = 4;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    public static GraphicsQuality Of(GL gl)
    {
        var renderer = gl.GetStringS(StringName.Renderer);
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            ? new GraphicsQuality(1536, SoftShadows: false, Samples: 1)
            : new GraphicsQuality(3072, SoftShadows: true, Multisampled);
    }
}
