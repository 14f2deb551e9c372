using Thranvale.Art.Places.Dominion;

namespace Thranvale.Client.Modes;

/// <summary>One kind of land's battleground, raised the first time it is needed, as most wars never see all five.</summary>
public sealed class Battleground : Component
{
    /// <summary>The terrain index of the land it shows.</summary>
    public int Kind;

    /// <summary>The middle of the field, in the world.</summary>
    public Vector2 Centre;

    public bool Raised { get; private set; }

    public void Raise()
    {
        if (Raised)
            return;
        Raised = true;
        Battlegrounds.Build(Node, Kind, Centre);
    }

    protected override void OnCreate() => Raise();
}
