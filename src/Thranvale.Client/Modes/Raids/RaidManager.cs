using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Modes;

/// <summary>
/// One raid's fight: the party walks up, the boss roars, and they fight with the targeting of a waypoint battle. Each
/// time the boss falls short of the last stage it roars again and comes back at full health with the next stage's
/// stats. The fight ends once, as won at the last stage or as lost with the party dead or the back button, and then
/// nothing that was pending starts it again.
/// </summary>
public sealed partial class RaidManager : Component
{
    public enum RaidState
    {
        Initialization,
        IntroWalking,
        IntroBoss,
        Fighting,
        BossRevive,
        RaidEnd,
    }

    private const float WalkAt = 1;
    private const float RoarAt = 4;
    private const float FightAt = 6;
    private const float RoarSoundAfter = 0.5f;
    private const float ReviveSeconds = 1.5f;

    public bool RaidBegun;
    public Node BossSpawn = null!;
    public Func<CharacterBehaviour> BossTemplate = null!;

    /// <summary>Where the heroes start, then where they fight.</summary>
    public List<DungeonWaypoint> Waypoints = [];

    public List<CharacterBehaviour> PlayersTeam = [];

    /// <summary>The boss, while it lives.</summary>
    public List<CharacterBehaviour> MobsTeam = [];

    /// <summary>The male model, then the female.</summary>
    public Func<CharacterBehaviour>[] BaseModels = [];

    public RaidState State;
    public int Stage;
    public RaidsWorldManager? WorldManager;

    private readonly List<Tween> pending = [];
    private RaidBossEvent raid = null!;
    private int introSound;

    public bool WaypointBattleStarted { get; set; }

    public CharacterBehaviour? Boss => MobsTeam.Count > 0 ? MobsTeam[0] : null;

    /// <summary>What the top bar shows while this fight runs.</summary>
    public string StageCaption { get; private set; } = "";

    public void Init(
        RaidBattleData battleData,
        Func<CharacterBehaviour> bossTemplate,
        RaidsWorldManager worldManager,
        int introSFX
    )
    {
        if (BaseModels.Length == 0)
            BaseModels = ArenaIntersceneDataHolder.Instance.BaseCharModels;
        (WorldManager, BossTemplate, Stage, raid, introSound) = (
            worldManager,
            bossTemplate,
            battleData.Stage,
            StaticManager.Instance.Guild.Value!.Raid!,
            introSFX
        );
        CreatePlayers(battleData);
        SpawnRaidBoss();
        worldManager.DungeonCamera.InitializeRaidCamera(this);

        Later(WalkAt, () => MoveToWaypoint(1));
        Later(RoarAt, Roar);
        Later(FightAt, () =>
        {
            State = RaidState.Fighting;
            Boss!.Dead = false;
            (RaidBegun, WaypointBattleStarted) = (true, true);
        });
    }

    /// <summary>Asked by the boss's revival when its health runs out: true lets it die.</summary>
    public bool OnBossBeforeDeath()
    {
        if (State != RaidState.Fighting || Boss is not { } boss)
            return true;
        Stage++;
        Log.Info("OnBossBeforeDeath");
        Log.Info($"STAGE: {Stage}");
        if (Stage >= raid.TotalStages)
        {
            OnRaidEnd(true);
            return true;
        }

        boss.Dead = true;
        (RaidBegun, WaypointBattleStarted) = (false, false);
        boss.EnemyTarget = null;
        boss.SetAnimation(CastSpell7);
        State = RaidState.BossRevive;
        Later(ReviveSeconds, ResumeBattle);
        return false;
    }

    /// <summary>Ends the raid once, with the stage reached, and cancels whatever of the intro or a revival was due.</summary>
    public void OnRaidEnd(bool victory)
    {
        if (State == RaidState.RaidEnd || WorldManager is null)
            return;
        foreach (var tween in pending)
            tween.Kill();
        pending.Clear();
        State = RaidState.RaidEnd;
        WorldManager.OnRaidEnd(victory, Stage);
    }

    protected override void OnCreate()
    {
        if (BaseModels.Length == 0)
            BaseModels = ArenaIntersceneDataHolder.Instance.BaseCharModels;
    }

    protected override void OnFrame()
    {
        if (!RaidBegun)
            return;
        CheckRaidEnd();
        UpdateTargets();
    }

    private void CheckRaidEnd()
    {
        if (State != RaidState.RaidEnd && PlayersTeam.Count == 0)
            OnRaidEnd(false);
    }

    private void Roar()
    {
        var boss = Boss!;
        boss.Dead = true;
        State = RaidState.IntroBoss;
        boss.SetAnimation(CastSpell7);
        Later(RoarSoundAfter, () => boss.SkillMan.PlaySFX(introSound));
    }

    private void ResumeBattle()
    {
        InitBoss();
        Boss!.Dead = false;
        (RaidBegun, WaypointBattleStarted) = (true, true);
        State = RaidState.Fighting;
    }

    /// <summary>Real time, whatever the game's pace; the end of the raid cancels it.</summary>
    private void Later(float seconds, Action action)
    {
        Tween? tween = null;
        tween = Delay.Call(
            seconds,
            () =>
            {
                pending.Remove(tween!);
                action();
            },
            this
        );
        pending.Add(tween);
    }
}
