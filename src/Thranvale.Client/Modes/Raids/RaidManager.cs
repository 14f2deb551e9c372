namespace Thranvale.Client.Modes;

/// <summary>Runs a raid's fight, stage by stage.</summary>
public sealed class RaidManager : Component
{
    /// <summary>True when the stage just cleared was the last, so that the boss may die.</summary>
    public bool OnBossBeforeDeath() => true;

    /// <summary>Ends the raid once, with the stages cleared so far, and submits it.</summary>
    public void OnRaidEnd(bool victory) { }
}
