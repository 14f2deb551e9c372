namespace Thranvale.Client.Modes;

/// <summary>The loading screen of the guild war: it covers the way into its map, and shows both sides before a battle.</summary>
public sealed class GuildDominionLoadingManager : InstancedManager<GuildDominionLoadingManager>
{
    /// <summary>Loads the war's map behind the loading screen, which stays until the first state arrives.</summary>
    public void LoadGuildDominion() { }
}
