using System.Globalization;
using Thranvale.Art;
using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.DevTools.LoadTest;

/// <summary>The spawner, with a switch for a batch and a count of the bots that are signed in and playing.</summary>
internal static class LoadTestLayout
{
    public static SceneDefinition Definition => new("DevScenes/LoadTest", Build);

    private static void Build(Scene scene)
    {
        new Landscape(Palette.Of(World.Marsh), new Rect(-60, -30, 120, 100), seed: 5)
            .Clearing(Vector2.Zero, 9)
            .Path(3, Vector2.Zero, new Vector2(6, 20), new Vector2(-2, 44))
            .Overgrow(treesFrom: 5)
            .Build(scene);
        var camera = scene.Add(new Node("Main Camera") { LocalPosition = new Vector3(0, 9, -14) });
        camera.LookAt(new Vector3(0, 2, 6));
        camera.Add(new Camera { FieldOfView = 50 });
        var spawner = scene.Add("Spawner").Add(new BenchmarkTester());
        var tally = new BotTally { Spawner = spawner };
        scene.Add(
            Kit.Canvas(
                "Load Test",
                0,
                Kit.Panel(
                        "LoadTest",
                        Kit.Heading("", "Load test"),
                        Kit.Text("About", "Each batch signs in ten bots, which play expeditions without fighting."),
                        Kit.Value("Tally", out tally.Shown, "No bots yet."),
                        Kit.PrimaryButton("Spawn", "Spawn a batch", () => spawner.Spawn = true)
                    )
                    .Wide(720)
                    .Anchor(0.5f, 0, 6)
                    .With(tally)
            )
        );
    }

    /// <summary>Counts the bots that play, and says so when the count changes.</summary>
    private sealed class BotTally : Component
    {
        public BenchmarkTester Spawner = null!;
        public Label Shown = null!;
        private (int Bots, int Playing) counted;

        protected override void OnFrame()
        {
            var playing = 0;
            foreach (var bot in Spawner.SpawnedBatchNM)
                playing += bot.IsPlaying ? 1 : 0;
            var now = (Spawner.SpawnedBatchNM.Count, playing);
            if (now == counted)
                return;
            counted = now;
            Shown.Text =
                $"{now.Count.Counted("bot", "bots")}, {now.playing.ToString(CultureInfo.InvariantCulture)} playing.";
        }
    }
}
