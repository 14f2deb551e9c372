/*
 * Builds one scene on the bare engine: figures crossing a meadow, a ring on the ground, and two
 * portraits on a canvas. ShowMeadow lays out the scene and calls Studio twice for a figure with
 * its own camera and render target. One portrait keeps showing its camera's target, while the
 * other is a snapshot taken after the wait.
 */
using Thranvale.Art;
using Thranvale.Engine;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Tours;

internal static class WorldTour
{
    private const int WalkerCount = 9;
    private const int PortraitSize = 160;

    public static Stop[] Stops => [Stop.OnEngine("world.meadow", ShowMeadow)];

    private static void ShowMeadow(Driver game)
    {
        var meadow = Meadow.Build();
        for (var i = 0; i < WalkerCount; i++)
        {
            // Nine walkers stand 40 degrees apart, at distances of 7, 8 and 9 in turn, so walker 4
            // starts at 160 degrees and distance 8.
            var start = Rotations.Yaw(360f * i / WalkerCount).Rotate(Vector3.UnitZ * (7 + i % 3));
            var agent = Walkers
                .Spawn(meadow, i % Walkers.Kinds, start, i * 0.37f % 1)
                .Add(new NavAgent { Speed = 1.5f });
            // The goal is the start mirrored through the centre, which sends the walkers across
            // one another's paths.
            agent.SetDestination(-start);
        }

        var ring = meadow
            .AddChild("Ring", Vector3.UnitY * 0.06f)
            .Add(
                new LineRenderer
                {
                    Loops = true,
                    LiesFlat = true,
                    Tint = Theme.Primary,
                }
            );
        // 36 points 10 degrees apart make a circle of radius 2; the last is at 350 degrees, and
        // Loops closes the gap.
        ring.Points.AddRange(Enumerable.Range(0, 36).Select(i => Rotations.Yaw(10 * i).Rotate(Vector3.UnitZ * 2)));

        var (live, still) = (Studio(meadow, kind: 0), Studio(meadow, kind: 1));
        game.Wait(2);
        still.Render();
        var portraits = Kit.Row(
            Kit.Column(Kit.Icon(live.Target, PortraitSize), Kit.Caption("Live", "Live").Centered()),
            Kit.Column(Kit.Icon(still.Target!.Snapshot(), PortraitSize), Kit.Caption("Still", "Snapshot").Centered())
        );
        // The still icon holds the snapshot, so its target can go once that is taken. The live
        // icon still draws from its own target, which must stay.
        still.Target.Dispose();
        Kit.Canvas("Portraits", 0, Kit.Panel("Panel", portraits).Anchor(0.01f, 0.02f)).Spawn();
    }

    /// <summary>A figure far above the ground, with a camera of its own that looks it in the face.</summary>
    private static Camera Studio(Node parent, int kind)
    {
        // Kinds 0 and 1 stand at heights 500 and 510, clear of the meadow and of each other.
        var stage = parent.AddChild("Studio", Vector3.UnitY * (500 + 10 * kind));
        Walkers.Spawn(stage, kind, Vector3.Zero).LocalEuler = new Vector3(0, 200, 0);
        // The camera's mask takes in only this layer, so the figure must be spawned before the
        // layer is set on the children.
        stage.SetLayerInChildren(Layers.Portrait);
        return stage
            .AddChild("Camera", new Vector3(0, 1.65f, -3.2f))
            .Add(
                new Camera
                {
                    FieldOfView = 30,
                    Mask = Layers.Portrait,
                    Background = Color.Clear,
                    Target = new RenderTarget(PortraitSize, PortraitSize),
                }
            );
    }
}
