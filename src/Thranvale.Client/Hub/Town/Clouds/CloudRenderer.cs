/*
 * Mixes two cloud pictures into a render target that serves as the light's cookie. OnStart makes
 * the target and hands it to the light, OnFrame moves the pans and redraws it, and OnDestroy
 * releases it. Without both pictures at the start no target is made, and OnFrame then does
 * nothing.
 */
using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// Moving cloud shadows: two tiling cloud pictures, panned at their own speeds, are mixed each frame into a picture
/// that the sun on this object casts over the land.
/// </summary>
public sealed class CloudRenderer : Component
{
    public ITexture? cloud1;
    public ITexture? cloud2;
    public Shader cloudShader = Clouds.Mix;
    public float cookieSize = 30;
    public Vector2 cloud1Pan;
    public Vector2 cloud2Pan;
    public float cloud1Speed = 1;
    public float cloud2Speed = 1.2f;
    public float cloud1Contrast = 1;
    public float cloud2Contrast = 1;
    public float cloud1Influence = 0.5f;
    public float cloud2Influence = 0.5f;
    public float cloud1Tiling = 1;
    public float cloud2Tiling = 1;
    public float cloud1OffsetX;
    public float cloud1OffsetY;
    public float cloud2OffsetX;
    public float cloud2OffsetY;

    private readonly ShaderValues kernel = new();
    private Light? directionalLight;
    private RenderTarget? finalClouds;

    public RenderTarget? FinalClouds => finalClouds;

    protected override void OnStart()
    {
        if (cloud1 is null || cloud2 is null)
            return;
        // Width and height are chosen separately, so pictures of 512 by 256 and 256 by 512 give a
        // target of 512 by 512.
        finalClouds ??= new RenderTarget(Math.Max(cloud1.Width, cloud2.Width), Math.Max(cloud1.Height, cloud2.Height));
        // The pictures and the cookie size are handed over only here, so changing those fields
        // later has no effect, while the values set in OnFrame can be tuned as it runs.
        kernel.SetTexture("_Cloud1", cloud1);
        kernel.SetTexture("_Cloud2", cloud2);
        directionalLight = Node.Get<Light>();
        if (directionalLight is not null)
            (directionalLight.Cookie, directionalLight.CookieSize) = (finalClouds, cookieSize);
    }

    protected override void OnFrame()
    {
        if (finalClouds is null)
            return;
        // Scaling by the frame time keeps the drift independent of the frame rate. At its default
        // speed of 1.2 the second picture pans by 0.0156 and -0.0012 a second.
        cloud1Pan += new Vector2(0.01f, 0.003f) * (Time.Delta * cloud1Speed);
        cloud2Pan += new Vector2(0.013f, -0.001f) * (Time.Delta * cloud2Speed);
        kernel.SetVector("_Cloud1Pan", new Vector4(cloud1Pan, 0, 0));
        kernel.SetVector("_Cloud2Pan", new Vector4(cloud2Pan, 0, 0));
        kernel.SetFloat("_Cloud1Contrast", cloud1Contrast);
        kernel.SetFloat("_Cloud2Contrast", cloud2Contrast);
        kernel.SetFloat("_Cloud1Influence", cloud1Influence);
        kernel.SetFloat("_Cloud2Influence", cloud2Influence);
        kernel.SetFloat("_Cloud1Tiling", cloud1Tiling);
        kernel.SetFloat("_Cloud2Tiling", cloud2Tiling);
        // One vector carries both offsets, the first picture's in X and Y and the second's in Z
        // and W.
        kernel.SetVector("_CloudOffsets", new Vector4(cloud1OffsetX, cloud1OffsetY, cloud2OffsetX, cloud2OffsetY));
        finalClouds.Fill(cloudShader, kernel);
    }

    protected override void OnDestroy()
    {
        // The light lets go of the target before it is disposed, but a cookie that something else
        // has set since is left in place.
        if (directionalLight is not null && directionalLight.Cookie == finalClouds)
            directionalLight.Cookie = null;
        finalClouds?.Dispose();
    }
}
