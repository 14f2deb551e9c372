/*
 * Handles the screen's events and holds the state that its map half draws from. OnEnable prepares
 * everything each time the screen is shown; taps on the arrows and difficulties then store a
 * preference and redraw through InitializeMap. Tapping an expedition sets SelectedExpedition,
 * which stays null while no details are open, and StartExpedition turns it, the difficulty and the
 * team into a request for ExpeditionLoadingManager.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Modes;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;

namespace Thranvale.Client.Screens;

/// <summary>
/// Where expeditions begin: one world's map at a time, the difficulty, the teammates and the salvage choices, and a
/// tapped expedition's rewards with the button that sets out. Every choice is kept at once.
/// </summary>
public sealed partial class ExpeditionsUI : Component
{
    public ExpeditionMapsDataHolder ExpeditionMaps = ExpeditionMapsDataHolder.Shared;
    public ExpeditionDifficultyIndicator DifficultyIndicator = null!;
    public Widget NextMap = null!;
    public Widget PreviousMap = null!;
    public ExpeditionDetailsPanel DetailsPanel = null!;
    public Widget MapHolder = null!;
    public Func<MaterialIconBehaviour> MaterialTemplate = null!;
    public Func<MaterialIconBehaviour> GoldTemplate = null!;
    public Func<MaterialIconBehaviour> ExperienceTemplate = null!;
    public Widget RewardsHolder = null!;
    /// <summary>
    /// The four keys are plain strings matched by position: both classes first, then both public
    /// ids. A swapped pair would still compile and mix up the slots' stored choices.
    /// </summary>
    public TeammateChoice Team = new(
        new(
            Keys.TeammateOneSelection,
            Keys.TeammateTwoSelection,
            Keys.TeammateOnePublicIdSelection,
            Keys.TeammateTwoPublicIdSelection
        )
    );
    public Toggle SalvageCommonToggle = null!;
    public Toggle SalvageRareToggle = null!;
    public Toggle AutoBattleToggle = null!;
    public MaterialIconBehaviour AutoBattleIcon = null!;
    public Label ExpeditionName = null!;
    public Label ExpeditionDescription = null!;
    public Label WorldName = null!;

    public ExpeditionMap? ActiveMap;
    public ExpenditionData? SelectedExpedition;
    /// <summary>
    /// The highest world that can be opened, counted from 0. It is only valid after
    /// ComputeMaxUnlocked has run.
    /// </summary>
    public int MaxUnlockedMapId;
    /// <summary>
    /// -1 until InitializeMap has drawn a world; OnMapChange steps from this value.
    /// </summary>
    public int CurrentMapId = -1;
    public ExpeditionDifficulty SelectedDifficulty;

    private static ExpeditionDataConfiguration Campaign => StaticManager.Instance.Configurations.Expendition;

    /// <summary>
    /// Maps an expedition's id to its recorded value. It is read afresh on each use and is empty,
    /// not null, while no progress is loaded, so the player then counts as having cleared nothing.
    /// </summary>
    private static OrderedDictionary<int, int> Progress =>
        StaticManager.Instance.Progress.Value?.PersistentProgress.Expendition.MapProgress ?? [];

    public void OnDifficultyNormal() => OnDifficultyChange(ExpeditionDifficulty.Normal);

    public void OnDifficultyHard() => OnDifficultyChange(ExpeditionDifficulty.Hard);

    public void OnDifficultyTorment() => OnDifficultyChange(ExpeditionDifficulty.Torment);

    public void OnMapChange(bool next)
    {
        // The neighbour is handed over through the preference, and InitializeMap brings a value
        // beyond the last unlocked world back to it.
        Preferences.SetInt(Keys.LastSelectedMapId, CurrentMapId + (next ? 1 : -1));
        InitializeMap();
    }

    public void CloseDetailsPanel()
    {
        SelectedExpedition = null;
        DetailsPanel.Node.SetActive(false);
    }

    public void OnExpeditionClicked(int mapId, int expeditionId)
    {
        Log.Info($"OnExpeditionClicked: {expeditionId} ");
        if (Campaign.Expenditions.Find(e => e.ExpenditionId == expeditionId) is not { } expedition)
            return;
        // UpdateDetails reads this field, so it is set first, and the panel is shown only once it
        // is filled. An unknown id leaves the current selection as it was.
        SelectedExpedition = expedition;
        UpdateDetails();
        DetailsPanel.Node.SetActive(true);
    }

    public void StartExpedition()
    {
        if (SelectedExpedition is not { } expedition)
            return;
        // Each slot adds to one of the two lists, so together they hold two entries.
        var (ids, classes) = Team.Team();
        Log.Info($"StartExpedition {expedition.WorldId} {expedition.ExpenditionId}");
        var request = new InitiateExpeditionRequest
        {
            TeammatePublicIds = ids,
            TeammateClasses = classes,
            MapId = expedition.WorldId,
            ExpeditionId = expedition.ExpenditionId,
            Difficulty = SelectedDifficulty,
        };
        ExpeditionLoadingManager.Instance.StartExpedition(request, expedition, consumeABToken: false);
    }

    /// <summary>Sets the results panel's own auto battle, which starts the next expedition by itself.</summary>
    public void OnAuto(bool enabled) =>
        StaticManagerCommonPanels.Instance.ExpeditionResultsPanel.AutoBattleToggle.Value = enabled;

    protected override void OnEnable()
    {
        if (Campaign.Expenditions is null)
            return;
        // Points the stored choice at the new world. InitializeMap runs the same check again and
        // still finds it new, because it alone stores the unlocked maximum, and does so at its
        // end.
        if (ComputeMaxUnlocked().NewlyUnlocked)
            Preferences.SetInt(Keys.LastSelectedMapId, MaxUnlockedMapId);
        InitializeMap();
        InitToggles();
        AutoBattleIcon.Init(StaticManager.Instance.Inventory.Value?.AutoBattleTokens ?? 0, missing: false);
        // Set without notifying, as this only mirrors the results panel's toggle; the player's own
        // change goes the other way, through OnAuto.
        AutoBattleToggle.SetWithoutNotify(
            StaticManagerCommonPanels.Instance.ExpeditionResultsPanel.AutoBattleToggle.Value
        );
        CloseDetailsPanel();
    }
}
