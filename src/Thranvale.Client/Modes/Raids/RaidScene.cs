/*
 * Builds the raid scene once, then leaves its running to the RaidsWorldManager it fills. Build
 * makes scenery and a RaidManager for each Lair, both hidden, and stores them in arrays indexed by
 * the enum's number. RaidsWorldManager.Init later picks one index, calls ShowLair to swap scenery,
 * light and camera, and only then activates that fight's node. The arrays must keep the same
 * order, and the Lair values must run from zero without gaps.
 */
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;
using static BrinServer.Constants.SceneManagement;

namespace Thranvale.Client.Modes;

/// <summary>
/// The raids' scene: a lair for each boss, far apart, each with the party's gathering place, the ring where it fights
/// and the boss's stand before its entrance. Only the lair of the fight that is chosen is shown and lit.
/// </summary>
public static class RaidScene
{
    /// <summary>
    /// Init refuses a team larger than this, since it needs a stand for each hero at each waypoint.
    /// </summary>
    private const int Places = 6;
    private const float StandApart = 2.4f;
    private const float RowsApart = 2.6f;

    public static SceneDefinition Definition { get; } = new($"Scenes/{RAIDS}", Build);

    private static void Build(Scene scene)
    {
        var lairs = Enum.GetValues<Lair>();
        var scenery = new Node[lairs.Length];
        var fights = new RaidManager[lairs.Length];
        foreach (var lair in lairs)
        {
            var (root, heightAt) = Lairs.Build(scene, lair);
            root.SetActive(false);
            scenery[(int)lair] = root;
            fights[(int)lair] = Fight(scene, lair, heightAt);
        }
        scene.Add(SceneAudioManager.Build(Music.Battle));
        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();

        var start = fights[0].Waypoints[0].Node.Position;
        var rig = scene.Add("DungeonCamera", start);
        var eye = rig.AddChild("Main Camera");
        // Set before LookAt, which aims from where the eye stands. As a child of the rig, the eye
        // keeps this offset and angle when ShowLair moves the rig.
        eye.LocalPosition = new Vector3(0, 13, -15);
        eye.LookAt(start + Vector3.UnitY);
        eye.Add(new Camera { FieldOfView = 46, NarrowestAspect = CameraRig.NarrowestAspect });
        // A boss id indexes both Bosses and BossesSFXId, and Init refuses an id beyond either, so
        // a boss needs a sound here too. Bosses holds factories, so no mob is made until one is
        // called.
        scene
            .Add("RaidsWorldManager")
            .Add(
                new RaidsWorldManager
                {
                    Bosses =
                    [
                        .. lairs.Select(lair =>
                            (Func<CharacterBehaviour>)(() => UnitTemplates.Mob(Lairs.BossOf(lair)))
                        ),
                    ],
                    BossesSFXId = [BattleSounds.DemonRoar, BattleSounds.CaveCrasherRoar],
                    RaidManagers = fights,
                    DungeonCamera = rig.Add<DungeonCameraMovement>(),
                    ShowLair = place =>
                    {
                        for (var i = 0; i < scenery.Length; i++)
                            scenery[i].SetActive(i == place);
                        Lairs.Light(scene, lairs[place]);
                        rig.Position = fights[place].Waypoints[0].Node.Position;
                    },
                }
            );
    }

    private static RaidManager Fight(Scene scene, Lair lair, Func<Vector2, float> heightAt)
    {
        var origin = Lairs.Origin(lair).XZ();
        // Offsets are relative to the lair, but heightAt is asked with the scene's coordinates, so
        // the origin is added for both.
        Vector3 Ground(Vector2 at) => (origin + at).AtHeight(heightAt(origin + at));
        var node = scene.Add($"{lair}Raid");
        node.SetActive(false);
        var boss = node.AddChild(
            new Node("BossSpawn") { Position = Ground(Lairs.BossStand), Rotation = Rotations.Yaw(180) }
        );
        // The order matters: the camera starts from Waypoints[0], the gathering place, and Init
        // demands at least two.
        return node.Add(
            new RaidManager
            {
                BossSpawn = boss,
                Waypoints =
                [
                    Waypoint(node, "Gathering", Ground(Lairs.Gathering)),
                    Waypoint(node, "Ring", Ground(Lairs.Ring)),
                ],
            }
        );
    }

    /// <summary>Three in front and three behind, the best armoured in the middle of the front, all facing the boss.</summary>
    private static DungeonWaypoint Waypoint(Node parent, string name, Vector3 at)
    {
        var node = parent.AddChild(new Node(name) { Position = at });
        var stands = new Node[Places];
        for (var k = 0; k < Places; k++)
        {
            var file = k % 3;
            var across = file == 0 ? 0 : (file == 1 ? -1 : 1) * StandApart;
            var back = k < 3 ? 0 : RowsApart;
            // Stands 0, 1 and 2 get x 0, -2.4 and 2.4 at z 0. Stands 3, 4 and 5 are shifted by
            // 1.2, giving x 1.2, -1.2 and 3.6 at z -2.6.
            stands[k] = node.AddChild(
                new Node($"Stand{k}") { LocalPosition = new Vector3(across + (k < 3 ? 0 : StandApart / 2), 0, -back) }
            );
        }
        return node.Add(new DungeonWaypoint { CharWaypoints = stands, MobSpawnPoint = node });
    }
}
