/*
 * Sets the light on the same node each frame to a strength worked out from real time alone.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>A light whose strength wavers as two slow waves add, as a fire's does.</summary>
public sealed class LightFlickering : Component
{
    public float speed1 = 0.5f;
    public float speed2 = 3;
    public float minIntensity = 0.1f;
    public float maxIntensity = 3.8f;
    public float sinOffset = 1.73165f;
    private Light? currLight;

    protected override void OnCreate() => currLight = Node.Get<Light>();

    protected override void OnFrame()
    {
        if (currLight is not null)
            currLight.Intensity = IntensityAt(Time.RealNow);
    }

    /// <summary>
    /// Each sine is mapped to 0..1 and the two are averaged, so the result stays between the
    /// limits; both at mid-swing give 0.1 + 3.7 * 0.5 = 1.95.
    /// </summary>
    public float IntensityAt(float t) =>
        minIntensity
        + (maxIntensity - minIntensity)
            * ((MathF.Sin(t * speed1) + 1) / 2 + (MathF.Sin((t + sinOffset) * speed2) + 1) / 2)
            / 2;
}
