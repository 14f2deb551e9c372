using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>What a pop-up points at, and how it ends. By default it has no target and ends on a tap anywhere.</summary>
public sealed record PopUpOptions
{
    /// <summary>Finds the target, or null while that is not shown.</summary>
    public Func<Widget?>? SearchFunc { get; init; }

    /// <summary>The seconds after which it ends by itself.</summary>
    public float? Time { get; init; }

    /// <summary>The bubble hangs below the target even when there is room above.</summary>
    public bool ForceBellow { get; init; }

    /// <summary>Only the target can be clicked, and that ends the pop-up.</summary>
    public bool SetBlocker { get; init; } = true;

    /// <summary>The pop-up takes the click itself, and passes it on to the target's button.</summary>
    public bool CopyListeners { get; init; }

    /// <summary>A tap ends the pop-up and does not reach the target.</summary>
    public bool Dismissible { get; init; }

    public bool Highlight { get; init; }
    public Action? OnTargetClick { get; init; }

    /// <summary>Runs once, when the pop-up is destroyed, however it ended. It is how a step starts the next.</summary>
    public Action? OnDisappear { get; init; }
}
