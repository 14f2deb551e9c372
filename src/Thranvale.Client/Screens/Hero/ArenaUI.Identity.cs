/*
 * Lets the player pick a title and buy a new name, and shows the level with its progress. A rename
 * goes from OnNameChangeButton, which swaps the label for a text field, through OnNameSubmitted,
 * which asks with the price, to OnNameChangeConfirmation, which sends the field's text.
 * MappedTitles ties the dropdown's positions to title ids, so InitTitles must run before
 * OnTitleChange.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

// The hero's name, title and level.
public sealed partial class ArenaUI
{
    private const int NoTitle = -1;
    /// <summary>
    /// Marks a level without a next one, for the hero's level and the paragon level alike.
    /// </summary>
    private const int Capped = -1;

    public Label CharName = null!;
    public Label LevelText = null!;
    public Label XPText = null!;
    public Box XPProgressBar = null!;
    public Dropdown TitleDropDown = null!;
    public TextField HiddenNameInput = null!;
    public Widget NameChangeConfirmationPanel = null!;
    public Label NameChangeConfirmationName = null!;
    public Button NameChangeConfirmationButton = null!;

    /// <summary>
    /// Title ids in the order of the dropdown's options, with NoTitle first.
    /// </summary>
    private int[] MappedTitles = [];

    private static PublicDetails Card => State.LoggedUser.Value.PublicDets;

    public void InitTitles()
    {
        MappedTitles = [NoTitle, .. State.Inventory.Value.Titles];
        TitleDropDown.Options =
        [
            .. MappedTitles.Select(id => new Dropdown.Option(
                RichText.Literal(id == NoTitle ? "<No Title>" : Utilities.GetTitleById(id))
            )),
        ];
        // With titles 4 and 9 the map is [-1, 4, 9], so a selected 9 gives index 2 and no title
        // gives 0. Setting it without notice keeps OnTitleChange from sending the title back to
        // the server.
        TitleDropDown.SetWithoutNotify(Array.IndexOf(MappedTitles, Card.SelectedTitle));
    }

    public void OnTitleChange(int index) =>
        _ = NetworkManager
            .Server.UpdateCharacterTitleAsync(new ChangeTitleRequest { TitleId = MappedTitles[index] })
            .OrDefault();

    public void OnNameChangeButton()
    {
        // The press that reached this button took the keyboard from a name being typed, which asked already.
        if (NameChangeConfirmationPanel.IsActiveSelf)
            return;
        ShowNameInput(true);
        HiddenNameInput.Value = Card.DisplayName;
        HiddenNameInput.FocusAll();
    }

    // A desktop has no keyboard's Done key: leaving a changed name asks to take it, as Enter does.
    public void OnNameEditEnded(string input)
    {
        ShowNameInput(false);
        // A blank or unchanged name closes the field without asking.
        if (input.Trim().Length > 0 && input != Card.DisplayName)
            OnNameSubmitted(input);
    }

    public void OnNameSubmitted(string input)
    {
        var cost = State.Inventory.Value.RenameCost;
        NameChangeConfirmationPanel.SetActive(true);
        NameChangeConfirmationName.Text = input;
        NameChangeConfirmationButton.Node.GetInChildren<Label>()!.Text =
            $"Change ({cost}{Constants.Ingame.DIAMOND_ICON})";
        // Holding exactly the cost is enough. This also enables the button again after an earlier
        // confirmation turned it off.
        NameChangeConfirmationButton.Interactable = State.Wallet.Value.Diamonds >= cost;
    }

    public async void OnNameChangeConfirmation()
    {
        // Turned off before the wait, so that a second press can't send the rename twice.
        NameChangeConfirmationButton.Interactable = false;
        await NetworkManager.Server.UpdateCharacterNameAsync(new(HiddenNameInput.Value)).OrDefault();
        if (IsDestroyed)
            return;
        NameChangeConfirmationPanel.SetActive(false);
        // The name is read back from the user's details, not from the field, so the label shows
        // what is stored there even if the call failed.
        ShowNameAndLevel();
    }

    private void ShowNameInput(bool isTyping)
    {
        CharName.Node.SetActive(!isTyping);
        HiddenNameInput.Node.SetActive(isTyping);
    }

    private void ShowNameAndLevel()
    {
        var details = State.LevelDetails.Value;
        // Once the hero's own level is capped, the paragon level takes over the title and both
        // numbers.
        var (title, earned, needed) =
            details.ExperienceNeeded == Capped
                ? (
                    $"Paragon Level: {details.ParagonLevel}",
                    details.ParagonExperienceInLevel,
                    details.ParagonExperienceNeeded
                )
                : ($"Level: {details.Level}", details.ExperienceInLevel, details.ExperienceNeeded);
        (CharName.Text, LevelText.Text, XPText.Text) = (
            Card.DisplayName,
            title,
            $"{earned.ToMoneyFormat()} / {needed.ToMoneyFormat()}"
        );
        // 30 earned of 120 fills a quarter. The floor of 1 guards against dividing by zero, or by
        // the -1 of a capped paragon level, whose bar and text are hidden below.
        XPProgressBar.FillAmount = (float)earned / Math.Max(needed, 1);
        XPProgressBar.Color = details.ExperienceNeeded == Capped ? Art.Theme.Primary : Art.Theme.Information;
        XPText.Node.SetActive(needed != Capped);
        XPProgressBar.Node.Parent!.SetActive(needed != Capped);
    }
}
