/*
 * Runs the character tutorial as a chain of callbacks and holds the helpers that the other
 * tutorials share. A step usually opens a pop-up whose OnDisappear starts the next. Three links
 * wait for something else: CharTutorial3 for a change of the character, CharTutorial5 for the
 * skills panel, polled through UpdateFunction, and AwaitName for the end of the name entry. Steps
 * also disable tabs and buttons that later steps turn on again, so removing or reordering one can
 * leave a control unusable.
 */
using Thranvale.Client.Hub;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Integrations;

// The advisor walks a new player through the character screen. A step whose widget is missing is skipped.
public sealed partial class TutorialManager
{
    private const string ClickHere = "Click here";
    private const string CharacterTab = "TabContainer/Character";
    private const string SkillsTab = "TabContainer/Skills";
    private const string SkillInfo = "Skills/Panel/SkillInfoPanel";

    /// <summary>
    /// Looked up anew at each use and null when the screen is not there, so callers use it with a
    /// null check.
    /// </summary>
    private static ArenaUI? CharScreen => Stage.Find<ArenaUI>();

    /// <summary>
    /// Passing false locks the button instead. A path that finds no widget, or a widget without a
    /// button, is passed over silently.
    /// </summary>
    private static void Unlock(string path, bool isUsable = true) =>
        Stage.Find(path)?.Get<Button>()?.Interactable = isUsable;

    partial void FirstCharacterTutorial() =>
        Explain(
            "Welcome, Champion!\nI will be your advisor, Rivave!\nLet's start our journy by creating your character.",
            null,
            CharTutorial1
        );

    /// <summary>Words that end on a tap, with a widget picked out if there is a path.</summary>
    private void Explain(string words, string? path, Action? then) =>
        Describe(words, path is null ? null : At(path), then);

    /// <summary>Words that end on a tap, about whatever widget the lookup finds.</summary>
    private void Describe(string words, Func<Widget?>? target, Action? then) =>
        NewPopUp()
            .InitWithChar(
                "",
                words + TapToContinue,
                charLeft: true,
                new()
                {
                    SearchFunc = target,
                    Dismissible = target is not null,
                    Highlight = target is not null,
                    OnDisappear = then,
                }
            );

    /// <summary>Words that stay until the player clicks the widget.</summary>
    private void Ask(string words, Func<Widget?> target, Action? then, bool below = false, Action? onClick = null) =>
        NewPopUp()
            .InitWithChar(
                ClickHere,
                words,
                charLeft: true,
                new()
                {
                    SearchFunc = target,
                    Highlight = true,
                    ForceBellow = below,
                    OnTargetClick = onClick,
                    OnDisappear = then,
                }
            );

    /// <summary>Only the bubble, at the widget.</summary>
    private void Point(string words, string path, Action? then, bool dismissible = false) =>
        Point(words, At(path), then, dismissible);

    /// <summary>
    /// Takes a lookup, for targets that no fixed path names, such as the synergy stones. Unless it
    /// is dismissible, the target itself has to be clicked.
    /// </summary>
    private void Point(string words, Func<Widget?> target, Action? then, bool dismissible = false) =>
        NewPopUp()
            .Init(
                words,
                new()
                {
                    SearchFunc = target,
                    Dismissible = dismissible,
                    OnDisappear = then,
                }
            );

    private void CharTutorial1()
    {
        // Stays off until CharTutorial17 turns it on again.
        StaticManagerUI.Instance.SetCharButtonsActive(false);
        // CharTutorial4 opens the skills tab again and CharTutorial9 the character tab, each just
        // before the player is asked to click it.
        foreach (var tab in (string[])[SkillsTab, CharacterTab, "TabContainer/Synergies"])
            Unlock(tab, false);
        Explain(
            "This is the Character screen, where you can view and edit your character.\nFor now, go ahead and click the \"Edit Appearance\" button",
            null,
            CharTutorial2
        );
    }

    private void CharTutorial2() => Point(ClickHere, "Equipment/Panel/EditAppearance", CharTutorial3);

    /// <summary>The chain goes on when the saved looks come back from the server.</summary>
    private void CharTutorial3()
    {
        // Nothing follows the pop-up itself: tapping it away only frees the screen for editing,
        // and the subscription below carries the chain on.
        Explain(
            "Here you can edit your appearance.\nWhen you are done, press \"<b>Save & Exit<b>\"",
            "Character/EditAppearance/EditAppearanceTutHighlight",
            null
        );
        State.Character.OnValueChanged += CharTutorial4;
    }

    private void CharTutorial4(ArenaCharacter hero)
    {
        // Detached first, so that this runs once. Otherwise any later change of the character
        // would start the step again in the middle of the chain.
        State.Character.OnValueChanged -= CharTutorial4;
        Unlock(SkillsTab);
        // The click opens the tab, but its panel may not be there yet, so the next step is polled
        // instead of called directly.
        Ask("It is now time to chose a skill!\nClick on the \"Skills\" button.", At(SkillsTab), () =>
            UpdateFunction = CharTutorial5
        );
    }

    private void CharTutorial5()
    {
        const string classes = "ContentContainer/Skills/SmallPanel";
        if (Stage.Find(classes) is null)
            return;
        // Cleared as soon as the panel is found, or each further call would open another pop-up.
        UpdateFunction = null;
        Explain(
            "Here you can find all the classes and their skills.\nYou can also multiclass to up to 2 different classes",
            classes,
            CharTutorial6
        );
    }

