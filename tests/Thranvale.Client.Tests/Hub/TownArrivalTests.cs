using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Economy;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

/// <summary>The town opens on a clear view of the square, whatever opens over it.</summary>
public sealed class TownArrivalTests
{
    private const float Watched = 3;

    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void ANewPlayersFirstReturnFromAnExpeditionOpensOnTheTown()
    {
        using var game = Driver.Start(Account.New);
        game.FirstExpedition();

        ArrivesOnAClearView(game, "Expeditions/BattleResultsPanel/Panel/Hub");
    }

    [Fact]
    public void TheWayBackFromTheArenaOpensOnTheTown()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OpenArena();
        game.EnterArena();
        // What comes during the fight waits for the town, and opens over it there.
        game.OnServer(call =>
        {
            Letters.Welcome(call);
            call.Push(DataToUpdate.Mailbox);
            WelcomeWeeks.Restart(call);
        });
        BattleManager.Current!.ForfeitMatch();
        game.WaitUntil(() => game.IsShown("Arenas/BattleResultsPanel"), 30);
        game.Wait(2);

        ArrivesOnAClearView(game, "Arenas/BattleResultsPanel/Panel/Hub");
        Assert.True(game.IsShown("NewsPanelHolder") && game.IsShown("WeekLongOffer"));
    }

    /// <summary>
    /// From the first frame that the loading screen leaves open, and for a few seconds on: the player's avatar, or
    /// the spot where it will appear, is in the picture with nothing between it and the camera, and nothing stands
    /// over the camera, as a roof would over a camera inside a house.
    /// </summary>
    private static void ArrivesOnAClearView(Driver game, string townButton)
    {
        game.Click(townButton);
        game.WaitUntil(() => Stage.Active.Name == "RPGHub", 30);
        MakeSolid(Stage.Find("Landscape")!);
        game.WaitUntil(() => !State.LoadingPanel.IsActiveSelf, 30);
        for (var frame = 0; frame < Watched / Driver.FrameSeconds; frame++)
        {
            AssertClearView(frame);
            game.Step();
        }
        Assert.True(game.IsShown("RPGHubUI/MainPanel"), "nothing opened over the town");
    }

    private static void AssertClearView(int frame)
    {
        var camera = Stage.Find<CameraMovement>()!.AttachedCamera;
        var town = Stage.Find<SocialHubManager>()!;
        var me = State.LoggedUser.Value.PublicDets.PublicId;
        var avatar = town.SpawnedCharacters.TryGetValue(me, out var own) ? own.Node : town.Spawner;
        var (eye, target) = (camera.Node.Position, avatar.Position + Vector3.UnitY);

        var seen = camera.WorldToViewport(target);
        Assert.True(
            seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 },
            $"frame {frame}: the avatar is out of view {seen} from {eye}"
        );
        var sight = target - eye;
        if (Collisions.Raycast(new Ray(eye, sight), out var hit, sight.Length(), Layers.Default))
            Assert.Fail($"frame {frame}: {hit.Collider.Node.Name} at {hit.Point} hides the avatar from {eye}");
        if (Collisions.Raycast(new Ray(eye, Vector3.UnitY), out hit, layers: Layers.Default))
            Assert.Fail($"frame {frame}: {hit.Collider.Node.Name} stands over the camera at {eye}");
    }

    /// <summary>Gives every house, landmark, tree and prop of the town a collider of its own shape.</summary>
    private static void MakeSolid(Node town)
    {
        foreach (var part in town.GetAllInChildren<MeshRenderer>())
        {
            if (part is not { Mesh: { } mesh, Node.Layer: Layers.Default })
                continue;
            List<int> indices = [];
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
                indices.AddRange(mesh.IndicesOf(subMesh));
            part.Node.Add<MeshCollider>().SetTriangles([.. mesh.Positions], [.. indices]);
        }
    }
}
