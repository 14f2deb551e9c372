/*
 * Describes how the first arena is built: Build fills a scene with the forest surroundings, the
 * camera rig, the music and the data holder, and ends with a BattleManager whose spawn places come
 * from Line, called once for each team.
 */
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Battle;

/// <summary>The first arena: the player's team in the west, their opponents in the east.</summary>
public static class ArenaScene
{
    /// <summary>
    /// Measured from the centre line, so the two rows stand 10 apart.
    /// </summary>
    private const float LineDistance = 5;

    /// <summary>The player's own hero stands in the middle.</summary>
    private static readonly float[] Files = [0, -3, 3];

    public static SceneDefinition Definition { get; } = new("Scenes/ArenaDungeon0", Build);

    private static void Build(Scene scene)
    {
        Arenas.Build(scene, World.Forest);
        var rig = scene.Add("CameraRig", Vector3.Zero);
        var eye = rig.AddChild("Main Camera");
        eye.Position = new Vector3(0, 8.2f, -12.5f);
        eye.LookAt(new Vector3(0, 1.2f, 0.8f));
        eye.Add(new Camera { FieldOfView = 46, NarrowestAspect = CameraRig.NarrowestAspect });
        // The rig looks for its camera among its children when created, so the child comes first.
        rig.Add<ArenaCameraMovement>();
        scene.Add(SceneAudioManager.Build(Music.Battle)).Add<ArenaDungeonMusicBehaviour>();
        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();
        scene
            .Add("BattleManager")
            .Add(new BattleManager { TeamAPositions = Line(scene, side: -1), TeamBPositions = Line(scene, side: 1) });
    }

    /// <summary>
    /// Side -1 gives x -5 and a yaw of 90, side 1 gives x 5 and -90. The order of Files decides
    /// which hero gets which place.
    /// </summary>
    private static Node[] Line(Scene scene, float side) =>
        Array.ConvertAll(Files, z =>
            scene.Add(
                new Node("Spawn")
                {
                    LocalPosition = new Vector3(side * LineDistance, 0, z),
                    LocalRotation = Rotations.Yaw(-90 * side),
                }
            )
        );
}