    private void CharTutorial6() =>
        Ask(
            "By clicking on a skill you can see more details like its damage,\ncooldown, and scaling attribute.\n(Click on skill)",
            At("Viewport/Content/FrostBolt"),
            CharTutorial7New
        );

    private void CharTutorial7New() =>
        Point(
            "Let's go ahead and learn \"Frostbolt\" for now.\n(Click here)",
            $"{SkillInfo}/LargePanel/SmallPanel/Content/MainPanel/LearnUpgradeButton",
            CharTutorial7
        );

    private void CharTutorial7()
    {
        Stage.Find(SkillInfo)?.SetActive(false);
        Explain(
            "Remember, you can always reset your skills for <b>FREE</b>!",
            "Content/ResetSkillsButton",
            CharTutorial9
        );
    }

    private void CharTutorial9()
    {
        // The two tabs swap, so that of them only the one to be clicked is usable.
        Unlock(SkillsTab, false);
        Unlock(CharacterTab);
        Ask("Now let us go back to the attributes screen", At(CharacterTab), CharTutorial10);
    }

    private void CharTutorial10() =>
        Explain("These are your base attributes.", "Attributes/AttributesHolder", CharTutorial11);

    /// <summary>The step holds the button down itself until Confirm is pressed, so that every point is spent.</summary>
    private void CharTutorial11()
    {
        const string vitality = "Vitality/Increase";
        // Found once and handed to CharTutorial12, so that the very button disabled here is
        // enabled again. It is null when the widget is missing, and both uses allow for that.
        var ownHold = Stage.Find(vitality)?.Get<HoldButton>();
        ownHold?.Enabled = false;
        // The click sends a pointer-down with no pointer-up; the matching release comes in
        // CharTutorial12, after Confirm.
        Ask(
            "Let us spent the available attribute point to raise Vitality",
            At(vitality),
            () => CharTutorial12(ownHold),
            onClick: () => CharScreen?.OnAttrIncreasePointerDown(CharacterAttributesEnum.Vitality)
        );
    }

    private void CharTutorial12(HoldButton? ownHold) =>
        Ask("And finally, press \"Confirm\".", At("AttributesHolder/Confirm"), () =>
        {
            // Ends the press that CharTutorial11 began. Without this the screen would never be
            // told of the release, and without the next line the button would stay disabled.
            CharScreen?.OnAttrPointerUp();
            ownHold?.Enabled = true;
            CharTutorial13();
        });

    private void CharTutorial13() =>
        Explain("This is your currently equipped gear.", "Equipment/GearButtons", CharTutorial14);

    private void CharTutorial14() =>
        Explain(
            "By click on an item slot you can see available items in your inventory.",
            "Equipment/GearButtons/MainHand",
            CharTutorial15
        );

    private void CharTutorial15() =>
        Explain(
            "These are your loadouts. Each loadout will save your gear & selected skills.\nYou can freely switch between loadouts.",
            "Equipment/LoadoutHighlight",
            CharTutorial16
        );

    private void CharTutorial16() => Explain("Finally, this is your name.", "Equipment/Panel/Name", CharTutorial17);

    private void CharTutorial17()
    {
        // Comes before the last step, which points at one of these buttons and needs it clicked.
        StaticManagerUI.Instance.SetCharButtonsActive(true);
        Ask("Let's go and change it.", At("Equipment/Panel/ChangeName"), AwaitName, below: true);
    }

    private void AwaitName()
    {
        // With no screen, no input or an input without focus, there is no edit whose end could be
        // awaited, so the tutorial goes straight to its last step.
        if (CharScreen?.HiddenNameInput is not { IsFocused: true } input)
        {
            CharTutorialEnd();
            return;
        }
        // Stays attached until CharTutorialEnd2 removes it, so a second edit before the user
        // changes is handled too.
        input.EditEnded += CharTutorialEnd1;

        void CharTutorialEnd1(string name)
        {
            // Removes the handler of an earlier edit, so that repeated edits never attach it
            // twice; removing one that is not attached does nothing.
            State.LoggedUser.OnValueChanged -= CharTutorialEnd2;
            // A name equal to the stored one leaves no change to wait for, so the step finishes at
            // once. If "Kest" is stored and "Varn" is entered, it finishes at the next change of
            // the user instead.
            if (name == State.LoggedUser.Value.PublicDets.DisplayName)
                CharTutorialEnd2(State.LoggedUser.Value);
            else
                State.LoggedUser.OnValueChanged += CharTutorialEnd2;
        }

        void CharTutorialEnd2(User user)
        {
            // Both handlers go before the last step opens, so later edits or user changes cannot
            // open it a second time.
            State.LoggedUser.OnValueChanged -= CharTutorialEnd2;
            input.EditEnded -= CharTutorialEnd1;
            CharTutorialEnd();
        }
    }

    /// <summary>
    /// The target comes from StaticManagerUI instead of a path, and ResetTutorials runs once the
    /// pop-up is gone.
    /// </summary>
    private void CharTutorialEnd() =>
        Ask(
            "That's it!\nNow let us join the world of Thranvale!",
            () => StaticManagerUI.Instance.GetCharButtonRect(),
            ResetTutorials,
            below: true
        );
}
