using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Client.WorldMap;

namespace Thranvale.Client.Modes;

/// <summary>
/// Runs a battle of the guild war on the battleground beside the map: side A is always the player's, side B other
/// players, the bandits of a free cell or a side's militia. The units come in waves; a hero can be struck only once
/// its own mercenaries are down; dead mercenaries are reported as they fall, and the result once, at the end.
/// </summary>
public sealed partial class GuildDominionBattleManager : SceneInstancedManager<GuildDominionBattleManager>
{
    public CameraMovement? CameraMov;

    /// <summary>The battlegrounds and the spawners, hidden until a battle begins.</summary>
    public Node? Battlefield;

    /// <summary>One for each kind of land, by a cell's terrain index.</summary>
    public Node[] BattleGrounds = [];

    /// <summary>One for each warband of a side, in the order of the battle's warband ids.</summary>
    public WarbandSpawnerBehaviour[] TeamASpawners = [];

    public WarbandSpawnerBehaviour[] TeamBSpawners = [];
    public Vector3[] SpawnersAInitPos = [];
    public Vector3[] SpawnersBInitPos = [];
    public bool InternallyInited;

    public List<CharacterBehaviour> TeamAMobs = [];
    public List<CharacterBehaviour> TeamBMobs = [];
    public List<CharacterBehaviour> TeamAHeroes = [];
    public List<CharacterBehaviour> TeamBHeroes = [];

    /// <summary>Every living unit of a side, mercenaries first; an empty list is a beaten side.</summary>
    public List<CharacterBehaviour> ValidTargetsA = [];

    public List<CharacterBehaviour> ValidTargetsB = [];
    public List<ArenaCharacter> TeamAChars = [];
    public List<ArenaCharacter> TeamBChars = [];
    public bool BattleStarted;
    public bool BattleEnded;
    public int EngagementWaves = 3;
    public GuildDominionData.BattleData? BattleData;
    public GuildDominionData? GuildDominion;
    public HashSet<int> DeadMobs = [];
    public HashSet<int> DeadMobsForInterUpdates = [];
    public HashSet<string> DeadHeroes = [];
    public float TimeThresholdForUpdatesInSec = 2;
    public float LastDeadUnitUpdate;
    public HexGrid? Grid;

    /// <summary>
    /// The mercenaries of each warband by its id, as its spawner holds them. Bandits and militia are here too, under
    /// their warband's id, as their heroes may have no public card.
    /// </summary>
    public OrderedDictionary<string, List<CharacterBehaviour>> HeroesAndMercs = [];

    /// <summary>The hero of each warband in <see cref="HeroesAndMercs"/> that has one.</summary>
    public Dictionary<string, CharacterBehaviour> WarbandHeroes = [];

    /// <summary>How far the camera's centre lies behind the middle of the fight, along the rig's forward.</summary>
    public float CorrectionMultiplier = -6;

    public float SecondsToNextOvertimeAffliction = 90;

    /// <summary>True from the start of a battle until the scene is loaded again.</summary>
    public bool InBattle => BattleData != null;

    /// <summary>The result went to the server; a battle ends once, however it ends.</summary>
    public bool ResultSubmitted { get; private set; }

    /// <summary>Builds the battle, hands over to the callback, which fades the loading screen out, and engages.</summary>
    public void InitBattle(GuildDominionData.BattleData battleData, GuildDominionData guildDominion, Action callback)
    {
        LastDeadUnitUpdate = Time.Now;
        StaticManagerUI.Instance.GuildDominionSwitchToBattle();
        (BattleData, GuildDominion) = (battleData, guildDominion);
        CameraMov ??= Stage.Find<CameraMovement>();
        Battlefield?.SetActive(true);
        StartRoutine(Building(battleData, guildDominion, callback));
    }

    /// <summary>Gives the battle up, which counts as lost unless side B had already fallen.</summary>
    public void ForfeitMatch()
    {
        BattleEnded = true;
        OnBattleEnd(forfeit: true);
    }

    // The manager stands in its scene from the start, so that looking it up never makes a second one.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (InternallyInited)
            return;

        InternallyInited = true;
        SpawnersAInitPos = Array.ConvertAll(TeamASpawners, spawner => spawner.Node.Position);
        SpawnersBInitPos = Array.ConvertAll(TeamBSpawners, spawner => spawner.Node.Position);
        Grid ??= Stage.Find<HexGrid>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (!BattleStarted || BattleEnded)
            return;

        GatherDead();
        UpdateTargets();
        if (ValidTargetsA.Count == 0 || ValidTargetsB.Count == 0)
        {
            BattleEnded = true;
            OnBattleEnd(forfeit: false);
            return;
        }
        CheckOvertime();
    }
}
