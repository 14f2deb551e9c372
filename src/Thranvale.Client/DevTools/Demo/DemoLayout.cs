/*
 * Lays out the demo scene: Build raises the land, aims a camera at its middle, stands two figures
 * there and adds a help panel. Figure gives both the same animator states, DemoStates and
 * JumpFallBehaviour, and Build then adds what drives each one. Both drivers only write the
 * animator's "speed", from which DemoStates picks running or standing.
 */
using Thranvale.Art;
using Thranvale.Art.Clips;
using Thranvale.Art.Heroes;
using Thranvale.Art.Places;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.DevTools.Demo;

/// <summary>A clearing with two figures: one that the keys turn and make jump, and one that goes where it is sent.</summary>
internal static class DemoLayout
{
    public static SceneDefinition Definition => new("DevScenes/Demo", Build);

    private static void Build(Scene scene)
    {
        var land = new Landscape(Palette.Of(World.Forest), new Rect(-60, -30, 120, 100), seed: 11)
            .Clearing(Vector2.Zero, 13)
            .Path(4, Vector2.Zero, new Vector2(-4, 24), new Vector2(2, 44))
            .Overgrow(treesFrom: 6);
        land.Build(scene);

        var camera = scene.Add(new Node("Main Camera") { LocalPosition = new Vector3(0, 5.5f, -12) });
        camera.LookAt(new Vector3(0, 1.4f, 1));
        camera.Add(new Camera { FieldOfView = 45 });

        var turner = Figure(scene, "Turner", male: true, new Vector2(-2.2f, 0), land);
        turner.Add<PlayerController>();
        var walker = Figure(scene, "Walker", male: false, new Vector2(2.2f, 0), land);
        // PlayerMoveController looks up the NavAgent on its own node when created, so the agent
        // goes on first.
        walker.Add(new NavAgent { Speed = 4.5f });
        walker.Add<PlayerMoveController>();

        scene.Add(
            Kit.Canvas(
                "Demo Canvas",
                0,
                Kit.Panel(
                        "DemoHelp",
                        Kit.Heading("", "Demo figures"),
                        Kit.Text("Keys", "Arrows or WASD turn the man, Space makes him jump."),
                        Kit.Text("Twist", "Hold the right button and drag to twist him."),
                        Kit.Text("Click", "Click the ground to send the woman there.")
                    )
                    .Wide(640)
                    .Anchor(0, 0, 3)
            )
        );
    }

    /// <summary>A bare figure facing the camera, with the demo's states and the end of its jump.</summary>
    private static Node Figure(Scene scene, string name, bool male, Vector2 at, Landscape land)
    {
        // The half turn also sets the turner's bearings, since PlayerController measures its
        // facings from the rotation it finds at creation: from 180, right gives 180 - 90 = 90 and
        // up gives 0, away from the camera.
        var root = HeroModels.Build(male).Root;
        (root.Name, root.LocalPosition, root.LocalRotation) = (
            name,
            at.AtHeight(land.HeightAt(at)),
            Rotations.Yaw(180)
        );
        root.Get<Animator>()!.States = HeroClips.Jumper;
        root.Add<DemoStates>();
        root.Add<JumpFallBehaviour>();
        return scene.Add(root);
    }
}
