/*
 * Draws one world's map and works out how far the player has come. InitializeMap is the shared way
 * to redraw: callers write the wanted world or difficulty to Preferences, and it reads them back
 * and limits them to what Progress allows. ComputeMaxUnlocked sets MaxUnlockedMapId as well as
 * returning it, so it runs before that field is read. UpdateDetails then fills the panel for
 * SelectedExpedition, scaled by the SelectedDifficulty that InitializeMap chose.
 */
using Thranvale.Engine.Platform;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;

namespace Thranvale.Client.Screens;

public sealed partial class ExpeditionsUI
{
    public void InitializeMap()
    {
        ActiveMap?.Node.DestroyNow();
        ActiveMap = null;
        var stored = Preferences.GetInt(Keys.LastSelectedMapId, -1);
        var storedDifficulty = (ExpeditionDifficulty)Preferences.GetInt(Keys.LastSelectedDifficulty, 0);
        var newlyUnlocked = ComputeMaxUnlocked().NewlyUnlocked;
        // -1 stands for no stored choice. With MaxUnlockedMapId at 3, a stored 1 opens world 1, a
        // stored 5 opens world 3, and a newly unlocked world 3 wins over a stored 1.
        var target =
            stored == -1 || stored >= MaxUnlockedMapId || newlyUnlocked ? MaxUnlockedMapId : Math.Max(0, stored);

        var unlocked = UnlockedDifficulty(target);
        DifficultyIndicator.UnlockDifficulty(unlocked);
        if (ExpeditionMaps.GetMapById(target) is { } template)
        {
            ActiveMap = template.Instantiate(MapHolder);
            // The cap holds for this world only: the stored preference is left alone, so a stored
            // Torment comes back on a world that allows it. The comparison relies on the enum's
            // values rising with the difficulty.
            var difficulty = storedDifficulty > unlocked ? unlocked : storedDifficulty;
            ActiveMap.Initialize(Campaign, difficulty);
            SelectedDifficulty = difficulty;
            DifficultyIndicator.SetDiffculty(difficulty);
        }
        WorldName.Text = $"World {target + 1}: {(Shared.Catalog.World)target}";
        PreviousMap.SetActive(target > 0);
        NextMap.SetActive(target < MaxUnlockedMapId);
        Preferences.SetInt(Keys.LastSelectedMapId, target);
        // Once this is stored, ComputeMaxUnlocked stops reporting the world as new, so it has to
        // follow the call above.
        Preferences.SetInt(Keys.MaxUnlockedMapId, MaxUnlockedMapId);
        CurrentMapId = target;
    }

    public void OnDifficultyChange(ExpeditionDifficulty difficulty)
    {
        // Stored first, because InitializeMap takes the difficulty from here.
        Preferences.SetInt(Keys.LastSelectedDifficulty, (int)difficulty);
        InitializeMap();
        CloseDetailsPanel();
    }

    public void InitToggles()
    {
        Bind(SalvageCommonToggle, Keys.SalvageCommon);
        Bind(SalvageRareToggle, Keys.SalvageRare);

        static void Bind(Engine.UI.Toggle toggle, string key) =>
            toggle.SetWithoutNotify(Preferences.GetInt(key, 0) == 1);
    }

    /// <summary>
    /// The world of the furthest expedition cleared, or the next once that world is cleared. Progress that names an
    /// expedition no longer configured counts up to the highest that is.
    /// </summary>
    private (int Max, bool NewlyUnlocked) ComputeMaxUnlocked()
    {
        var configured = Campaign.Expenditions;
        var lastWorld = configured.Max(e => e.WorldId);
        var done = Progress.Keys.Where(id => configured.Exists(e => e.ExpenditionId == id)).DefaultIfEmpty(0).Max();
        MaxUnlockedMapId = configured.Find(e => e.ExpenditionId == done)?.WorldId ?? 0;
        var newly = false;
        var world = configured.FindAll(e => e.WorldId == MaxUnlockedMapId);
        // With worlds 0 to 4 and the whole of world 1 cleared as the furthest, the maximum becomes
        // 2. The last world has no successor, so clearing it unlocks nothing.
        if (world.TrueForAll(e => Progress.ContainsKey(e.ExpenditionId)) && MaxUnlockedMapId < lastWorld)
        {
            MaxUnlockedMapId++;
            newly = Preferences.GetInt(Keys.MaxUnlockedMapId, -1) != MaxUnlockedMapId;
        }
        MaxUnlockedMapId = Math.Min(MaxUnlockedMapId, lastWorld);
        return (MaxUnlockedMapId, newly);
    }

    /// <summary>
    /// One expedition without an entry in Progress keeps the world at Normal. Once all have one, a
    /// single value of 0 holds it at Hard.
    /// </summary>
    private ExpeditionDifficulty UnlockedDifficulty(int world)
    {
        var steps = Campaign.Expenditions.FindAll(e => e.WorldId == world);
        if (steps.Exists(e => !Progress.ContainsKey(e.ExpenditionId)))
            return ExpeditionDifficulty.Normal;
        return steps.TrueForAll(e => Progress[e.ExpenditionId] > 0)
            ? ExpeditionDifficulty.Torment
            : ExpeditionDifficulty.Hard;
    }

    /// <summary>
    /// SelectedExpedition must be set before this is called. The casts drop fractions: an amount of
    /// 5 at a scale of 1.5 shows 7.
    /// </summary>
    private void UpdateDetails()
    {
        var expedition = SelectedExpedition!;
        foreach (var child in RewardsHolder.Children.ToArray())
            child.DestroyNow();
        var scale = SelectedDifficulty switch
        {
            ExpeditionDifficulty.Torment => Campaign.ExpeditionRewardsTormentModifier,
            ExpeditionDifficulty.Hard => Campaign.ExpeditionRewardsHardModifier,
            _ => 1,
        };
        foreach (var (id, amount) in expedition.MaterialsReward)
            MaterialTemplate.Instantiate(RewardsHolder).Init(id, (int)(scale * amount));
        GoldTemplate.Instantiate(RewardsHolder).Init((int)(scale * expedition.GoldReward), missing: false);
        ExperienceTemplate.Instantiate(RewardsHolder).Init((int)(scale * expedition.XPReward), missing: false);
        // The campaign's own words, not a player's.
        (ExpeditionName.Text, ExpeditionDescription.Text) = (expedition.Name, expedition.Description);
        // The options must be settled before a choice is selected, since adding or removing the
        // guild option shifts each index by one.
        Team.SetDDItems();
        Team.SetTemateDropDowns();
    }
}
