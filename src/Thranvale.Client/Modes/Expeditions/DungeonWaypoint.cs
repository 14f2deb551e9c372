namespace Thranvale.Client.Modes;

/// <summary>A stop of the party: where each hero stands and faces, where the mobs come from, and how near is near.</summary>
public sealed class DungeonWaypoint : Component
{
    /// <summary>The stand point of the hero at that place of the party, turned the way the hero faces there.</summary>
    public Node[] CharWaypoints = [];

    public Node MobSpawnPoint = null!;

    /// <summary>Before the fight here has begun, heroes engage only mobs within this of the waypoint.</summary>
    public float DistanceToAttack = 14;
}
