using Thranvale.Client.Battle;
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;
using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.Client.Modes;

/// <summary>
/// The manager of one world's scene, which holds a dungeon for each of the world's expeditions. It starts the chosen
/// one after a lead-in, and at its end proves the outcome, submits it and opens the results.
/// </summary>
public sealed class ExpeditionWorldManager : SceneInstancedManager<ExpeditionWorldManager>
{
    private const float LeadInSeconds = 3;

    public AssetReference<MobHolder> WorldMobs = new("Mobs", () => MobHolder.Shared);
    public DungeonCameraMovement DungeonCamera = null!;
    public List<DungeonManager> DMs = [];
    public Rewards? LatestExpeditionRewards;
    public bool LeveldUp;
    public DungeonManager? ActiveDM;

    private readonly byte[]?[] _hashPuzzleSolutions = new byte[2][];
    private ExpeditionBattleData _battleData = null!;
    private Tween? leadIn;

    /// <summary>An expedition ends once, whether its last waypoint, its last hero or the back button ends it.</summary>
    public bool Ended { get; private set; }

    public async void InitializeDungeon(ExpeditionBattleData battleData, int mapIndex, Action? callback)
    {
        _battleData = battleData;
        var dungeon = DMs[(mapIndex % DMs.Count + DMs.Count) % DMs.Count];
        dungeon.Node.SetActive(true);
        var mobs = await WorldMobs.LoadAsync();
        if (IsDestroyed)
            return;

        if (!dungeon.Initizalize(this, battleData, mobs))
        {
            callback?.Invoke();
            QUENSceneManager.Instance.LoadHub();
            return;
        }
        DungeonCamera.InitializeExpeditionCamera(dungeon);
        ActiveDM = dungeon;
        callback?.Invoke();
        leadIn = Delay.Call(LeadInSeconds, () => dungeon.DungeonBegun = true, this);
    }

    public async void OnDungeonEnd(bool won)
    {
        // Nothing was granted yet to end, or it has ended already.
        if (Ended || _battleData is null)
            return;
        Ended = true;
        try
        {
            leadIn?.Kill();
            SoundManager.Instance.StopMusic();
            LeveldUp = false;
            ActiveDM?.DungeonBegun = false;
            await Application.Work.Run(FindSolutionBackground);
            if (IsDestroyed)
                return;

            var statistics = new MatchBattleStatistics();
            foreach (var hero in _battleData.TeamAlpha)
            {
                if (hero.PublicDets?.PublicId is { } id)
                    statistics.TeamABattleStatistics.Add((hero, BattleStatsRecorder.GetStats(id)));
            }
            var request = new ExpeditionCompleteRequest
            {
                Solution = won ? _hashPuzzleSolutions[0] : Guid.NewGuid().ToByteArray(),
                SolutionTwo = won ? _hashPuzzleSolutions[1] : Guid.NewGuid().ToByteArray(),
                SalvageCommon = Preferences.GetInt(Keys.SalvageCommon, 0) == 1,
                SalvageRare = Preferences.GetInt(Keys.SalvageRare, 0) == 1,
            };
            var ownId = StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;
            var answer = NetworkManager.Server.SubmitExpeditionResultsAsync(
                request,
                BattleStatsRecorder.GetStats(ownId)
            );
            BattleStatsRecorder.Clear();
            var rewards = await answer.OrDefault();

            // A refused or failed submission still ends the battle, without rewards, so that the player can go on.
            LatestExpeditionRewards = rewards;
            StaticManagerCommonPanels.Instance.ShowExpeditionResults(won, rewards, LeveldUp, _battleData, statistics);
            if (won && rewards is { ItemReward: not null })
                GamesAchievementsManager.Instance.OnExpeditionCleared(rewards);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>On the pool. A difficulty beyond what a puzzle allows leaves both solutions absent.</summary>
    public void FindSolutionBackground() => BattleProofs.Solve(_battleData, _hashPuzzleSolutions);
}
