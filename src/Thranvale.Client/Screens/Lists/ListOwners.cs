namespace Thranvale.Client.Screens;

// The screens that own the guild lists. The lists call only these members; the screens themselves come
// with the guild, the guild's events and the team picker.

/// <summary>The members panel of the player's own guild.</summary>
public sealed partial class GuildMembersUI : Component
{
    /// <summary>Asks whether to make that Captain the Commander.</summary>
    public void OnPromote(string publicId) { }

    /// <summary>Asks whether, and why, to remove that member.</summary>
    public void OnKick(string publicId) { }
}

/// <summary>Picks the guild's defenders of the bastion.</summary>
public sealed partial class BastionDefensePanelBehaviour : Component
{
    public void OnItemClicked(int index) { }
}
