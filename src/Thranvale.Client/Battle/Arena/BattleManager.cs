/*
 * Init must come first: it spawns both teams, links them, sets their starting places and frames
 * the camera. From then on each frame looks for a beaten team, renews targets, sets the speed of
 * time and counts down to overtime. CheckMatchEnd and ForfeitMatch both finish through
 * OnMatchEnded, and MatchEnded keeps the result from being handed over twice.
 */
using Thranvale.Client.Modes;
using Thranvale.Engine.Input;

namespace Thranvale.Client.Battle;

/// <summary>Runs one arena fight, from placing both teams to handing the result over. Team A is the player's.</summary>
public sealed class BattleManager : Component, IMatch
{
    private const float OvertimePeriod = 15;
    private const float TouchedTimeScale = 0.5f;

    /// <summary>
    /// Halts all the work done per frame; the time scale stays as last set.
    /// </summary>
    public bool Disable;

    /// <summary>The male and the female template.</summary>
    public Func<CharacterBehaviour>[] BaseCharModels = [];

    /// <summary>Each faces the enemy.</summary>
    public Node[] TeamAPositions = [];

    public Node[] TeamBPositions = [];

    /// <summary>How far behind its place the least armoured of a team begins.</summary>
    public float MaxDistanceFromSpawn = 2;

    public CharacterBehaviour[] TeamA = [];
    public CharacterBehaviour[] TeamB = [];
    public ArenaBattleData? BattleData;
    /// <summary>
    /// The physics step at normal speed. Scaling starts from this value and not from the current
    /// step, so repeated calls do not compound.
    /// </summary>
    public float SavedFixedDeltaTime;
    /// <summary>
    /// The first affliction comes after 45 seconds, later ones every OvertimePeriod.
    /// </summary>
    public float SecondsToNextOvertimeAffliction = 45;

    /// <summary>The active scene's, without a search: a great battle sets up hundreds of units that each ask.</summary>
    public static BattleManager? Current => Stage.Active.Service<Slot>().Manager;

    public bool MatchEnded { get; private set; }

    /// <summary>
    /// Hero i takes place i, so a team may not outnumber its places, and the player's team needs at
    /// least one hero.
    /// </summary>
    public void Init(ArenaBattleData battleData)
    {
        BattleData = battleData;
        BattleStatsRecorder.Clear();
        if (BaseCharModels.Length == 0)
            BaseCharModels = ArenaIntersceneDataHolder.Instance.BaseCharModels;

        TeamA = [.. battleData.TeamAlpha.Select((hero, i) => Spawn(hero, TeamAPositions[i]))];
        TeamA[0].UsersChar = true;
        TeamB = [.. battleData.TeamBravo.Select((hero, i) => Spawn(hero, TeamBPositions[i]))];

        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId;
        // Both teams must be spawned by now, since each unit is given both arrays. Without a
        // logged-in user no unit gets the skill interface.
        foreach (var unit in TeamA)
            unit.InitSkillManager(TeamA, TeamB, teamA: true, spawnUI: ownId is not null && unit.PublicId == ownId);
        foreach (var unit in TeamB)
            unit.InitSkillManager(TeamB, TeamA, teamA: false, spawnUI: false);
        RepositionCharsBasedOnArmor(TeamA, TeamAPositions);
        RepositionCharsBasedOnArmor(TeamB, TeamBPositions);
        // Comes last because the framing measures where the fighters finally stand.
        Stage.Find<ArenaCameraMovement>()?.Frame([.. TeamA, .. TeamB]);
    }

    /// <summary>True once the fight is over. The first call to find that out hands it over; a double defeat is a win.</summary>
    public bool CheckMatchEnd()
    {
        // An empty team would count as beaten, as TrueForAll is true for no elements, so nothing
        // is decided before both teams are filled.
        if (!MatchEnded && TeamA.Length > 0 && TeamB.Length > 0 && (IsBeaten(TeamA) || IsBeaten(TeamB)))
            OnMatchEnded(victory: IsBeaten(TeamB), draw: false);
        return MatchEnded;
    }

    /// <summary>
    /// Counts as a defeat whatever the state of the teams, and does nothing once a result stands.
    /// </summary>
    public void ForfeitMatch()
    {
        if (!MatchEnded)
            OnMatchEnded(victory: false, draw: false);
    }

