using System.Text;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>
/// The manager of the lairs' scene. It starts the fight of the guild's current boss, and at its end proves the stage
/// reached, submits it and opens the results: a raid that cleared a stage is shown as a victory.
/// </summary>
public sealed class RaidsWorldManager : SceneInstancedManager<RaidsWorldManager>
{
    /// <summary>By boss id.</summary>
    public Func<CharacterBehaviour>[] Bosses = [];

    /// <summary>The sound of each boss's entrance, by boss id.</summary>
    public int[] BossesSFXId = [];

    /// <summary>One fight for each lair, hidden until chosen.</summary>
    public RaidManager[] RaidManagers = [];

    public DungeonCameraMovement DungeonCamera = null!;

    /// <summary>Lights and shows the lair of a fight, by its place among the fights.</summary>
    public Action<int> ShowLair = _ => { };

    public RaidBattleData BattleData = null!;
    public RaidManager? ActiveRaid;

    private readonly byte[]?[] _hashPuzzleSolutions = new byte[2][];

    /// <summary>A raid ends once, whether its last stage, its last hero or the back button ends it.</summary>
    public bool Ended { get; private set; }

    /// <summary>Starts the fight. Answers false, and logs why, when the guild or the scene cannot hold it.</summary>
    public bool Init(RaidBattleData battleData)
    {
        BattleData = battleData;
        if (StaticManager.Instance.Guild.Value?.Raid is not { BaseBossAttributes: { } boss } raid)
            return Refuse("The guild has no raid to fight.");
        var id = boss.Id;
        if (id < 0 || id >= Bosses.Length || id >= BossesSFXId.Length || RaidManagers.Length == 0)
            return Refuse($"There is no boss {id} in this scene.");
        var place = id % RaidManagers.Length;
        var fight = RaidManagers[place];
        if (
            fight.Waypoints.Count < 2
            || fight.Waypoints.Exists(w => w.CharWaypoints.Length < battleData.TeamAlpha.Length)
        )
            return Refuse($"The lair has no room for {battleData.TeamAlpha.Length} heroes.");
        if (raid.TotalStages <= 0)
            return Refuse("The raid has no stages.");

        ShowLair(place);
        fight.Node.SetActive(true);
        ActiveRaid = fight;
        fight.Init(battleData, Bosses[id], this, BossesSFXId[id]);
        return true;
    }

    public async void OnRaidEnd(bool won, int stage)
    {
        if (Ended || BattleData is null)
            return;
        Ended = true;
        try
        {
            SoundManager.Instance.StopMusic();
            await Application.Work.Run(FindSolutionBackground);
            if (IsDestroyed)
                return;

            var advanced = stage != BattleData.Stage;
            var statistics = new MatchBattleStatistics();
            foreach (var hero in BattleData.TeamAlpha)
            {
                if (hero.PublicDets?.PublicId is { } id)
                    statistics.TeamABattleStatistics.Add((hero, BattleStatsRecorder.GetStats(id)));
            }
            var ownId = StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;
            var answer = NetworkManager.Server.SubmitRaidResultsAsync(
                Proof(0, advanced),
                Proof(1, advanced),
                stage,
                BattleStatsRecorder.GetStats(ownId)
            );
            BattleStatsRecorder.Clear();
            await answer.OrDefault();
            if (IsDestroyed)
                return;

            // A failed submission still shows what the player saw.
            StaticManagerCommonPanels.Instance.ShowRaidResults(won || advanced, statistics);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>On the pool. A difficulty beyond what a puzzle allows leaves both solutions absent.</summary>
    public void FindSolutionBackground() =>
        BattleProofs.Solve(
            BattleData.PuzzleDifficulty,
            BattleData.BattleId,
            BattleData.BattleIdTwo,
            _hashPuzzleSolutions
        );

    /// <summary>Random bytes, unless a stage was cleared and the search found the solution.</summary>
    private List<byte> Proof(int slot, bool advanced) =>
        advanced && _hashPuzzleSolutions[slot] is { } solution ? [.. solution] : [.. Guid.NewGuid().ToByteArray()];

    private static bool Refuse(string problem)
    {
        Log.Warning(problem);
        return false;
    }
}
