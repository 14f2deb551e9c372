namespace Thranvale.Engine;

/// <summary>The places in a frame where the engine's systems run, in their order.</summary>
public enum FramePhase
{
    /// <summary>First, before posted work and the components.</summary>
    Input,

    /// <summary>Once for every <see cref="Timing.Time.FixedStep"/> of game time that has passed.</summary>
    Fixed,

    /// <summary>After the components' frame step, tweens and routines.</summary>
    Simulation,

    /// <summary>Just before the components' late step.</summary>
    Animation,

    /// <summary>Last, when nothing else will change before the frame is drawn.</summary>
    Layout,
}