    public float GetMaxDistanceFromSpawn() => MaxDistanceFromSpawn;

    protected override void OnCreate()
    {
        Node.Scene!.Service<Slot>().Manager = this;
        SavedFixedDeltaTime = Time.FixedStep;
        Analytics.LogEvent("JoinedArenaBattle ");
    }

    protected override void OnFrame()
    {
        if (Disable)
            return;

        // Runs first, so that in the frame that ends the fight targets are already cleared and
        // time returns to full speed.
        CheckMatchEnd();
        CheckTargets(TeamA, TeamB);
        CheckTargets(TeamB, TeamA);
        CheckSlowTime();
        CheckOvertime();
    }

    // A scene that is left under a held finger must not leave the whole game slowed.
    protected override void OnDestroy() => SetTimeScale(1);

    private static bool IsBeaten(CharacterBehaviour[] team) => Array.TrueForAll(team, static unit => unit.Dead);

    private CharacterBehaviour Spawn(ArenaCharacter hero, Node place)
    {
        // Index 0 is the male template and 1 the female, so both must be present.
        var unit = BaseCharModels[hero.Appearance.Male ? 0 : 1].Instantiate();
        (unit.Node.Position, unit.Node.Rotation) = (place.Position, place.Rotation);
        unit.InitForArenaFight(StaticManager.Instance.Configurations.Arena, hero);
        return unit;
    }

    private void RepositionCharsBasedOnArmor(CharacterBehaviour[] team, Node[] places)
    {
        var armor = Array.ConvertAll(team, unit => unit.GetUpdatedCharacterAttributes().Armor);
        // With equal armour there is no range to interpolate over, and everyone keeps their place.
        if (armor.Length == 0 || armor.Min() == armor.Max())
            return;

        for (var i = 0; i < team.Length; i++)
        {
            // Armour of 10, 20 and 30 gives 1, 0.5 and 0, which at a distance of 2 puts the units
            // 2, 1 and 0 behind their places.
            var frailty = 1 - Maths.InverseLerp(armor.Min(), armor.Max(), armor[i]);
            team[i].Node.Position = places[i].Position - frailty * MaxDistanceFromSpawn * places[i].Forward;
            Log.Info($"RepositionCharsBasedOnArmor: {team[i].Node.Position}");
        }
    }

    private void CheckTargets(CharacterBehaviour[] team, CharacterBehaviour[] enemies)
    {
        foreach (var unit in team)
            unit.EnemyTarget = MatchEnded ? null : Targeting.NearestLiving(unit, enemies);
    }

    private void CheckSlowTime() => SetTimeScale(Controls.Touches.Count > 0 && !MatchEnded ? TouchedTimeScale : 1);

    // Physics keeps its resolution on the screen.
    private void SetTimeScale(float scale) => (Time.Scale, Time.FixedStep) = (scale, SavedFixedDeltaTime * scale);

    private void CheckOvertime()
    {
        SecondsToNextOvertimeAffliction -= Time.Delta;
        if (SecondsToNextOvertimeAffliction > 0)
            return;

        // Set anew rather than added to, so time run past zero is dropped. Each unit, dead or
        // alive, gets an affliction object of its own.
        SecondsToNextOvertimeAffliction = OvertimePeriod;
        foreach (var unit in TeamA.Concat(TeamB))
            unit.SkillMan.ActiveAfflictions.Add(new OvertimeAffliction());
    }

    private void OnMatchEnded(bool victory, bool draw)
    {
        // Set before the calls below, so that an end check or forfeit made during them cannot hand
        // over again.
        MatchEnded = true;
        SoundManager.Instance.StopMusic();
        Analytics.LogEvent(victory ? "WonArenaBattle" : "LostArenaBattle");
        ArenaLoadingManager.Instance.OnMatchEnded(victory, draw, TeamA, TeamB);
    }

    /// <summary>
    /// Held as a service of the scene: OnCreate fills it and Current reads the active scene's,
    /// which is null until a manager has been created there.
    /// </summary>
    private sealed class Slot
    {
        public BattleManager? Manager;
    }
}
