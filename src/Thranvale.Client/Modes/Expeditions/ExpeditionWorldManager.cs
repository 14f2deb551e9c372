namespace Thranvale.Client.Modes;

/// <summary>Runs one expedition level, from the party's arrival to the submitted result.</summary>
public sealed class ExpeditionWorldManager : SceneInstancedManager<ExpeditionWorldManager>
{
    /// <summary>Ends the level once, as a win or a loss, and submits it.</summary>
    public void OnDungeonEnd(bool victory) { }
}
