/*
 * Runs the skills tab. ShowClass rebuilds the tree and clears the choice, and UpdateView then
 * refreshes the buttons, icons and details from the hero's current skills. Learning and resetting
 * change that hero directly and pass UpdateView to the save, so the view is drawn from the hero
 * and not from a copy. The widget fields and ClassButtons must be filled before OnEnable runs.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Screens;

/// <summary>The skills tab: one class's tree at a time. A change is written into the hero, and then saved.</summary>
public sealed class SkillsUIManager(ArenaManager screen) : Component
{
    /// <summary>
    /// Looked up like any other id; finding no row is what hides the details.
    /// </summary>
    private const int NoSkill = -1;

    public readonly List<ClassButton> ClassButtons = [];
    public Widget TreeHolder = null!;
    public Button ResetSkills = null!;
    public Widget InfoPanel = null!;
    public SkillDetails Details = null!;
    public Button LearnSkillButton = null!;
    public Label UnspentPoints = null!;

    private List<SkillIconBehaviour> SkillIcons = [];
    private CharacterClasses shownClass;
    private int SellectedSkillId = NoSkill;

    private static CharacterSkills Skills => StaticManager.Instance.Character.Value.Skills;

    public void ShowClass(CharacterClasses heroClass)
    {
        shownClass = heroClass;
        // Copied first, because destroying a child changes the list. The old tree must be gone
        // before the icons are gathered below, or its icons would be among them.
        foreach (var old in TreeHolder.Children.ToArray())
            old.DestroyNow();
        TreeHolder.AddChild(SkillsLayout.Tree([.. SkillTree.OfPlayer.RelatedTo(heroClass)], ShowSkillDetailsPanel));
        SkillIcons = TreeHolder.GetAllInChildren<SkillIconBehaviour>();
        SellectedSkillId = NoSkill;
        UpdateView();
    }

    public void UpdateView()
    {
        var tree = SkillTree.OfPlayer;
        ResetSkills.Interactable = Skills.PointsSpent != 0;
        UnspentPoints.Text = $"Points: {Skills.UnspentPoints}";
        foreach (var button in ClassButtons)
        {
            // Shared skills count for each of their classes, so a class shows points only once the
            // hero has learned a skill of that class alone.
            var points = tree.GetActiveClasses().HasFlag(button.Class) ? tree.GetPointsSpentInClass(button.Class) : 0;
            button.Points.Text = points > 0 ? points.ToString() : "";
            button.Highlight.SetActive(button.Class == shownClass);
        }
        foreach (var icon in SkillIcons)
        {
            var row = tree.RowOf(icon.SkillID)!;
            icon.SetSkillLevel(tree.PointsIn(row), row.MaxSkillLevel + 1);
            // A learned skill stays lit even when no further point can go into it.
            icon.SetAvailable(tree.PointsIn(row) > 0 || tree.CanLearnSkill(row.SkillId));
        }
        ShowSkillDetailsPanel(SellectedSkillId);
    }

    public void ShowSkillDetailsPanel(int skillId)
    {
        var tree = SkillTree.OfPlayer;
        var row = tree.RowOf(SellectedSkillId = skillId);
        InfoPanel.SetActive(row is not null);
        if (row is null)
            return;

        // Tier 10 with 7 points spent gives 3; zero or less adds no warning.
        var lacking = row.RequiredPointsInClass - tree.GetPointsSpentInClass(row.SkillClass);
        Details.Show(
            row,
            tree.PointsIn(row),
            lacking > 0 ? $"\n<color=#FF4747>Requires {lacking} more points in class</color>" : ""
        );
        LearnSkillButton.Interactable = tree.CanLearnSkill(skillId);
    }

    /// <summary>
    /// The rules are checked again here, as the hero may have changed since the button was last
    /// set. It stays disabled until the details are next refreshed.
    /// </summary>
    public void LearnSkill()
    {
        if (!SkillTree.OfPlayer.CanLearnSkill(SellectedSkillId))
            return;
        LearnSkillButton.Interactable = false;
        // Levels are stored from 0, so a skill not yet learned goes from -1 to 0, which is shown
        // as level 1.
        Skills.SelectedSkills[SellectedSkillId] = Skills.SelectedSkills.GetValueOrDefault(SellectedSkillId, -1) + 1;
        Save();
    }

    public void OnResetSkills()
    {
        Skills.SelectedSkills.Clear();
        UpdateView();
        Save();
    }

    /// <summary>It opens on a class of the hero's, or on the Mage, whose first skill the advisor points out.</summary>
    protected override void OnEnable()
    {
        var active = SkillTree.OfPlayer.GetActiveClasses();
        // With several active classes, the first in button order wins.
        ShowClass(ClassButtons.Find(button => active.HasFlag(button.Class))?.Class ?? CharacterClasses.Mage);
    }

    private void Save() => screen.SaveCharacterSimple(UpdateView, ArenaManager.CharOptionToUpdate.Skills);

    public sealed record ClassButton(CharacterClasses Class, Widget Highlight, Label Points);
}
