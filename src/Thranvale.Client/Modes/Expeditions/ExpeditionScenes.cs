/*
 * Lays out the battle scene of each world in code. All pairs a scene name, ending in the world's
 * number, with a callback to Build, which raises the road, turns its clearings into waypoints and
 * adds the camera rig. Build then hands one ExpeditionWorldManager the rig and a list of dungeons
 * that share those waypoints. The dungeons start inactive, and the manager's InitializeDungeon
 * later wakes the one picked by map index.
 */
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Modes;

/// <summary>
/// A scene for each world: its road, a waypoint in each clearing, and a dungeon for each of the world's expeditions,
/// the later ones further up the road.
/// </summary>
public static class ExpeditionScenes
{
    private const int WaypointsPerDungeon = 3;
    /// <summary>
    /// Each dungeon takes a run of neighbouring clearings that starts one further on than the last,
    /// so five clearings would give 5 - 3 + 1 = 3 dungeons, and the last run ends exactly at the
    /// last clearing.
    /// </summary>
    private const int Levels = Roads.Clearings - WaypointsPerDungeon + 1;
    private const float StandBack = 3.5f;
    private const float StandApart = 2.4f;
    private const float MobsAhead = 4.5f;

    public static SceneDefinition[] All =>
        [
            .. Enum.GetValues<World>()
                .Select(world => new SceneDefinition(
                    $"Scenes/{Constants.SceneManagement.EXPEDITION_MAP_PREFIX}{(int)world}",
                    scene => Build(scene, world)
                )),
        ];

    private static void Build(Scene scene, World world)
    {
        var centres = Roads.Build(scene, world);
        var waypoints = centres.Select((centre, i) => Waypoint(scene, centre, Heading(centres, i), i)).ToArray();
        scene.Add(SceneAudioManager.Build(Music.Battle));
        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();

        var rig = scene.Add("DungeonCamera", centres[0]);
        var eye = rig.AddChild("Main Camera");
        eye.LocalPosition = new Vector3(0, 11, -12.5f);
        eye.LookAt(centres[0] + Vector3.UnitY);
        eye.Add(new Camera { FieldOfView = 46, NarrowestAspect = CameraRig.NarrowestAspect });
        var manager = new ExpeditionWorldManager { DungeonCamera = rig.Add<DungeonCameraMovement>() };
        for (var level = 0; level < Levels; level++)
        {
            var dungeon = scene.Add($"Dungeon{level}");
            dungeon.SetActive(false);
            // Neighbouring dungeons overlap: level 0 holds waypoints 0 to 2 and level 1 holds 1 to
            // 3, as the same objects. The order of adding matters, since InitializeDungeon picks
            // from this list by index.
            manager.DMs.Add(
                dungeon.Add(new DungeonManager { Waypoints = [.. waypoints[level..(level + WaypointsPerDungeon)]] })
            );
        }
        scene.Add("ExpeditionWorldManager").Add(manager);
    }

    /// <summary>The way on from a clearing, or for the last the way that led there.</summary>
    private static float Heading(Vector3[] centres, int i)
    {
        var (from, to) = i + 1 < centres.Length ? (centres[i], centres[i + 1]) : (centres[i - 1], centres[i]);
        // X comes before Z so that a yaw of 0 faces along +Z: a next clearing straight along +X
        // gives 90 degrees.
        return MathF.Atan2(to.X - from.X, to.Z - from.Z) * Maths.RadiansToDegrees;
    }

    private static DungeonWaypoint Waypoint(Scene scene, Vector3 centre, float yaw, int index)
    {
        var node = scene.Add(new Node($"Waypoint{index}") { Position = centre, Rotation = Rotations.Yaw(yaw) });
        var stands = new Node[WaypointsPerDungeon];
        for (var k = 0; k < stands.Length; k++)
        {
            // The best armoured stands in the middle, in front.
            var across = k == 0 ? 0 : (k % 2 == 0 ? 1 : -1) * StandApart;
            // Stand 0 is 2.5 behind the waypoint, stands 1 and 2 are 3.5 behind it at -2.4 and
            // +2.4 across. Mobs spawn 4.5 ahead, so 7 separates them from the front stand.
            var back = k == 0 ? StandBack - 1 : StandBack;
            stands[k] = node.AddChild(new Node($"Stand{k}") { LocalPosition = new Vector3(across, 0, -back) });
        }
        var spawn = node.AddChild(new Node("MobSpawn") { LocalPosition = new Vector3(0, 0, MobsAhead) });
        return node.Add(new DungeonWaypoint { CharWaypoints = stands, MobSpawnPoint = spawn });
    }
}
