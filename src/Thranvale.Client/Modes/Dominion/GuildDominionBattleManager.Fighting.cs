using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Client.Net;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Modes;

public sealed partial class GuildDominionBattleManager
{
    private const float EngagementDelay = 1;
    private const float WaveSpacing = 0.2f;
    private const float OvertimePeriod = 15;
    private const float FarthestTarget = 100_000;

    private static readonly Predicate<CharacterBehaviour> Fallen = static unit => !unit.IsAlive() || unit.Dead;

    // Kept between frames, so that choosing targets allocates nothing.
    private readonly List<CharacterBehaviour> targetsForA = [];
    private readonly List<CharacterBehaviour> targetsForB = [];
    private readonly List<Vector3> placesForA = [];
    private readonly List<Vector3> placesForB = [];
    private readonly List<int> deathReport = [];

    /// <summary>
    /// Lets the units loose in waves, in a random order, each on the nearest enemy. The sides' lists and the camera's
    /// centre are made when the armies are framed, just before.
    /// </summary>
    private IEnumerable<Wait> StartBattle()
    {
        yield return Wait.RealSeconds(EngagementDelay);

        var (orderA, orderB) = (Shuffled(ValidTargetsA), Shuffled(ValidTargetsB));
        var (batchA, batchB) = (orderA.Count / EngagementWaves, orderB.Count / EngagementWaves);
        for (var wave = 0; wave < EngagementWaves; wave++)
        {
            var last = wave == EngagementWaves - 1;
            CharacterBehaviour[] enemiesOfA = [.. ValidTargetsB];
            CharacterBehaviour[] enemiesOfB = [.. ValidTargetsA];
            if (last)
            {
                Engage(TeamAHeroes, orderB, enemiesOfA, ValidTargetsA);
                Engage(TeamBHeroes, orderA, enemiesOfB, ValidTargetsB);
            }
            var endA = last ? orderA.Count : batchA * (wave + 1);
            var endB = last ? orderB.Count : batchB * (wave + 1);
            Engage(orderA[(batchA * wave)..endA], orderB, enemiesOfA, allies: null);
            Engage(orderB[(batchB * wave)..endB], orderA, enemiesOfB, allies: null);
            yield return Wait.RealSeconds(WaveSpacing);
        }
        BattleStarted = true;
    }

    private static void Engage(
        List<CharacterBehaviour> units,
        List<CharacterBehaviour> enemies,
        CharacterBehaviour[] enemyTeam,
        List<CharacterBehaviour>? allies
    )
    {
        foreach (var unit in units)
        {
            unit.EnemyTarget = Utilities.FindClosestTarget(unit, enemies);
            unit.SkillMan.EnemyTeam = enemyTeam;
            if (allies is not null)
                unit.SkillMan.AlliedTeam = [.. allies];
        }
    }

