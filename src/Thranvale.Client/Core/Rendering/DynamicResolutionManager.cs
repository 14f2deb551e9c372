using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Core;

/// <summary>Draws the world smaller while frames take too long, and larger again when they are quick.</summary>
public sealed class DynamicResolutionManager : InstancedManager<DynamicResolutionManager>
{
    private const float MaxScale = 1;

    /// <summary>The window comes from the network, and is summed every frame.</summary>
    private const int LongestWindow = 10_000;

    private DynamicResolutionSettings? settings;
    private double[] CapturedTimes = [];
    private float minScale = 0.5f;
    private uint m_frameCount;

    public bool AdaptiveResOn { get; private set; }

    /// <summary>In milliseconds. Frames that were not measured yet count as 0.</summary>
    public double CPUAverage { get; private set; }

    /// <summary>Takes the first usable settings of the run. The world is drawn afresh every frame, so no buffer needs clearing.</summary>
    public void Init(DynamicResolutionSettings? config)
    {
        if (settings is not null || config is not { ScalingLimits: not null, NumFramesAvg: > 0 and <= LongestWindow })
            return;

        (settings, AdaptiveResOn, CapturedTimes) = (config, config.Active, new double[config.NumFramesAvg]);
        config.ScalingLimits = [.. config.ScalingLimits.OrderByDescending(limit => limit.DPI)];
        minScale = Array.Find(config.ScalingLimits, limit => limit.DPI <= Screen.Dpi)?.MinScale ?? minScale;
    }

    public void SwitchAdaptiveRes() => AdaptiveResOn = !AdaptiveResOn;

    protected override void OnFrame()
    {
        if (!AdaptiveResOn || settings is null)
            return;

        var world = RenderWorld.Current;
        if (CPUAverage >= settings.ResolutionDecreaseThresholdms && world.RenderScale > minScale)
            world.RenderScale = MathF.Max(minScale, world.RenderScale - settings.ScalingStep);
        else if (CPUAverage <= settings.ResolutionIncreaseThresholdms && world.RenderScale < MaxScale)
            world.RenderScale = MathF.Min(MaxScale, world.RenderScale + settings.ScalingStep);

        CapturedTimes[m_frameCount++ % CapturedTimes.Length] = Application.Current.LastFrameMilliseconds;
        CPUAverage = CapturedTimes.Average();
    }
}
