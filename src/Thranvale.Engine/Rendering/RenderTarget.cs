using SkiaSharp;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Rendering;

/// <summary>
/// What a camera draws into instead of the window. The interface shows it as a sprite, and a material as a texture. It
/// keeps its last picture until it is disposed or the run ends. With no window it stays blank.
/// </summary>
public sealed class RenderTarget(int width, int height) : Sprite, ITexture, IDisposable
{
    private readonly RenderWorld world = RenderWorld.Current;

    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);
    public bool IsDisposed { get; private set; }
    public override Vector2 Size => new(Width, Height);

    protected override SKImage? Picture => world.Device?.PictureOf(this);
    protected override bool HasMipmaps => false;

    /// <summary>
    /// Paints every texel now with the fragment text of a pass, which defines <c>vec4 fill(vec2 uv)</c>, uv running from
    /// (0, 0) at the lower left to (1, 1), and can declare uniforms that the values fill, textures among them.
    /// </summary>
    public void Fill(Shader pass, ShaderValues values)
    {
        if (!IsDisposed)
            world.Device?.Fill(this, pass, values);
    }

    /// <summary>A copy of the picture as it now is, which outlives the target.</summary>
    public Sprite Snapshot() =>
        world.Device?.Read(this) is { } picture ? From(picture) : Painted(Width, Height, static (_, _) => { });

    public void Dispose()
    {
        IsDisposed = true;
        world.Device?.Release(this);
    }
}
