using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using Keys = BrinServer.Constants.PlayerPrefs.Tutorial;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Chooses the portrait that the advisor wears. The choice is stored as it is clicked, and every step shown after it
/// wears it; the steps on screen keep theirs.
/// </summary>
public sealed class AdvisorSelectPanelBehaviour : Component
{
    public List<Button> CharacterButtons = [];
    public Label Note = null!;
    public int SelectedAdvisor;

    private Action? OnExitAction;

    public void InitializeButtons()
    {
        SelectedAdvisor = Preferences.GetInt(Keys.SelectedAdvisor);
        for (var i = 0; i < CharacterButtons.Count; i++)
        {
            var index = i;
            CharacterButtons[i].Node.Find("Panel/Selector")?.SetActive(i == SelectedAdvisor);
            CharacterButtons[i].SetAction(() => OnAdvisorClick(index));
        }
    }

    public void OnAdvisorClick(int index)
    {
        Preferences.SetInt(Keys.SelectedAdvisor, index);
        InitializeButtons();
    }

    public void HideNote() => Note.Node.SetActive(false);

    public void AddOnExitAction(Action action) => OnExitAction += action;

    public void OnSaveAndExit()
    {
        var leaving = OnExitAction;
        OnExitAction = null;
        leaving?.Invoke();
        Node.Destroy();
    }

    protected override void OnStart() => InitializeButtons();
}
