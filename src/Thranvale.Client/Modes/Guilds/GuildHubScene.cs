using Thranvale.Art;
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>
/// The guild's fort. Its walls stand for both of its uses; the courtyard's life, where guildmates meet, and the siege
/// with its waypoints, where the bastion is defended, are each a holder that the manager shows alone.
/// </summary>
public static class GuildHubScene
{
    private const float StandBack = 3.2f;
    private const float RowGap = 2.4f;
    private const float StandApart = 2.4f;
    private const float MobsAhead = 5.5f;
    private const int Stands = 6;

    public static SceneDefinition Definition => new($"Scenes/{Constants.SceneManagement.GUILD_HUB}", Build);

    private static void Build(Scene scene)
    {
        var height = Fort.Build(scene, out var gatehouse);
        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();
        var manager = new GuildHubManager
        {
            WorldMobs =
            [
                .. Enum.GetValues<Shared.Catalog.World>()
                    .Select(_ => new AssetReference<MobHolder>("Mobs", () => MobHolder.Shared)),
            ],
        };
        manager.CameraFixToDisable = FortRig(scene.Add("CameraFix"), height, out _).Node;
        manager.GuildHubObjectsHolder = Courtyard(scene, height, manager);
        manager.BastionDefenseObjectsHolder = Battlefield(scene, height, manager, gatehouse);
        scene.Add("GuildHubManager").Add(manager);
    }

    /// <summary>The fort as a hub: the courtyard's life, its camera, the guildmates in it and the side panel.</summary>
    private static Node Courtyard(Scene scene, Func<Vector2, float> height, GuildHubManager manager)
    {
        var holder = scene.Add("GuildHubObjects");
        holder.SetActive(false);
        holder.AddChild(Fort.Peace(height));
        var rig = holder.AddChild("CameraRig");
        var camera = FortRig(rig, height, out var eye);
        eye.Add(new TriggerVolume { Radius = 1 });
        rig.Add(
            new CameraMovement
            {
                AttachedCamera = camera,
                MinZoom = 8,
                MaxZoom = 26,
                MinAngle = 36,
                MaxAngle = 52,
                MinX = -14,
                MaxX = 14,
                MinZ = -30,
                MaxZ = 4,
                CameraMinPlaneDistance = 60,
                CameraMaxPlaneDistance = 90,
            }
        );
        manager.FortCameraRig = rig;

        var hub = holder.AddChild("SocialHub");
        hub.Add<UDPNetworkManager>();
        hub.Add(
            new SocialHubManager
            {
                GuildHub = true,
                Spawner = holder.AddChild("Spawner", new Vector3(0, height(new Vector2(0, -4)), -4)),
                CharHolder = holder.AddChild("Characters"),
                SocialCamera = camera,
            }
        );
        holder.AddChild(SceneAudioManager.Build(Music.Town));
        var badges = new GuildBadgeBehaviour[1];
        holder.AddChild(
            Kit.Canvas(
                "GuildHub",
                0,
                Crest(out badges[0]).Anchor(1, 1, 3).Set(crest => crest.AnchoredPosition += new Vector2(0, -128)),
                EmoteWheelLayout.Build(),
                RPGHubUILayout.Build(new RPGHubUI()),
                SettingsLayout.OpenButton().Anchor(1, 1, 3)
            )
        );
        manager.IngameGuildBadges = badges;
        return holder;
    }

    /// <summary>
    /// The fort under siege: a waypoint at the keep's steps, one in the gate and one down the road. The top of each of
    /// the gate's towers, and the span between them, fades while it stands between the camera and a fighter.
    /// </summary>
    private static Node Battlefield(
        Scene scene,
        Func<Vector2, float> height,
        GuildHubManager manager,
        MeshRenderer[] gatehouse
    )
    {
        var holder = scene.Add("BastionDefenseObjects");
        holder.SetActive(false);
        holder.AddChild(Fort.Siege(height));
        var waypoints = Fort.Stands.Select((stand, i) => Waypoint(holder, height, stand.At, stand.Yaw, i)).ToList();
        manager.BastionDefenseDungeonManager = holder
            .AddChild("Dungeon")
            .Add(new DungeonManager { Waypoints = waypoints });
        var seeThrough = holder.AddChild("Gatehouse");
        foreach (var solid in gatehouse)
            seeThrough.Add(new SeeThroughScenery { Solid = solid, Dungeon = manager.BastionDefenseDungeonManager });

        // The battle is watched from the keep's side, looking down the road that the attackers come up.
        var rig = holder.AddChild(
            new Node("DungeonCamera")
            {
                Position = Fort.Stands[0].At.AtHeight(height(Fort.Stands[0].At)),
                Rotation = Rotations.Yaw(180),
            }
        );
        var eye = rig.AddChild("Main Camera");
        eye.LocalPosition = new Vector3(0, 11, -12.5f);
        eye.LookAt(rig.Position + Vector3.UnitY);
        eye.Add(new Camera { FieldOfView = 46, NarrowestAspect = CameraRig.NarrowestAspect });
        manager.DungeonCamera = rig.Add<DungeonCameraMovement>();
        holder.AddChild(SceneAudioManager.Build(Music.Battle));
        return holder;
    }

    private static DungeonWaypoint Waypoint(Node holder, Func<Vector2, float> height, Vector2 at, float yaw, int index)
    {
        var node = holder.AddChild(
            new Node($"Waypoint{index}") { Position = at.AtHeight(height(at)), Rotation = Rotations.Yaw(yaw) }
        );
        var stands = new Node[Stands];
        for (var k = 0; k < Stands; k++)
        {
            // Two rows of three: the best armoured in the middle of the front row.
            var place = k % 3;
            var across = place == 0 ? 0 : (place == 1 ? -1 : 1) * StandApart;
            var back = StandBack + k / 3 * RowGap - (place == 0 ? 0.6f : 0);
            stands[k] = node.AddChild(new Node($"Stand{k}") { LocalPosition = new Vector3(across, 0, -back) });
        }
        var spawn = node.AddChild(new Node("MobSpawn") { LocalPosition = new Vector3(0, 0, MobsAhead) });
        return node.Add(new DungeonWaypoint { CharWaypoints = stands, MobSpawnPoint = spawn });
    }

    /// <summary>A camera high over the gate, looking north across the courtyard to the keep.</summary>
    private static Camera FortRig(Node rig, Func<Vector2, float> height, out Node eye)
    {
        rig.Position = new Vector3(0, 0, 5);
        eye = rig.AddChild("Main Camera", new Vector3(0, 25, -20));
        eye.LocalEuler = new Vector3(50, 0, 0);
        return eye.Add(new Camera { FieldOfView = 50 });
    }

    /// <summary>The guild's arms, shown over its fort.</summary>
    private static Widget Crest(out GuildBadgeBehaviour badge) =>
        Kit.Card("GuildCrest", GuildBadgeBehaviour.Build("Badge", out badge, 120)).Named("GuildCrest");
}
