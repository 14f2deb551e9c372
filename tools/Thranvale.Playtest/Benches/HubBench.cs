using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Benches;

/// <summary>The town with a crowd in it: its frame against the reference, its draw calls and allocation, and its load.</summary>
internal static class HubBench
{
    private const int Crowd = 20;

    public static Figure[] Figures =>
        [
            WorldBench.FrameRatio("hub.frame_ratio", Gather).WithLimit(1.6),
            new("hub.draws", "draws", Draws),
            new("hub.vertices", "vertices", bench => Vertices(bench, shadow: false)),
            new("hub.shadow_vertices", "vertices", bench => Vertices(bench, shadow: true)),
            new("hub.alloc", "bytes", Allocation),
            new("hub.load", "s", Load),
        ];

    /// <summary>Fills the town up to the crowd with copies of the player, who walk off across it.</summary>
    private static void Gather(Driver game)
    {
        game.ReachTown();
        var town = Stage.Find<SocialHubManager>()!;
        var hero = StaticManager.Instance.Character.Value;
        for (var i = 0; town.SpawnedCharacters.Count < Crowd; i++)
        {
            var id = $"visitor{i}";
            var details = new PublicDetails { PublicId = id, DisplayName = $"Visitor {i}" };
            town.HandleCharactersData(
                new SocialHubCharacterUpdate
                {
                    Character = hero.Copy(),
                    Details = details,
                    Joined = true,
                }
            );
            var (from, to) = (i % 2 == 0 ? -1 : 1, i % 3 - 1);
            town.OnReceive(
                new UpdateCharPosition
                {
                    PublicId = id,
                    TargetPos = new NetVector3(-from * 26, 0, to * 2),
                    CurrentPos = new NetVector3(0, 0, -7),
                    CurrentRot = new NetVector3(0, 0, 0),
                }
            );
        }
        game.Wait(1);
    }

    private static double Draws(Bench bench)
    {
        using var game = bench.StartInWindow(new DriverOptions());
        Gather(game);
        game.Step();
        game.Draw();
        return game.DrawCalls;
    }

    /// <summary>Shaded in a frame, each once for every copy: as the software renderer pays for them, and never swings.</summary>
    private static double Vertices(Bench bench, bool shadow)
    {
        using var game = bench.StartInWindow(new DriverOptions());
        Gather(game);
        return Bench.FrameVertices(game, shadow);
    }

    private static double Allocation(Bench bench)
    {
        using var game = Driver.Start(new DriverOptions());
        Gather(game);
        var frame = Bench.AllocatedBytes(() => game.Step(), runs: 300);

        // Under the driver the bundled server's timers fire on this thread as the calendar moves, which the game's own
        // server never does, so its share is measured by moving the calendar alone, and taken off.
        var server = Bench.AllocatedBytes(
            () => game.Calendar.Advance(TimeSpan.FromSeconds(Driver.FrameSeconds)),
            runs: 300
        );
        return frame - server;
    }

    /// <summary>From leaving the character screen to the town's first frame, its ground and houses built anew.</summary>
    private static double Load(Bench bench)
    {
        using var game = bench.StartInWindow(new DriverOptions());
        game.ReachTown();
        game.OpenCharScreen();
        return Bench.Median(3, () =>
        {
            var seconds =
                Bench.Milliseconds(() =>
                {
                    QUENSceneManager.Instance.LoadRPGHub();
                    game.WaitUntil(() => Stage.Active.Name == Constants.SceneManagement.RPG_HUB);
                    game.Draw();
                }) / 1000;
            game.OpenCharScreen();
            return seconds;
        });
    }
}
