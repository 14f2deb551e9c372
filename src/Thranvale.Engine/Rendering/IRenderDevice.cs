using SkiaSharp;

namespace Thranvale.Engine.Rendering;

/// <summary>What the host's graphics do for the game between frames. Pictures are null until something was drawn.</summary>
public interface IRenderDevice
{
    void Render(Camera camera, RenderTarget target);

    /// <summary>Paints every texel of the target with the pass's <c>vec4 fill(vec2 uv)</c>.</summary>
    void Fill(RenderTarget target, Shader pass, ShaderValues values);

    /// <summary>A live view of the target, which the device owns.</summary>
    SKImage? PictureOf(RenderTarget target);

    /// <summary>A copy of the target in ordinary memory, which the caller owns.</summary>
    SKImage? Read(RenderTarget target);

    void Release(RenderTarget target);
}
