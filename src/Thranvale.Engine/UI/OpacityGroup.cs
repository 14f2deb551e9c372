using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>Fades its widget and all below it, and can shut them off from the pointer.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the pointer goes through to what is behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
