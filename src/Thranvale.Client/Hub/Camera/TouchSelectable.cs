namespace Thranvale.Client.Hub;

/// <summary>Something in the world that a touch can select, which a camera can be asked to move to.</summary>
public sealed class TouchSelectable : Component
{
    public bool Selected;
}