    private static List<CharacterBehaviour> Shuffled(List<CharacterBehaviour> units)
    {
        List<CharacterBehaviour> order = [.. units];
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = Rng.Game.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    /// <summary>Notes who fell, and tells the server of fallen mercenaries at most once every few seconds.</summary>
    private void GatherDead()
    {
        NoteDeadMobs(TeamAMobs);
        NoteDeadMobs(TeamBMobs);
        NoteDeadHeroes(TeamAHeroes);
        NoteDeadHeroes(TeamBHeroes);
        if (Time.Now <= LastDeadUnitUpdate + TimeThresholdForUpdatesInSec || DeadMobsForInterUpdates.Count == 0)
            return;

        deathReport.Clear();
        deathReport.AddRange(DeadMobsForInterUpdates);
        DeadMobsForInterUpdates.Clear();
        LastDeadUnitUpdate = Time.Now;
        _ = NetworkManager.Server.SubmitUnitDeathAsync(BattleData!.BattleId, [.. deathReport], null).OrDefault();
    }

    private void NoteDeadMobs(List<CharacterBehaviour> mobs)
    {
        foreach (var mob in mobs)
        {
            if (mob.IsAlive() && mob.Dead && mob.MobId != -1 && DeadMobs.Add(mob.MobId))
                DeadMobsForInterUpdates.Add(mob.MobId);
        }
    }

    private void NoteDeadHeroes(List<CharacterBehaviour> heroes)
    {
        foreach (var hero in heroes)
        {
            if (hero.IsAlive() && hero.Dead && hero.PublicId is { } id)
                DeadHeroes.Add(id);
        }
    }

    /// <summary>Mercenaries may always be struck; a hero only once its own mercenaries are down.</summary>
    private void UpdateTargets()
    {
        TeamAMobs.RemoveAll(Fallen);
        TeamBMobs.RemoveAll(Fallen);
        TeamAHeroes.RemoveAll(Fallen);
        TeamBHeroes.RemoveAll(Fallen);
        ValidTargetsA.RemoveAll(Fallen);
        ValidTargetsB.RemoveAll(Fallen);

        targetsForB.Clear();
        targetsForB.AddRange(TeamAMobs);
        targetsForA.Clear();
        targetsForA.AddRange(TeamBMobs);
        foreach (var (id, mercs) in HeroesAndMercs)
        {
            mercs.RemoveAll(Fallen);
            if (mercs.Count > 0 || !WarbandHeroes.TryGetValue(id, out var hero))
                continue;
            if (TeamAHeroes.Contains(hero))
                targetsForB.Add(hero);
            else if (TeamBHeroes.Contains(hero))
                targetsForA.Add(hero);
        }

        PositionsOf(targetsForA, placesForA);
        PositionsOf(targetsForB, placesForB);
        Aim(TeamAMobs, targetsForA, placesForA);
        Aim(TeamBMobs, targetsForB, placesForB);
        Aim(TeamAHeroes, targetsForA, placesForA);
        Aim(TeamBHeroes, targetsForB, placesForB);
        SetCameraCenter();
    }

    // A world position is worked out through the parents, so each is taken once a frame, not once for every seeker.
    private static void PositionsOf(List<CharacterBehaviour> units, List<Vector3> into)
    {
        into.Clear();
        foreach (var unit in units)
            into.Add(unit.Node.Position);
    }

    /// <summary>The nearest in a straight line; of two as near, the earlier; none beyond reach.</summary>
    private static void Aim(List<CharacterBehaviour> units, List<CharacterBehaviour> targets, List<Vector3> places)
    {
        foreach (var unit in units)
        {
            var (from, nearest, least) = (unit.Node.Position, -1, FarthestTarget * FarthestTarget);
            for (var i = 0; i < places.Count; i++)
            {
                var distance = Vector3.DistanceSquared(from, places[i]);
                if (distance < least)
                    (nearest, least) = (i, distance);
            }
            unit.EnemyTarget = nearest < 0 ? null : targets[nearest];
        }
    }

    /// <summary>
    /// Points the camera at the middle of the fight, a little behind it, or as much further ahead or behind as it must
    /// look for every unit to be in the picture, when looking there can bring them all in.
    /// </summary>
    private void SetCameraCenter()
    {
        var count = ValidTargetsA.Count + ValidTargetsB.Count;
        if (count == 0 || CameraMov is not { } camera)
            return;

        var sum = Vector3.Zero;
        foreach (var unit in ValidTargetsA)
            sum += unit.Node.Position;
        foreach (var unit in ValidTargetsB)
            sum += unit.Node.Position;
        var (middle, forward) = (sum / count, camera.Node.Forward);
        var centre = new Vector3(
            middle.X + forward.X * CorrectionMultiplier,
            middle.Y,
            middle.Z + forward.Z * CorrectionMultiplier
        );
        var eye = camera.AttachedCamera.Node.Position;
        var framing = FramingOfAll(camera.AttachedCamera, centre + eye - camera.Node.Position);
        camera.CenterPosition = centre + framing.Ground * framing.Fit().Ahead;
    }

    /// <summary>Every unit of both sides, as seen with the eye at a place.</summary>
    private Framing FramingOfAll(Camera lens, Vector3 eye)
    {
        var framing = Framing.ClearOfTheInterface(lens, eye);
        framing.Add(ValidTargetsA);
        framing.Add(ValidTargetsB);
        return framing;
    }

    /// <summary>A long fight makes every hero take double, and then double again every so often.</summary>
    private void CheckOvertime()
    {
        SecondsToNextOvertimeAffliction -= Time.Delta;
        if (SecondsToNextOvertimeAffliction > 0)
            return;

        SecondsToNextOvertimeAffliction = OvertimePeriod;
        foreach (var hero in TeamAHeroes)
            hero.SkillMan.ActiveAfflictions.Add(new OvertimeAffliction());
        foreach (var hero in TeamBHeroes)
            hero.SkillMan.ActiveAfflictions.Add(new OvertimeAffliction());
    }
}
