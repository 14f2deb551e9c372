using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>The bar above the town and the character screen.</summary>
public sealed class StaticManagerUI : InstancedManager<StaticManagerUI>
{
    /// <summary>Leads from the character screen to the town.</summary>
    public Button? CharButton;

    public void SetCharButtonsActive(bool active) => CharButton?.Interactable = active;

    public Widget? GetCharButtonRect() => CharButton.IsAlive() ? CharButton.Widget : null;
}
