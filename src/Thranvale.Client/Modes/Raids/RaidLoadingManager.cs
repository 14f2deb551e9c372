namespace Thranvale.Client.Modes;

/// <summary>Takes the player into a guild raid: the loading screen, the server's battle, the party's cards, the lair.</summary>
public sealed class RaidLoadingManager : InstancedManager<RaidLoadingManager>
{
    /// <summary>Starts a raid with the chosen guildmates.</summary>
    public void StartRaid(List<string> selectedTeammatesPublicIds, bool consumeABToken) { }

    /// <summary>Starts again with the guildmates of the last start.</summary>
    public void PlayAgain(bool consumeABToken) { }
}
