namespace Thranvale.Client.Modes;

/// <summary>Runs the guild's fort, and the defence of its bastion that is fought there.</summary>
public sealed class GuildHubManager : SceneInstancedManager<GuildHubManager>
{
    /// <summary>Ends the defence once, as a win or a loss, and submits it.</summary>
    public void OnBastionDefenseEnd(bool victory) { }
}
