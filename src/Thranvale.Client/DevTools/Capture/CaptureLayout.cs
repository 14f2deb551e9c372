/*
 * Builds a development scene for camera flights over a generated map. Build goes in order of need:
 * the map, the rig that yields the camera, the two paths that have this camera as their target,
 * the CinematicCamera that holds them, and last the panel whose buttons play them. The waypoints
 * are fixed tables at the side, turned into CameraPath components by Path.
 */
using Thranvale.Art;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;
using static Thranvale.Engine.Rendering.CameraPath;

namespace Thranvale.Client.DevTools.Capture;

/// <summary>
/// A generated hex land to film and to take apart: the debug panel, the frame rate, and the cinematic camera with
/// two paths, the first of which fires its mark halfway between its second and third waypoints.
/// </summary>
internal static class CaptureLayout
{
    public static SceneDefinition Definition => new("DevScenes/Capture", Build);

    private static void Build(Scene scene)
    {
        var grid = DevLand.Map(scene);
        // The camera that comes out here is the target of both paths, so the rig has to exist
        // before them.
        var rig = DevLand.Rig(scene, grid, new Vector3(170, 0, 100), 0.3f, out var camera);
        var paths = scene.Add("Camera Paths");
        var cinematic = rig.Node.Add(
            new CinematicCamera
            {
                TouchControl = rig,
                FarPlane = 700,
                CamPaths =
                [
                    new() { Path = Path(paths, "Sweep", camera.Node, Sweep), TimePos = 2.5f },
                    new() { Path = Path(paths, "Overlook", camera.Node, Overlook) },
                ],
            }
        );
        // Made before the panel because the buttons bind to its methods. The same instance is then
        // added beside the panel, so the buttons act on the DebugUi that is in the scene.
        var debug = new DebugUi();
        scene.Add(Panel(debug, cinematic)).Add(debug);
        scene.Add(FrameRate());
    }

    private static readonly Waypoint[] Sweep =
    [
        new(new Vector3(-40, 120, -60), new Vector3(34, 40, 0), 3),
        new(new Vector3(90, 110, -40), new Vector3(32, 20, 0), 3),
        new(new Vector3(230, 115, -30), new Vector3(34, -10, 0), 3),
        new(new Vector3(380, 130, 20), new Vector3(38, -40, 0), 3),
    ];

    /// <summary>
    /// The ends lie evenly about the middle point: their z of -120 and 340 are each 230 away from
    /// its 110, and they share x and height. Moving one end alone breaks this symmetry.
    /// </summary>
    private static readonly Waypoint[] Overlook =
    [
        new(new Vector3(170, 260, -120), new Vector3(55, 0, 0), 4),
        new(new Vector3(420, 240, 110), new Vector3(50, -90, 0), 4),
        new(new Vector3(170, 260, 340), new Vector3(55, 180, 0), 4),
    ];

    private static CameraPath Path(Node parent, string name, Node camera, Waypoint[] waypoints) =>
        parent.AddChild(name).Add(new CameraPath { Waypoints = waypoints, Target = camera });

    /// <summary>
    /// The buttons find their paths by position, 0 for the sweep and 1 for the overlook, so the
    /// order of CamPaths in Build must match. The paths are looked up while the panel is built, so
    /// a CamPaths entry replaced later would not reach its button.
    /// </summary>
    private static Widget Panel(DebugUi debug, CinematicCamera cinematic) =>
        Kit.Canvas(
            "Debug Canvas",
            0,
            Kit.Panel(
                    "DebugPanel",
                    Kit.Heading("", "Debug"),
                    Kit.Button("Features", "Hide features", debug.DEBUG2),
                    Kit.Button("CellContents", "Hide cell contents", debug.DEBUG3),
                    Kit.Button("Grid", "Hide the grid", debug.DEBUG4),
                    Kit.Button("Water", "Hide the sea", debug.DEBUG5),
                    Kit.Divider(),
                    Kit.Button("Sweep", "Play the sweep", cinematic.CamPaths[0].Path.Play),
                    Kit.Button("Overlook", "Play the overlook", cinematic.CamPaths[1].Path.Play),
                    Kit.Caption("Keys", "C films, R resets")
                )
                .Wide(360)
                .Anchor(1, 1, 3)
        );

    /// <summary>
    /// The out argument fills the Readout field of the display with the new label before With
    /// attaches the display to it, so the component has its label from the start.
    /// </summary>
    private static Widget FrameRate()
    {
        var display = new FPSDisplay();
        return Kit.Canvas(
            "Frame Rate",
            1,
            Kit.Text("Readout", out display.Readout)
                .Tinted(new Color(0, 0, 0.5f, 1))
                .Align(Alignment.Start, Alignment.Start)
                .Anchor(0, 1)
                .With(display)
        );
    }
}
