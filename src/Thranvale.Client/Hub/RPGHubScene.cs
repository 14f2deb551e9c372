using Thranvale.Art;
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;
using static Thranvale.Client.Hub.StaticManagerUI;

namespace Thranvale.Client.Hub;

/// <summary>The town: its ground and buildings, the camera over it, the players in it, and the side panel.</summary>
public static class RPGHubScene
{
    private const float StartHeight = 30;
    private const float StartPitch = 50;
    private const float LookHeight = 2.5f;

    /// <summary>
    /// The camera's anchors, in the order that the anchor holder pairs with screens. None stands as high as the clouds
    /// drift, or the camera would cut through one.
    /// </summary>
    private static readonly (Vector2 Building, RPGHubMainScreens Screen, float Distance, float Height)[] Buildings =
    [
        (TownPlan.Cartographer, RPGHubMainScreens.Expendition, 24, 10),
        (TownPlan.Arena, RPGHubMainScreens.Arena, 30, 14),
        (TownPlan.Market, RPGHubMainScreens.Market, 17, 8),
        (TownPlan.Forge, RPGHubMainScreens.Forge, 22, 11),
        (TownPlan.Workshop, RPGHubMainScreens.Workshop, 22, 11),
        (TownPlan.Guild, RPGHubMainScreens.Guild, 28, 10),
        (TownPlan.MailBox, RPGHubMainScreens.MailBox, 16, 8),
    ];

    public static SceneDefinition Definition => new($"Scenes/{Constants.SceneManagement.RPG_HUB}", Build);

    private static void Build(Scene scene)
    {
        var town = Town.Build(scene);
        Houses(scene, town);
        Dress(town);
        // The town's sun is the day and night manager's, which keeps it across the town's loads.
        scene.Roots.First(root => root.Name == "Sun").Destroy();
        _ = DayNightManager.Instance;
        var camera = Rig(scene);
        scene.Add("CameraPositions").Add(new RPGHubCameraPositionHolder { CameraPositions = Anchors(scene) });
        foreach (var (building, screen, _, _) in Buildings)
            scene
                .Add("GatheringArea", TownPlan.Front(building).AtHeight(0))
                .Add(
                    new BuildingGatheringArea
                    {
                        AssociatedScreen = screen,
                        Circle = true,
                        XSize = 3,
                    }
                );

        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();
        var hub = scene.Add("SocialHub");
        hub.Add<UDPNetworkManager>();
        hub.Add(
            new SocialHubManager
            {
                Spawner = scene.Add("Spawner", TownPlan.Spawn.AtHeight(0)),
                CharHolder = scene.Add("Characters"),
                SocialCamera = camera,
            }
        );
        scene.Add("MapDecorator").Add<MapDecorator>();
        scene.Add("PeopleManager").Add<PeopleManager>();
        Sky(scene);
        ForgeGlow(scene);
        scene.Add(SceneAudioManager.Build(Music.Town));
        scene
            .Add(
                Kit.Canvas(
                    "RPGHub",
                    0,
                    EmoteWheelLayout.Build(),
                    RPGHubUILayout.Build(new RPGHubUI()),
                    SettingsLayout.OpenButton().Anchor(1, 1, 3)
                )
            )
            .Add<CameraSetter>();
    }

    /// <summary>The town's roof table, and each house's roof coloured from it, the neighbours' colours apart.</summary>
    private static void Houses(Scene scene, Node town)
    {
        var roofs = new InstancedRoofPropData
        {
            PropData =
            [
                .. TownBuildings.RoofLooks.Select(look => new RoofPropData(
                    look.Base,
                    look.Detail,
                    look.EdgeWear,
                    look.AOShift
                )),
            ],
        };
        scene.Add("BuildingsManager").Add(new BuildingsManager { RoofPropDataSO = roofs });
        var houses = town.Find("Houses")!.Children;
        for (var i = 0; i < houses.Count; i++)
        {
            var roof = new BuildingsBehaviour.ColorMatcher
            {
                Renderers = [houses[i].Find("Roof")!.Get<MeshRenderer>()!],
                DefaultColorIndex = i * 7 % roofs.PropData.Count,
            };
            houses[i]
                .Add(new BuildingsBehaviour { RoofMatchers = [roof], State = BuildingsBehaviour.BuildingState.Built });
        }
    }

