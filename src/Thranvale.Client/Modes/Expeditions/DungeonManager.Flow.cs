/*
 * Runs the battle once it has begun: CheckDungeonState moves the state on, then UpdateTargets
 * drops the dead and chooses targets, in that order each frame. Entering ClearingWaypoint starts
 * AssignMobTarget, a routine that moves mobs from the waypoint's queue in SpawnedMobs into
 * MobsTeam. The two sides meet in shared fields: WaypointAttacking is true while batches are still
 * due, and WaypointBattleStarted turns true when a hero first picks a target at a waypoint.
 * WaypointIndex selects the stand points, the queue and the attack range alike.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.Navigation;

namespace Thranvale.Client.Modes;

public sealed partial class DungeonManager
{
    /// <summary>
    /// Scratch list of the mobs one hero may fight, refilled for each hero in turn, so it has to be
    /// copied before it is kept.
    /// </summary>
    private readonly List<CharacterBehaviour> engageable = [];

    /// <summary>Each hero's last enemy team, kept so that a frame without change allocates nothing.</summary>
    private readonly Dictionary<CharacterBehaviour, CharacterBehaviour[]> enemyTeams = [];

    private void CheckDungeonState()
    {
        switch (State)
        {
            case DungeonState.Initialization when DungeonBegun:
                OnDungeonStateChanged(DungeonState.MovingToWaypoint);
                break;
            case DungeonState.MovingToWaypoint:
                // A hero who falls on the way moves the others up, so the orders follow the party.
                if (PlayersTeam.Count != orderedHeroes)
                    CheckWaypointIndex();
                if (PlayersReachedDestination())
                    OnDungeonStateChanged(DungeonState.ClearingWaypoint);
                break;
            // This case comes before the one for a fallen party. If both sides are gone at an
            // earlier waypoint, the empty party counts as arrived at the next one and loses there;
            // at the last waypoint the battle ends at once, still as a loss.
            case DungeonState.ClearingWaypoint when !WaypointAttacking && MobsTeam.Count == 0:
                OnDungeonStateChanged(
                    WaypointIndex < Waypoints.Count - 1 ? DungeonState.MovingToWaypoint : DungeonState.End
                );
                break;
            case DungeonState.ClearingWaypoint when PlayersTeam.Count == 0:
                OnDungeonStateChanged(DungeonState.End);
                break;
        }
    }

    private void OnDungeonStateChanged(DungeonState newState)
    {
        switch (State, newState)
        {
            case (DungeonState.Initialization, DungeonState.MovingToWaypoint):
                WaypointIndex = 0;
                CheckWaypointIndex();
                break;
            case (DungeonState.MovingToWaypoint, DungeonState.ClearingWaypoint):
                if (!WaypointAttacking)
                    StartRoutine(AssignMobTarget());
                break;
            case (DungeonState.ClearingWaypoint, DungeonState.MovingToWaypoint):
                WaypointBattleStarted = false;
                WaypointIndex++;
                CheckWaypointIndex();
                break;
        }
        // Set only after the switch, which needs the old state to recognise the transition.
        State = newState;
        if (newState != DungeonState.End)
            return;
        // The team can still hold heroes who died since UpdateTargets last removed the dead, so
        // being listed is not enough to win.
        var won = PlayersTeam.Exists(hero => !hero.Dead);
        WorldManager?.OnDungeonEnd(won);
        HubManager?.OnBastionDefenseEnd(won);
    }

    private void CheckWaypointIndex()
    {
        if (WaypointIndex == -1)
            return;
        // Remembering the count lets CheckDungeonState notice a death and give the orders again,
        // since the index in PlayersTeam decides who gets which stand point.
        orderedHeroes = PlayersTeam.Count;
        var stands = Waypoints[WaypointIndex].CharWaypoints;
        for (var k = 0; k < PlayersTeam.Count; k++)
            PlayersTeam[k].SetMoveToLocation(GetClosestPoint(stands[k].Position), true, stands[k].Rotation.ToEuler().Y);
    }

    private bool PlayersReachedDestination()
    {
        var stands = Waypoints[WaypointIndex].CharWaypoints;
        for (var k = 0; k < PlayersTeam.Count; k++)
        {
            // Arrival is measured to the same snapped point that CheckWaypointIndex ordered, with
            // the agent's own stopping distance as tolerance. Measured to the raw stand point, a
            // hero could halt and never count as arrived.
            var hero = PlayersTeam[k];
            if (
                !hero.Dead
                && Vector3.Distance(hero.Node.Position, GetClosestPoint(stands[k].Position))
                    > hero.NavAgent.StoppingDistance
            )
                return false;
        }
        return true;
    }

    /// <summary>Releases the waypoint's mobs in batches, the first at once. A batch is never less than one mob.</summary>
    private IEnumerable<Wait> AssignMobTarget()
    {
        if (WaypointIndex >= Expedition.Waypoints.Count)
            yield break;

        var waypoint = Expedition.Waypoints[WaypointIndex];
        // The multiplier makes batches larger and pauses shorter: 3 mobs every 10 seconds become 6
        // every 5 seconds at a multiplier of 2.
        var batch = Math.Max(1, waypoint.MobsPerBatch * MobsMultiplier);
        var delay = waypoint.DelayBetweenBatches / MobsMultiplier;
        var queue = SpawnedMobs[WaypointIndex];
        var left = queue.Count;
        // With a multiplier other than 1, SpawnMobs leaves later waves inactive, so each wave is
        // woken when the fight before it starts.
        if (WaypointIndex + 1 < SpawnedMobs.Length)
        {
            foreach (var mob in SpawnedMobs[WaypointIndex + 1])
                mob.Node.SetActive(true);
        }

        // Until this is set, an empty MobsTeam looks like a cleared waypoint to CheckDungeonState,
        // so it has to happen before the next state check.
        WaypointAttacking = true;
        while (true)
        {
            for (var i = 0; i < batch && left > 0; i++, left--)
                MobsTeam.Add(queue.Dequeue());
            yield return left > 0 ? Wait.Seconds(delay) : Wait.Frame;
            if (left <= 0)
                break;
        }
        WaypointAttacking = false;
    }

    private void UpdateTargets()
    {
        foreach (var mob in MobsTeam)
        {
            if (mob.Dead)
                mob.LeaveNavigation();
        }
        MobsTeam.RemoveAll(static mob => mob.Dead);
        PlayersTeam.RemoveAll(static hero => hero.Dead);

        foreach (var mob in MobsTeam)
        {
            // Before the fight each mob keeps one randomly chosen hero; afterwards it turns to the
            // nearest each frame, and holds its old target when none is found.
            if (WaypointBattleStarted)
                mob.EnemyTarget = Nearest(mob, PlayersTeam) ?? mob.EnemyTarget;
            else if (mob.EnemyTarget is null && PlayersTeam.Count > 0)
                mob.EnemyTarget = PlayersTeam[Rng.Game.Range(0, PlayersTeam.Count)];
        }

        var here = WaypointIndex >= 0 ? Waypoints[WaypointIndex] : null;
        foreach (var hero in PlayersTeam)
        {
            if (MobsTeam.Count == 0)
            {
                hero.EnemyTarget = null;
                continue;
            }
            engageable.Clear();
            // A mob at this distance or beyond is never picked, and the hero then keeps the target
            // it had.
            var best = NoFartherThan;
            foreach (var mob in MobsTeam)
            {
                if (
                    mob.Dead
                    || (
                        !WaypointBattleStarted
                        && here is not null
                        && Vector3.Distance(mob.Node.Position, here.Node.Position) > here.DistanceToAttack
                    )
                )
                    continue;
                engageable.Add(mob);
                // The first pick lifts the range limit at once, even within this loop. With a
                // limit of 14 and mobs 20, 10 and 30 from the waypoint, the first hero skips the
                // first mob, picks the second and may also engage the third; the next hero may
                // engage all three.
                if (hero.DistanceTo(mob) is var distance && distance < best)
                {
                    (best, hero.EnemyTarget, WaypointBattleStarted) = (distance, mob, true);
                }
            }
            hero.SkillMan.EnemyTeam = EnemyTeamOf(hero);
        }
    }

    private CharacterBehaviour[] EnemyTeamOf(CharacterBehaviour hero)
    {
        // The comparison goes by order as well as membership, and a change makes a new array
        // rather than altering the one already handed out.
        if (enemyTeams.TryGetValue(hero, out var held) && IsSame(held))
            return held;
        return enemyTeams[hero] = [.. engageable];

        bool IsSame(CharacterBehaviour[] team)
        {
            if (team.Length != engageable.Count)
                return false;
            for (var i = 0; i < team.Length; i++)
            {
                if (team[i] != engageable[i])
                    return false;
            }
            return true;
        }
    }

    /// <summary>Strictly nearer than the best so far wins, so of two alike the earlier is taken.</summary>
    internal static CharacterBehaviour? Nearest(CharacterBehaviour from, List<CharacterBehaviour> candidates)
    {
        CharacterBehaviour? nearest = null;
        var best = NoFartherThan;
        foreach (var candidate in candidates)
        {
            if (from.DistanceTo(candidate) is var distance && distance < best)
                (nearest, best) = (candidate, distance);
        }
        return nearest;
    }

    /// <summary>
    /// With no walkable point in reach the answer is NoLocation, not the position passed in.
    /// </summary>
    internal static Vector3 GetClosestPoint(Vector3 position) =>
        Nav.TryFindNearest(position, NavSearchDistance, out var nearest) ? nearest : CharacterBehaviour.NoLocation;
}
