namespace Thranvale.Client.Screens;

// The screens that own the guild lists. The lists call only these members; the screens themselves come
// with the guild, the guild's events and the team picker.

/// <summary>Picks the guild's defenders of the bastion.</summary>
public sealed partial class BastionDefensePanelBehaviour : Component
{
    public void OnItemClicked(int index) { }
}
