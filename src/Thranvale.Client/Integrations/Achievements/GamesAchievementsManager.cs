using BrinServer;
using static Thranvale.Client.Integrations.Achievements;
using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Reports the player's feats to the games service. Nothing is remembered here: whatever holds is reported again each
/// time it is looked at, and nothing is reported while not signed in.
/// </summary>
public sealed partial class GamesAchievementsManager : InstancedManager<GamesAchievementsManager>
{
    /// <summary>The games service's id for each name.</summary>
    public OrderedDictionary<string, string> Ids = DefaultIds;

    /// <summary>Set once the client state is watched, which begins at the first visit to the town.</summary>
    public bool InitCall { get; private set; }

    private static StaticManager State => StaticManager.Instance;
    private static IAchievementsService Service => GamesServices.Achievements;

    public void OnExpeditionCleared(Rewards rewards)
    {
        if (rewards.ItemReward is { Rarity: ItemRarity.Legendary })
        {
            UnlockAchievement(TreasureHunter);
            IncrementAchievement(TreasureKeeper, 1);
            IncrementAchievement(TreasureHoarder, 1);
        }
        UnlockAchievement(SettingOut);
    }

    public void OnArenaWon()
    {
        UnlockAchievement(Battleborn);
        IncrementAchievement(Battlesworn, 1);
        IncrementAchievement(Battleworn, 1);
    }

    public void OnItemUpgraded()
    {
        UnlockAchievement(ApprenticeBlacksmith);
        IncrementAchievement(NoviceBlacksmith, 1);
        IncrementAchievement(MasterBlacksmith, 1);
    }

    /// <summary>Opens the games service's view of the achievements, when a player is signed in to it.</summary>
    public void ShowAchievements()
    {
        if (Service.IsSignedIn)
            Service.ShowAll();
    }

    public void UnlockAchievement(string name)
    {
        if (Service.IsSignedIn)
            Service.Unlock(Ids[name]);
    }

    public void IncrementAchievement(string name, int steps)
    {
        if (Service.IsSignedIn)
            Service.Increment(Ids[name], steps);
    }

    protected override void OnCreate() => Stage.ActiveSceneChanged += OnSceneChange;

    protected override void OnDestroy()
    {
        Stage.ActiveSceneChanged -= OnSceneChange;
        if (!InitCall || StaticManager.Instance is not { } state)
            return;
        state.Progress.OnValueChanged -= OnProgress;
        state.LoggedUser.OnValueChanged -= OnUser;
        state.LevelDetails.OnValueChanged -= OnLevel;
        state.Guild.OnValueChanged -= OnGuild;
    }

    private void OnSceneChange(Scene previous, Scene next)
    {
        if (InitCall || QUENSceneManager.Instance.ActiveSceneCategory != QUENSceneManager.QUENSceneCategories.RPGHub)
            return;
        InitCall = true;
        State.Progress.OnValueChanged += OnProgress;
        State.LoggedUser.OnValueChanged += OnUser;
        State.LevelDetails.OnValueChanged += OnLevel;
        State.Guild.OnValueChanged += OnGuild;
        OnProgress(State.Progress.Value);
        OnUser(State.LoggedUser.Value);
        OnLevel(State.LevelDetails.Value);
        OnGuild(State.Guild.Value);
    }
}
