namespace Thranvale.Client.Screens;

/// <summary>The panel that shows another player's hero.</summary>
public sealed class InspectionManager : InstancedManager<InspectionManager>
{
    public ArenaCharacter? Inspected { get; private set; }

    public void InspectCharacter(ArenaCharacter target) => Inspected = target;
}
