/*
 * Each frame this refreshes which walkers are animated, and every CheckDelay seconds it starts a
 * routine that first hides walkers that have arrived, stopped moving or lost the walkable surface,
 * then sends hidden ones out from the doors. Walkers are reused, not created: a node's active flag
 * in the pool is the state that culling, checking and sending share, and an inactive node is free
 * to be sent. CanCheckPeasants gates all of it, and the routine also needs a pool and two
 * entrances.
 */
using Thranvale.Client.Core;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// The town's keeper of townsfolk: walkers that appear at a house's door, walk to one of the nearest other doors and
/// vanish there, with only those in view animated. It lives with the town, and walks nobody until it is handed doors,
/// walkers and a population and told that it may.
/// </summary>
public sealed class PeopleManager : InstancedManager<PeopleManager>
{
    private const float ViewMargin = 0.05f;
    private const float Stuck = 0.00001f;
    private const float Arrived = 0.5f;
    private const float SnapDistance = 100;
    private const float VisibleSpeed = 0.5f;

    public bool EnablePeople;
    public int MaxPeasants = -1;
    public int NearestHouses = 10;
    public List<Node> Peasants = [];
    public float PeasantsYPos = 1.62f;
    public float SpawnFactorPerc = 0.3f;
    public int MaxVisiblePeasants;

    public List<Vector3> Entrances = [];
    public List<Node>? PeasantsPool;
    public Dictionary<Node, Vector3> PeasantPositions = [];
    public long Population;
    public float CheckDelay = 5;
    /// <summary>
    /// Negative means no check has run yet, so the first one starts without waiting for CheckDelay.
    /// </summary>
    public float LastChecktime = -1;
    public bool CanCheckPeasants;
    public Camera? MainCamera;
    public Node PeopleHolder = null!;

    /// <summary>It keeps its holder and none of the base's duplicate check, since nothing asks for the instance.</summary>
    protected override void OnCreate() => PeopleHolder = Node.Find("People") ?? Node.AddChild("People");

    protected override void OnFrame()
    {
        if (!CanCheckPeasants)
            return;
        if (LastChecktime < 0 || Time.Now - LastChecktime >= CheckDelay)
        {
            LastChecktime = Time.Now;
            StartRoutine(CheckPeasants());
        }
        Cull();
    }

    private void Cull()
    {
        MainCamera = Camera.Main;
        if (PeasantsPool is null || MainCamera is null)
            return;
        var visible = 0;
        foreach (var peasant in PeasantsPool)
        {
            if (!peasant.IsActiveSelf || peasant.Get<InstancedAnimator>() is not { } animator)
                continue;
            // Viewport coordinates run from 0 to 1 across the screen, so the margin accepts -0.05
            // to 1.05; Z must be positive because a point behind the camera can also project into
            // that range.
            var seen = MainCamera.WorldToViewport(peasant.Position);
            var inView =
                seen.X > -ViewMargin
                && seen.X < 1 + ViewMargin
                && seen.Y > -ViewMargin
                && seen.Y < 1 + ViewMargin
                && seen.Z > 0;
            // The count rises only for walkers in view, so those off screen use up none of the
            // allowance. With a maximum of 2, the first two in pool order are animated.
            var animated = inView && visible++ < MaxVisiblePeasants;
            animator.Enabled = animated;
            if (animated)
                animator.Speed = VisibleSpeed;
        }
    }

    private IEnumerable<Wait> CheckPeasants()
    {
        if (StaticManager.Instance.InArena || Entrances.Count < 2 || PeasantsPool is null)
            yield break;

        foreach (var peasant in PeasantsPool)
        {
            if (!peasant.IsActiveSelf || peasant.Get<NavAgent>() is not { } agent)
                continue;
            if (!agent.IsOnSurface)
                peasant.SetActive(false);
            else if (
                PeasantPositions.TryGetValue(peasant, out var before)
                && Vector3.Distance(before, peasant.Position) < Stuck
            )
                Halt(peasant, agent);
            else if (agent.HasPath && agent.RemainingDistance <= Arrived)
                Halt(peasant, agent);
            else if (agent.PathStatus != PathStatus.Complete)
                peasant.SetActive(false);
            // Kept for the next check, which takes a walker that has moved less than Stuck since
            // then as standing still.
            PeasantPositions[peasant] = peasant.Position;
        }

        var active = PeasantsPool.Count(peasant => peasant.IsActiveSelf);
        // One round tries at most as many walkers as there are doors, each a frame after the last,
        // which spreads the cost of finding paths.
        for (var i = 0; i < Entrances.Count && active < Population; i++)
        {
            if (PeasantsPool.FirstOrDefault(peasant => !peasant.IsActiveSelf) is not { } walker)
                continue;
            yield return Wait.Frame;
            Send(walker);
        }
    }

    /// <summary>
    /// The agent stays stopped while hidden; Send clears that flag when the walker is used again.
    /// </summary>
    private static void Halt(Node peasant, NavAgent agent)
    {
        agent.IsStopped = true;
        agent.ResetPath();
        peasant.SetActive(false);
    }

    /// <summary>Sets a walker off from a random door toward one of the doors nearest to it, other than its own.</summary>
    private void Send(Node walker)
    {
        var start = Rng.Visual.Pick(Entrances);
        walker.Position = Nav.TryFindNearest(start, SnapDistance, out var near) ? near : Vector3.Zero;
        walker.SetActive(true);
        var agent = walker.Get<NavAgent>()!;
        (agent.Enabled, agent.IsStopped) = (true, false);

        var from = walker.Position;
        // This reorders the shared list itself, nearest to the walker first, so no code may rely
        // on the order of Entrances. Squared distances sort the same as true ones.
        Entrances.Sort((a, b) => Vector3.DistanceSquared(a, from).CompareTo(Vector3.DistanceSquared(b, from)));
        var candidates = Math.Min(Entrances.Count, NearestHouses);
        // Without this test the loop below would never end when every candidate equals the start,
        // as when NearestHouses is 1 and the nearest door is the walker's own.
        if (!Entrances.Take(candidates).Any(door => door != start))
        {
            walker.SetActive(false);
            return;
        }
        Vector3 destination;
        do destination = Entrances[Rng.Visual.Range(0, candidates)];
        while (destination == start);

        if (agent.IsRunning && Nav.TryFindNearest(destination, SnapDistance, out var target))
            agent.SetDestination(target);
    }
}
