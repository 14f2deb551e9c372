using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>Looks along its node's z, whatever the node's scale. While enabled it draws every frame.</summary>
public sealed class Camera : Component
{
    public const Layers WorldLayers = ~Layers.Portrait;

    /// <summary>The one that draws into the window: of those with no target, the highest priority, then the newest.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;

    /// <summary>When set, there is no perspective, and this is half the height of the view.</summary>
    public float? OrthographicSize { get; set; }

    /// <summary>
    /// When set, a view narrower than this sees as far to the sides as one of this aspect would, and more from bottom to
    /// top; a wider one is as the field of view or size says. Projections, pixels, rays and culling all agree.
    /// </summary>
    public float? NarrowestAspect { get; set; }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 400;
    public Layers Mask { get; set; } = WorldLayers;
    public int Priority { get; set; }
    public RenderTarget? Target { get; set; }

    /// <summary>
    /// When set, only what lies on the side of this plane that its normal points to is drawn, as a mirror's camera
    /// must leave out what is behind the mirror: (n, w) keeps the points where n · p + w is not negative.
    /// </summary>
    public Vector4? ClipPlane { get; set; }

    /// <summary>False to draw over what the target already holds, clearing only the depth.</summary>
    public bool ClearsColor { get; set; } = true;

    /// <summary>When set, it stands in for the sky, and the scene's fog and ambient light give way to a studio's.</summary>
    public Color? Background { get; set; }

    public Atmosphere Atmosphere =>
        Background is not null
            ? Atmosphere.Studio
            : Atmosphere.Of(Node.Scene is { } scene && scene != Stage.Persistent ? scene : Stage.Active);

    public Vector2 PixelSize => Target?.Size ?? Screen.Size;
    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>Depth runs from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var size = 2 * HalfSizeAt(NearClip);
            return OrthographicSize is null
                ? Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, NearClip, FarClip)
                : Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClip, FarClip);
        }
    }

    public Viewpoint Viewpoint => new(Node.Position, Node.Rotation, new Frustum(WorldToView * Projection), Mask);

    /// <summary>From (0, 0) at the lower left to (1, 1); z is the depth, which is negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var fromMiddle = seen.Z == 0 ? Vector2.Zero : seen.AsVector2() / HalfSizeAt(seen.Z);
        return new Vector3((fromMiddle + Vector2.One) / 2, seen.Z);
    }

    /// <summary>In pixels, y up; z is the depth, which is negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>The point that shows at a pixel and lies at a depth.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth) =>
        Node.Position
        + Node.Rotation.Rotate(new Vector3((pixel / PixelSize * 2 - Vector2.One) * HalfSizeAt(depth), depth));

    /// <summary>From the near plane, with a direction of length 1.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, NearClip);
        return new Ray(origin, (ScreenToWorld(pixel, FarClip) - origin).Normalized());
    }

    /// <summary>Half the width and height of what is seen at a depth.</summary>
    public Vector2 HalfSizeAt(float depth)
    {
        var aspect = Aspect;
        var taller = NarrowestAspect is { } narrowest && aspect < narrowest ? narrowest / aspect : 1;
        var halfHeight = OrthographicSize ?? depth * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);
        return new Vector2(aspect, 1) * (halfHeight * taller);
    }

    /// <summary>Draws into the target now, even while this is disabled. What it is to see must be shown.</summary>
    public void Render()
    {
        if (Target is { IsDisposed: false })
            RenderWorld.Current.Device?.Render(this, Target);
    }

    protected override void OnEnable() => RenderWorld.Current.CameraList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.CameraList.Remove(this);
}