    /// <summary>
    /// The fountain mirrors the sky and whoever stands at its rim, its lily pads bob, and the trees by the south road
    /// sway in the wind.
    /// </summary>
    private static void Dress(Node town)
    {
        town.Find("FountainPool")!
            .Add(
                new Reflection_pass
                {
                    textureSize = 192,
                    Distance = 12,
                    reflectLayers = Layers.Default | Layers.Character,
                    refreshEvery = 3,
                }
            );
        town.Find("Floaters")!.Add(new Float_on_water { Speed = 1.3f, Range = 25 });
        town.Find("Grove")!
            .Add(
                new TreeSwinger
                {
                    swingSpeedX = 1.1f,
                    swingSpeedRandomnessX = 0.3f,
                    swingMaxAngleX = 2.5f,
                    swingMaxAngleRandomnessX = 0.8f,
                    directionRandomness = 180,
                }
            );
    }

    /// <summary>
    /// A few clouds drifting east low over the town, so that one now and then passes under the camera, and the manager
    /// that keeps them across the town's loads.
    /// </summary>
    private static void Sky(Scene scene) =>
        scene
            .Add("Clouds")
            .Add(
                new CloudsManager
                {
                    TweenDuration = 1.5f,
                    Speed = 1.2f,
                    MinScale = new Vector3(1.1f, 0.9f, 1.1f),
                    MaxScale = new Vector3(1.7f, 1.3f, 1.6f),
                    SpawnAreaCenter = new Vector3(0, 14, -4),
                    SpawnArea = new Vector3(200, 3, 56),
                    MaxClouds = 4,
                    CloudTemplates = [.. Enumerable.Range(0, Clouds.Variants).Select(Cloud)],
                }
            );

    private static Func<Node> Cloud(int variant) => () => Clouds.Template(variant);

    /// <summary>The hearth's fire, which lights the forge's yard and wavers as it burns.</summary>
    private static void ForgeGlow(Scene scene)
    {
        var glow = scene.Add(
            "ForgeGlow",
            Vector2.Lerp(TownPlan.Forge, TownPlan.Front(TownPlan.Forge), 0.5f).AtHeight(2)
        );
        glow.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Color.Hex(0xFF9A40),
                Range = 7,
            }
        );
        glow.Add(
            new LightFlickering
            {
                minIntensity = 0.2f,
                maxIntensity = 0.6f,
                speed1 = 1.3f,
                speed2 = 7,
            }
        );
    }

    /// <summary>A rig on the ground south of the fountain, with its camera high behind it.</summary>
    private static Camera Rig(Scene scene)
    {
        var rig = scene.Add("CameraRig", new Vector3(0, 0, -2));
        var eye = rig.AddChild(
            "Main Camera",
            new Vector3(0, StartHeight, -StartHeight / MathF.Tan(StartPitch * Maths.DegreesToRadians))
        );
        eye.LocalEuler = new Vector3(StartPitch, 0, 0);
        var camera = eye.Add(new Camera { FieldOfView = 50 });
        eye.Add(new TriggerVolume { Radius = 1 });
        rig.Add(
            new CameraMovement
            {
                AttachedCamera = camera,
                MinZoom = 9,
                MaxZoom = 36,
                MinAngle = 38,
                MaxAngle = StartPitch,
                MinX = -30,
                MaxX = 30,
                MinZ = -28,
                MaxZ = 22,
                CameraMinPlaneDistance = 80,
                CameraMaxPlaneDistance = 120,
            }
        );
        return camera;
    }

    /// <summary>
    /// Each looks at its building from above its street, turned so that the building stands left of the middle of the
    /// view, since the side panel covers the right.
    /// </summary>
    private static Node[] Anchors(Scene scene) => Array.ConvertAll(Buildings, each =>
        {
            var toSquare = Vector2.Normalize(TownPlan.Square - each.Building);
            var right = new Vector2(-toSquare.Y, toSquare.X) * (each.Distance * 0.45f);
            var eye = (each.Building + toSquare * each.Distance).AtHeight(each.Height);
            var target = (each.Building + right).AtHeight(LookHeight);
            return scene.Add(
                new Node($"{each.Screen}View") { LocalPosition = eye, LocalRotation = Rotations.Look(target - eye) }
            );
        });
}
