/*
 * Gathers what the shaders need to know about one view: the camera, fog, sky, sun and nearest
 * point lights. Of fills a new value from the camera and the sun, and leaves WorldToShadow,
 * ShadowTexel and ShadowLift at zero for its caller to set. It chooses the point lights last,
 * since they are ranked by their distance from Eye.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Timing;

namespace Thranvale.Desktop.Graphics;

/// <summary>The block of Frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameUniforms
{
    private const int MaxPointLights = 4;

    private static readonly Vector3 OverTheShoulder = Vector3.Normalize(new Vector3(-0.5f, 0.6f, -0.7f));
    private static readonly Color KeyLight = Color.Hex(0x94866B);

    /// <summary>
    /// Under the std140 rules a vec3 starts at a multiple of 16 bytes, so each Vector3 here is
    /// followed by a four-byte value that fills its row: Eye is at byte 128 and Seconds at 140. A
    /// field added without such a partner would shift those after it.
    /// </summary>
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public Vector3 Eye;
    public float Seconds;
    public Vector3 ViewRight;
    public float FogStart;
    public Vector3 ViewUp;
    public float FogDensity;
    public Vector3 ViewForward;
    public float ShadowTexel;
    public Vector3 ToSun;
    public float ShadowLift;
    public Vector3 SunLight;
    public int PointLightCount;
    public Color SkyLight;
    public Color GroundLight;
    public Color Zenith;
    public Color Horizon;
    public PointLightValues PointPlaces;
    public PointLightValues PointLights;
    public Vector4 CookieU;
    public Vector4 CookieV;
    public Vector4 ClipPlane;

    /// <summary>Everything but the shadows.</summary>
    public static FrameUniforms Of(Camera camera, Light? sun)
    {
        var (node, air) = (camera.Node, camera.Atmosphere);
        // An orthographic camera looks the same way at every pixel, so its right and up vectors
        // shrink to zero and only ViewForward remains.
        var spread = camera.OrthographicSize is null ? camera.HalfSizeAt(1) : Vector2.Zero;
        // FogDensity is one over the fog's depth: a start of 10 and an end of 60 give 0.02. The
        // floor of 0.001 avoids dividing by zero when the two are equal. Without a sun, the key
        // light shines from a direction that turns with the camera.
        var frame = new FrameUniforms
        {
            WorldToClip = camera.WorldToView * camera.Projection,
            Eye = node.Position,
            Seconds = Time.Now,
            ViewRight = node.Right * spread.X,
            ViewUp = node.Up * spread.Y,
            ViewForward = node.Forward,
            FogStart = air.FogStart,
            FogDensity = 1 / MathF.Max(air.FogEnd - air.FogStart, 1e-3f),
            ToSun = -sun?.Node.Forward ?? node.Rotation.Rotate(OverTheShoulder),
            SunLight = (sun?.Color * sun?.Intensity ?? KeyLight).ToVector().AsVector3(),
            SkyLight = air.SkyLight,
            GroundLight = air.GroundLight,
            Zenith = air.Zenith,
            Horizon = air.Horizon,
            ClipPlane = camera.ClipPlane ?? Vector4.Zero,
        };
        // The size is a divisor, so it must be above zero. With a size of 20, moving 10 units
        // along the sun's right adds 0.5 to the first coordinate.
        if (sun is { Cookie: not null, CookieSize: > 0 })
        {
            frame.CookieU = new Vector4(sun.Node.Right / sun.CookieSize, 1);
            frame.CookieV = new Vector4(sun.Node.Up / sun.CookieSize, 0);
        }
        frame.ChoosePointLights(camera.Viewpoint);
        return frame;
    }

    /// <summary>Keeps the nearest of those whose light falls into the view.</summary>
    private void ChoosePointLights(in Viewpoint view)
    {
        var lights = RenderWorld.Current.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light is not { Kind: LightKind.Point, Intensity: > 0, Range: > 0 } || (light.Mask & view.Mask) == 0)
                continue;

            var place = light.Node.Position;
            if (!view.Frustum.MaySee(Bounds.Around(place, new Vector3(2 * light.Range))))
                continue;

            // The first four lights fill the slots in turn. After that a light must be nearer than
            // the farthest one kept: with 2, 9, 4 and 6 in the slots, a light at 7 replaces the 9,
            // and one at 9 is passed over.
            var slot = PointLightCount;
            if (slot < MaxPointLights)
                PointLightCount++;
            else if (DistanceTo(place) >= DistanceTo(PointPlaces[slot = FarthestSlot()].AsVector3()))
                continue;
            PointPlaces[slot] = new Vector4(place, light.Range);
            PointLights[slot] = light.Color.ToVector() * light.Intensity;
        }
    }

    private readonly float DistanceTo(Vector3 place) => Vector3.Distance(place, Eye);

    /// <summary>
    /// Looks at all the slots, so it is meaningful only once they are full. On a tie the lowest
    /// slot wins.
    /// </summary>
    private readonly int FarthestSlot()
    {
        var farthest = 0;
        for (var slot = 1; slot < MaxPointLights; slot++)
        {
            if (DistanceTo(PointPlaces[slot].AsVector3()) > DistanceTo(PointPlaces[farthest].AsVector3()))
                farthest = slot;
        }
        return farthest;
    }

    /// <summary>
    /// The runtime repeats the single field four times in place, so the values lie inside the
    /// struct itself and not behind a reference.
    /// </summary>
    [InlineArray(MaxPointLights)]
    internal struct PointLightValues
    {
        private Vector4 first;
    }
}
