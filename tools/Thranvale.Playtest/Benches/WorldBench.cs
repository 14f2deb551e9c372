/*
 * Measures frame times, draw calls and the stepping of agents. Scene times are divided by the time
 * of a fixed frame of 200 spheres, and FrameRatio makes such a figure from any scene that a caller
 * arranges. Each measurement starts its own driver and disposes of it afterwards. The agents run
 * without a window, so their figure covers stepping alone.
 */
using Thranvale.Engine;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Benches;

/// <summary>The engine's own figures, and the reference frame by which any scene is measured on any machine.</summary>
internal static class WorldBench
{
    private const int CrowdSize = 300;

    private static readonly Figure Reference = new("world.reference_ms", "ms", bench =>
        FrameMilliseconds(bench, DriverOptions.BareEngine, _ => AddSpheres())
    );

    public static Figure[] Figures =>
        [
            Reference,
            FrameRatio("world.meadow_ratio", _ => Meadow.Build(), DriverOptions.BareEngine),
            new("world.crowd_draws", "draws", CrowdDraws),
            new("world.agents_growth", "x", _ => AgentsMilliseconds(400) / AgentsMilliseconds(100)),
        ];

    /// <summary>The median frame of a scene, as a multiple of the reference frame of the same run.</summary>
    /// <param name="options">Null for the whole game, freshly started.</param>
    public static Figure FrameRatio(string name, Action<Driver> arrange, DriverOptions? options = null) =>
        new(name, "x", bench =>
            FrameMilliseconds(bench, options ?? new DriverOptions(), arrange) / bench.ValueOf(Reference)
        );

    private static double FrameMilliseconds(Bench bench, DriverOptions options, Action<Driver> arrange)
    {
        using var game = bench.StartInWindow(options);
        arrange(game);
        return Bench.FrameMilliseconds(game);
    }

    private static void AddSpheres()
    {
        const int Columns = 20;
        const int Rows = 10;
        // One renderer holds all 200 instances, a unit apart and centred on the origin: x runs
        // from -9.5 to 9.5, z from -4.5 to 4.5.
        var spheres = Stage.Active.Add("Spheres").Add(new InstancedRenderer(SmoothSphere()));
        for (var i = 0; i < Columns * Rows; i++)
            spheres.Add(new Vector3(i % Columns - (Columns - 1) / 2f, 0, i / Columns - (Rows - 1) / 2f));

        // The middle row is just as wide as the window.
        var camera = Stage.Active.Add("Camera").Add(new Camera { Background = Color.Black });
        // The turn comes first because Forward depends on it. The camera then backs off until half
        // the view's width is 10 units: with a half width of 0.5 at distance 1, it would stand 20
        // away.
        camera.Node.LocalEuler = new Vector3(45, 0, 0);
        camera.Node.Position = -camera.Node.Forward * Columns / 2 / camera.HalfSizeAt(1).X;
    }

    /// <summary>Of diameter 1, and 512 triangles.</summary>
    private static Mesh SmoothSphere()
    {
        // 16 steps take 17 by 17 vertices, since the seam at 0 and 360 degrees has its own
        // vertices on either side.
        const int Steps = 16;
        var mesh = new Mesh("Sphere");
        for (var i = 0; i < (Steps + 1) * (Steps + 1); i++)
        {
            var (band, side) = Math.DivRem(i, Steps + 1);
            // Bands go from 90 down to -90 degrees. The normal must be added before the position,
            // which is half of it and so lies at radius 0.5.
            mesh.Normals.Add(Rotations.Euler(90 - 180f * band / Steps, 360f * side / Steps, 0).Rotate(Vector3.UnitZ));
            mesh.Positions.Add(mesh.Normals[i] / 2);
            // The last band and side have no neighbour to join. Elsewhere four vertices make two
            // triangles: vertex 0 gives 0, 1, 18 and 0, 18, 17.
            if (band < Steps && side < Steps)
                mesh.Indices.AddRange(i, i + 1, i + Steps + 2, i, i + Steps + 2, i + Steps + 1);
        }
        return mesh.Commit();
    }

    private static double CrowdDraws(Bench bench)
    {
        using var game = bench.StartInWindow(DriverOptions.BareEngine);
        var meadow = Meadow.Build();
        for (var i = 0; i < CrowdSize; i++)
            Walkers.Spawn(meadow, i % Walkers.Kinds, new Vector3(i % 20 - 10, 0, i / 20), (float)i / CrowdSize);
        // DrawCalls tells of the frame drawn last, so the crowd must be drawn before it is read.
        game.Step();
        game.Draw();
        return game.DrawCalls;
    }

    /// <summary>A step of agents that all keep walking, equally dense however many they are.</summary>
    private static double AgentsMilliseconds(int count)
    {
        using var game = Driver.StartEngine();
        Stage.Active.Add("Ground").Add(new NavSurface { Grid = new NavGrid(new Rect(-5, -5, 60, 200), static _ => 0) });
        // Makes the block square: 100 agents stand 10 by 10 and 400 stand 20 by 20, always 1.2
        // units apart.
        var columns = (int)MathF.Sqrt(count);
        for (var i = 0; i < count; i++)
        {
            var start = new Vector3(i % columns, 0, i / columns) * 1.2f;
            Stage
                .Active.Add("Agent", start)
                .Add(new NavAgent { Speed = 1 + i % 3 })
                .SetDestination(start with { Z = 190 });
        }
        // 600 steps are 20 seconds of game time, which leaves speeds of 1 to 3 well short of z
        // 190, as the largest block ends at z 22.8.
        return Bench.MedianMilliseconds(() => game.Step(), runs: 600);
    }
}
