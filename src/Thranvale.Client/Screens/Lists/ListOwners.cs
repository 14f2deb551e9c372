namespace Thranvale.Client.Screens;

// The screens that own the guild and mail lists. The lists call only these members; the screens themselves come
// with the guild, the guild's events, the team picker and the mailbox.

/// <summary>Picks the guild's defenders of the bastion.</summary>
public sealed partial class BastionDefensePanelBehaviour : Component
{
    public void OnItemClicked(int index) { }
}

/// <summary>The player's letters.</summary>
public sealed partial class MailBoxUI : Component
{
    public void OnMessageClicked(string mailId) { }
}
