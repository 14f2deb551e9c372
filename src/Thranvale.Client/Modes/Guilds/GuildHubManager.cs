using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;

namespace Thranvale.Client.Modes;

/// <summary>
/// The guild's fort. Visited, it is a hub where guildmates meet; given a battle, it is the field on which the bastion
/// is defended, with the waves of one expedition. A defence ends once, and is proved and submitted at its end.
/// </summary>
public sealed class GuildHubManager : SceneInstancedManager<GuildHubManager>, IGuildHub
{
    private const float LeadInSeconds = 1;
    private const float CameraShift = 4;

    public Node? CameraFixToDisable;
    public Node GuildHubObjectsHolder = null!;
    public Node BastionDefenseObjectsHolder = null!;
    public GuildBadgeBehaviour[] IngameGuildBadges = [];

    /// <summary>The mob templates of each world, by map id.</summary>
    public AssetReference<MobHolder>[] WorldMobs = [];

    public DungeonManager BastionDefenseDungeonManager = null!;
    public DungeonCameraMovement DungeonCamera = null!;

    /// <summary>The rig of the fort's own camera, which a visit sets down a little differently each time.</summary>
    public Node? FortCameraRig;

    public bool AsGuildHub;
    public ExpeditionBattleData? LatestBattleData;

    private readonly byte[]?[] _hashPuzzleSolutions = new byte[2][];
    private Tween? leadIn;

    /// <summary>True once the defence has ended, by its last waypoint, its last hero or the back button.</summary>
    public bool Ended { get; private set; }

    public async void Init(ExpeditionBattleData? battle, Action? callback)
    {
        (AsGuildHub, LatestBattleData) = (battle is null, battle);
        CameraFixToDisable?.SetActive(false);
        GuildHubObjectsHolder.SetActive(AsGuildHub);
        BastionDefenseObjectsHolder.SetActive(!AsGuildHub);
        if (StaticManager.Instance.Guild.Value is { } guild)
        {
            foreach (var badge in IngameGuildBadges)
                badge.Init(guild.EmblemFGId, guild.EmblemBGId, null);
        }
        if (battle is null)
        {
            SetRandomCameraPosition();
            callback?.Invoke();
            return;
        }

        var holder = WorldMobs[Math.Clamp(battle.MapId, 0, WorldMobs.Length - 1)];
        var mobs = await holder.LoadAsync();
        if (IsDestroyed)
            return;
        var dungeon = BastionDefenseDungeonManager;
        if (!dungeon.InitializeBastionDefense(this, battle, mobs))
        {
            callback?.Invoke();
            QUENSceneManager.Instance.LoadGuildHub();
            return;
        }
        DungeonCamera.InitializeExpeditionCamera(dungeon);
        StaticManagerUI.Instance.SetActiveButtonHolder(QUENSceneManager.QUENSceneCategories.Expedition);
        callback?.Invoke();
        leadIn = Delay.Call(LeadInSeconds, dungeon.BeginDungeon, this);
    }

    /// <summary>The fort's rig stands somewhere near the middle of the courtyard.</summary>
    public void SetRandomCameraPosition()
    {
        if (FortCameraRig is not { } rig)
            return;
        rig.Position += new Vector3(
            Rng.Visual.Range(-CameraShift, CameraShift),
            0,
            Rng.Visual.Range(-CameraShift, CameraShift)
        );
    }

    public async void OnBastionDefenseEnd(bool victory)
    {
        // Nothing was granted to end, or it has ended already: a second end would submit again.
        if (Ended || LatestBattleData is not { } battle)
            return;
        Ended = true;
        try
        {
            leadIn?.Kill();
            SoundManager.Instance.StopMusic();
            BastionDefenseDungeonManager.DungeonBegun = false;
            await Application.Work.Run(FindSolutionBackground);
            if (IsDestroyed)
                return;

            var solutions = new List<byte>?[2];
            for (var i = 0; i < solutions.Length; i++)
                solutions[i] =
                    victory && _hashPuzzleSolutions[i] is { } real ? [.. real] : [.. Guid.NewGuid().ToByteArray()];
            var statistics = new MatchBattleStatistics();
            foreach (var hero in battle.TeamAlpha)
            {
                if (hero.PublicDets?.PublicId is { } id)
                    statistics.TeamABattleStatistics.Add((hero, BattleStatsRecorder.GetStats(id)));
            }
            var ownId = StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;
            var answer = NetworkManager.Server.SubmitBastionDefenseResultsAsync(
                solutions[0],
                solutions[1],
                BattleStatsRecorder.GetStats(ownId)
            );
            BattleStatsRecorder.Clear();
            await answer.OrDefault();

            // A refused or failed submission still ends the battle with what the player saw.
            StaticManagerCommonPanels.Instance.ShowBastionDefenseResults(victory, statistics);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>On the pool. A difficulty beyond what a puzzle allows leaves both solutions absent.</summary>
    public void FindSolutionBackground()
    {
        if (LatestBattleData is { } battle)
            BattleProofs.Solve(battle, _hashPuzzleSolutions);
    }
}
