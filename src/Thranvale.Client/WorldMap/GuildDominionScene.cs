using Thranvale.Art;
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Client.Hub;
using Thranvale.Client.Screens;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The guild war's scene: the map under a high camera that pans over it, the markers of the war, its side panel, and
/// the battlegrounds that wait beyond the map's southern shore.
/// </summary>
public static class GuildDominionScene
{
    /// <summary>Land stands 9 to 24 high; the camera stays well above the highest and sees the whole map from its top.</summary>
    private const float LowestCamera = 45;

    private const float HighestCamera = 170;
    private const float StartHeight = 95;
    private const float StartPitch = 55;

    public static SceneDefinition Definition => new($"Scenes/{Constants.SceneManagement.GUILD_DOMINION}", Build);

    private static void Build(Scene scene)
    {
        Palette.Of(World.Forest).Illuminate(scene, fogStart: 420, fogEnd: 1300);
        Atmosphere.Of(scene).Horizon = Color.Hex(0xCFE3E8);
        var mapHolder = scene.Add("MapHolder");
        var grid = HexMapLayout.Build(mapHolder);
        var camera = Rig(scene);
        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();
        var battle = Modes.GuildDominionBattlefield.Build(scene);
        scene
            .Add("GuildDominionManager")
            .Add(
                new GuildDominionManager
                {
                    BattleMarkerTemplate = WarMapLayout.BattleMarker,
                    LineTemplates = [() => WarMapLayout.Line(allied: true), () => WarMapLayout.Line(allied: false)],
                    WarbandTemplate = WarMapLayout.Warband,
                    SelectionTemplate = WarMapLayout.Selection,
                    MapHolder = mapHolder,
                    MapCamera = camera,
                    GDBattleManager = battle,
                    Grid = grid,
                }
            );
        scene.Add(SceneAudioManager.Build(Music.Menus));
        scene.Add(
            Kit.Canvas(
                "GuildDominion",
                0,
                GuildDominionLayout.Build(new GuildDominionUI(), grid),
                SettingsLayout.OpenButton().Anchor(1, 1, 3)
            )
        );
    }

    /// <summary>A rig on the ground, with its camera high behind it, kept over the map and the battlegrounds.</summary>
    private static CameraMovement Rig(Scene scene)
    {
        var rig = scene.Add("CameraRig", new Vector3(170, 0, 90));
        var eye = rig.AddChild(
            "Main Camera",
            new Vector3(0, StartHeight, -StartHeight / MathF.Tan(StartPitch * Maths.DegreesToRadians))
        );
        eye.LocalEuler = new Vector3(StartPitch, 0, 0);
        var camera = eye.Add(new Camera { FieldOfView = 45, FarClip = 1500 });
        var centre = GuildDominionManager.BattlefieldCentre;
        return rig.Add(
            new CameraMovement
            {
                AttachedCamera = camera,
                AllowAutoFollow = true,
                MinZoom = LowestCamera,
                MaxZoom = HighestCamera,
                MinAngle = 45,
                MaxAngle = 62,
                TiltDistance = 70,
                ZoomSensitivity = 60,
                MouseZoomSensitivity = 12,
                MinX = -20,
                MaxX = 360,
                MinZ = centre.Z - 40,
                MaxZ = 200,
                CameraMinPlaneDistance = 600,
                CameraMaxPlaneDistance = 1500,
            }
        );
    }
}
