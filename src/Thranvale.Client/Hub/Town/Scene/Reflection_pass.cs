using Thranvale.Art.Places;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// A still water surface that mirrors what stands over it. Before each camera that sees the surface draws it, a
/// camera of its own, reflected in the surface, draws the scene into a texture that the surface's material shows.
/// </summary>
public sealed class Reflection_pass : Component
{
    public float clipPlaneOffset = 0.07f;
    public int textureSize = 256;
    public bool activated = true;
    public bool Culling = true;
    public float Distance = 50;
    public Layers reflectLayers = Layers.All;

    /// <summary>The reflection is drawn on every this many frames, and shown as it was in between.</summary>
    public int refreshEvery = 1;

    /// <summary>A picture file to show in place of the reflection, for testing the surface; none when empty.</summary>
    public string texturePath = "";

    private static bool s_InsideRendering;

    private int framesSinceDrawn = int.MaxValue - 1;

    private readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];
    private RenderTarget? m_ReflectionTexture;
    private int m_OldReflectionTextureSize;
    private MeshRenderer? surface;

    private static readonly Vector4 WaveScale = new(0.1f, 0.1f, 0.04f, 0.045f);

    public RenderTarget? ReflectionTexture => m_ReflectionTexture;

    protected override void OnCreate() => surface = Node.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        if (surface?.Material is not { } material)
            return;
        if (activated)
        {
            material.SetVector(TownLooks.WaveOffset, Vector4.Zero);
            material.SetVector(TownLooks.WaveScale4, WaveScale);
        }
        material.SetFloat(TownLooks.Activated, activated ? 1 : 0);
    }

    /// <summary>After every move of the frame, so that the reflection is of what the camera is about to draw.</summary>
    protected override void OnLateFrame()
    {
        if (surface is not { Enabled: true } || Camera.Main is not { } camera)
            return;
        if ((camera.Mask & Node.Layer) == 0 || !camera.Viewpoint.Frustum.MaySee(surface.Bounds))
            return;
        WillRender(camera);
    }

    private void WillRender(Camera camera)
    {
        if (!activated || s_InsideRendering || ++framesSinceDrawn < refreshEvery && m_ReflectionTexture is not null)
            return;
        framesSinceDrawn = 0;
        s_InsideRendering = true;
        try
        {
            var texture = EnsureTexture(camera);
            var reflection = ReflectionCameraFor(camera);
            Copy(camera, reflection);

            var (p, n) = (Node.Position, Vector3.Normalize(Node.Up));
            var plane = new Vector4(n, -Vector3.Dot(n, p) - clipPlaneOffset);
            var mirror = ReflectionMatrix(plane);
            reflection.Node.Position = Vector3.Transform(camera.Node.Position, mirror);
            var euler = camera.Node.Rotation.ToEuler();
            reflection.Node.Rotation = Rotations.Euler(-euler.X, euler.Y, euler.Z);
            // What lies below the water is not to be seen in it.
            var clipAt = p + n * clipPlaneOffset;
            reflection.ClipPlane = new Vector4(n, -Vector3.Dot(clipAt, n));
            if (Culling)
            {
                // Whatever the water shows lies beyond the water from the twin, so nothing nearer is drawn; and only
                // what stands within the distance of the water is.
                var bounds = surface!.Bounds;
                var (toWater, reach) = (
                    Vector3.Distance(reflection.Node.Position, bounds.Center),
                    bounds.Size.Length() / 2
                );
                reflection.NearClip = MathF.Max(reflection.NearClip, toWater - reach);
                reflection.FarClip = MathF.Max(reflection.NearClip + 1, toWater + reach + Distance);
            }
            reflection.Mask = reflectLayers & ~Layers.Water;
            reflection.Target = texture;
            reflection.Render();

            // The surface finds its texel by the reflected camera's own view, which sees the mirror image upside down.
            var clip = reflection.WorldToView * reflection.Projection;
            var material = surface!.Material;
            material.SetTexture(TownLooks.TextureSnap, texture);
            material.SetVector(TownLooks.ReflectionX, new Vector4(clip.M11, clip.M21, clip.M31, clip.M41));
            material.SetVector(TownLooks.ReflectionY, new Vector4(clip.M12, clip.M22, clip.M32, clip.M42));
            material.SetVector(TownLooks.ReflectionW, new Vector4(clip.M14, clip.M24, clip.M34, clip.M44));
        }
        finally
        {
            s_InsideRendering = false;
        }
    }

    private RenderTarget EnsureTexture(Camera camera)
    {
        var width = Math.Max(1, (int)MathF.Round(textureSize * camera.Aspect));
        if (m_ReflectionTexture is { } known && m_OldReflectionTextureSize == textureSize && known.Width == width)
            return known;
        m_ReflectionTexture?.Dispose();
        m_OldReflectionTextureSize = textureSize;
        return m_ReflectionTexture = new RenderTarget(width, textureSize);
    }

    private Camera ReflectionCameraFor(Camera camera)
    {
        if (m_ReflectionCameras.TryGetValue(camera, out var known) && known.IsAlive())
            return known;
        var holder = Node.AddChild(new Node($"Water Refl Camera for {camera.Node.Name}"));
        var reflection = holder.Add(new Camera());
        reflection.Enabled = false;
        return m_ReflectionCameras[camera] = reflection;
    }

    private static void Copy(Camera from, Camera to)
    {
        (to.Background, to.ClearsColor) = (from.Background, from.ClearsColor);
        (to.FarClip, to.NearClip, to.OrthographicSize, to.FieldOfView) = (
            from.FarClip,
            from.NearClip,
            from.OrthographicSize,
            from.FieldOfView
        );
    }

    /// <summary>Reflects points in the plane n · x + w = 0, for row vectors.</summary>
    public static Matrix4x4 ReflectionMatrix(Vector4 plane)
    {
        var (x, y, z, w) = (plane.X, plane.Y, plane.Z, plane.W);
        return new Matrix4x4(
            1 - 2 * x * x,
            -2 * x * y,
            -2 * x * z,
            0,
            -2 * y * x,
            1 - 2 * y * y,
            -2 * y * z,
            0,
            -2 * z * x,
            -2 * z * y,
            1 - 2 * z * z,
            0,
            -2 * w * x,
            -2 * w * y,
            -2 * w * z,
            1
        );
    }

    /// <summary>Shows a picture file in place of the reflection, filling the surface's shorter side.</summary>
    public void SetTexture()
    {
        if (surface?.Material is not { } material || LoadPNG(texturePath) is not { } picture)
            return;
        var (w, h) = ((float)picture.Width, (float)picture.Height);
        material.SetTexture(TownLooks.TextureSnap, picture);
        material.SetVector(
            TownLooks.TextureSnapTiling,
            w < h ? new Vector4(h / w, 1, -(h / w - 1) / 2, 0) : new Vector4(1, w / h, 0, -(w / h - 1) / 2)
        );
    }

    public static Texture? LoadPNG(string filePath)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath))
            return null;
        using var picture = Pictures.Decode(File.ReadAllBytes(filePath));
        if (picture is null)
            return null;
        var texture = Texture.From(picture);
        texture.IsSmooth = false;
        return texture;
    }

    protected override void OnDestroy()
    {
        m_ReflectionTexture?.Dispose();
        m_ReflectionCameras.Clear();
    }
}
