/*
 * Checks the clouds over the town, the generated cloud field, the cloud shadows cast through the
 * sun's cookie and the tile they are made from. All but one of the scene tests build their objects
 * on a bare engine; the other plays the real game to follow the clouds through scene changes.
 * CloudsManager fades transparent copies by the alpha of one shared material and swaps them for
 * solid meshes once they are fully in. Its choice depends on the camera's height against the
 * settings' CloudsDistance, so the tests move the eye or change that setting and then step.
 */
using BrinServer;
using Thranvale.Art.Places;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Screens;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub.Town;

public sealed class CloudsTests
{
    /// <summary>
    /// Sets the eye at height 20 over a box of clouds centred at 10, which spans -10 to 10 in x and
    /// z. The material is a copy, because the fade writes its alpha and would otherwise change the
    /// shared one for other tests.
    /// </summary>
    private static (CloudsManager Manager, Node Eye) Sky(int clouds = 3)
    {
        var eye = Stage.Active.Add("Eye", new Vector3(0, 20, 0));
        eye.Add<Camera>();
        var material = Clouds.Transparent.Copy();
        var manager = Stage
            .Active.Add("Clouds")
            .Add(
                new CloudsManager
                {
                    TweenDuration = 1,
                    Speed = 2,
                    SpawnAreaCenter = new Vector3(0, 10, 0),
                    SpawnArea = new Vector3(20, 2, 20),
                    MaxClouds = clouds,
                    TransparentCloudMaterial = material,
                    CloudTemplates = [() => Clouds.Template(0)],
                }
            );
        return (manager, eye);
    }

    private static float Alpha(CloudsManager manager) => manager.TransparentCloudMaterial.GetFloat(Clouds.Alpha);

    [Fact]
    public void OverTheFallOffTheCloudsFadeInSolidAndCastNoShadowUnlessAsked()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (manager, _) = Sky();
        // Starts the fade from nothing; it must be set before the first step, which may already
        // begin it.
        manager.TransparentCloudMaterial.SetFloat(Clouds.Alpha, 0);
        engine.Step(3);
        Assert.Equal((3, true, true), (manager.SpawnedClouds.Count, manager.CloudsSpawned, manager.Showing));
        Assert.All(manager.TransparentClouds, cloud => Assert.True(cloud.IsActiveSelf));
        Assert.All(manager.SpawnedClouds, cloud => Assert.InRange(cloud.Position.X, -10, 10));
        Assert.All(manager.SpawnedClouds, cloud => Assert.Same(manager.Node, cloud.Parent));

        // A little over TweenDuration, so the fade has ended and the transparent clouds have given
        // way to the solid ones.
        engine.Wait(1.2f);
        Assert.Equal(1, Alpha(manager), 0.001f);
        Assert.All(manager.TransparentClouds, cloud => Assert.False(cloud.IsActiveSelf));
        Assert.All(manager.SolidCloudMeshes, solid =>
            Assert.Equal((true, false, false), (solid.Enabled, solid.CastsShadows, solid.ShadowsOnly))
        );
    }

    [Fact]
    public void ACameraThatSinksUnderTheFallOffFadesTheCloudsOutEvenMidFadeIn()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (manager, eye) = Sky();
        // Puts the limit between the two heights used here: the eye starts above it at 20 and
        // later sinks below it to 5.
        SettingsManager.Instance.CloudsDistance = 15;
        manager.TransparentCloudMaterial.SetFloat(Clouds.Alpha, 0);
        engine.Step(3);
        // Less than half of the one-second fade, so the alpha is caught between its ends.
        engine.Wait(0.4f);
        Assert.InRange(Alpha(manager), 0.1f, 0.9f);

        eye.Position = new Vector3(0, 5, 0);
        engine.Step();
        // The fade-out does not go on from the half-way alpha: it jumps to 1 in the same step and
        // runs down from there.
        Assert.Equal((false, 1f), (manager.Showing, Alpha(manager)));
        Assert.All(manager.SolidCloudMeshes, solid => Assert.False(solid.Enabled));
        engine.Wait(1.2f);
        Assert.Equal(0, Alpha(manager), 0.001f);
        Assert.All(manager.TransparentClouds, cloud => Assert.False(cloud.IsActiveSelf));

        // Shadows asked for later are taken up only when asked to look again: a still camera decides nothing.
        SettingsManager.Instance.CloudsShadows = true;
        engine.Step(5);
        Assert.All(manager.SolidCloudMeshes, solid => Assert.False(solid.Enabled));
        manager.MustUpdate();
        // From below, the solid meshes return only to cast shadows and are not drawn themselves.
        Assert.All(manager.SolidCloudMeshes, solid =>
            Assert.Equal((true, true, true), (solid.Enabled, solid.ShadowsOnly, solid.CastsShadows))
        );
    }

    [Fact]
    public void ACloudPastTheEastFaceComesBackAtTheWestAtItsHeightAndDepth()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (manager, _) = Sky(clouds: 1);
        engine.Step(3);
        var cloud = manager.SpawnedClouds[0];
        // At speed 2 the last 0.01 to the east face takes 0.005 seconds, so one ordinary step
        // carries the cloud past 10. It is then set to exactly -10, with no overshoot carried
        // over.
        cloud.Position = new Vector3(9.99f, 10.5f, -3);
        engine.Step();
        Assert.Equal(new Vector3(-10, 10.5f, -3), cloud.Position);
    }

    [Fact]
    public void TheCloudsTakeTheNextScenesCameraAndShowOnlyOverTheTown()
    {
        using var game = Driver.Start();
        game.ReachTown();
        game.WaitUntil(() => CloudsManager.Instance.CloudsSpawned);
        var manager = CloudsManager.Instance;
        var townCamera = manager.TargetCamera;
        Assert.All(manager.SpawnedClouds, cloud => Assert.True(cloud.IsActiveInHierarchy));

        game.OpenCharScreen();
        game.Step();
        Assert.NotSame(townCamera, manager.TargetCamera);
        // Asked through the hierarchy, so clouds hidden by way of a parent count as hidden too.
        Assert.All(manager.SpawnedClouds, cloud => Assert.False(cloud.IsActiveInHierarchy));
        QUENSceneManager.Instance.LoadRPGHub();
        game.WaitUntil(() => Stage.Active.Name == Constants.SceneManagement.RPG_HUB);
        game.Step();
        // The manager outlives the change of scene, and loading the town again must not leave a
        // second one beside it.
        Assert.Same(manager, CloudsManager.Instance);
        Assert.Single(Stage.FindAll<CloudsManager>());
        Assert.All(manager.SpawnedClouds, cloud => Assert.True(cloud.IsActiveInHierarchy));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 192, 128)]
    public void AFieldOfCloudsGrowsOnlyWhereTheMapIsGreen(byte red, byte green, byte blue)
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var map = new Texture(4, 4);
        // One colour everywhere makes all the clouds alike, so a single expected size fits every
        // one of them.
        Array.Fill(map.Texels, new Texel(red, green, blue, 255));
        var generator = Stage
            .Active.Add("Field")
            .Add(
                new CloudsGenerator
                {
                    HeightMap = map,
                    Templates = [() => Clouds.Template(1)],
                    EndPos = new Vector3(40, 0, 40),
                }
            );
        engine.Step();
        var clouds = generator.Node.Children;
        if (green == 0)
        {
            Assert.Empty(clouds);
            return;
        }
        Assert.NotEmpty(clouds);
        // Blue sets the width and depth: 128 gives 200 * 128 / 255, about 100.4, while the height
        // of the scale stays at 10.
        Assert.All(clouds, cloud =>
            Assert.Equal(new Vector3(200 * blue / 255f, 10, 200 * blue / 255f), cloud.LocalScale)
        );
        Assert.All(clouds, cloud => Assert.Equal(150, cloud.Position.Y, 0.01f));
        var z = generator.Node.Position.Z;
        engine.Step();
        // The field itself drifts towards lower z, carrying its clouds along as children.
        Assert.True(generator.Node.Position.Z < z);
    }

    [Fact]
    public void TheSunCastsTheMixedCloudPictureAsItsCookieAndThePicturesPan()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var sun = Stage.Active.Add("Sun");
        var light = sun.Add(new Light());
        var shadows = sun.Add(
            new CloudRenderer
            {
                cloud1 = Clouds.Tile(1, 32),
                cloud2 = Clouds.Tile(2, 64),
                cookieSize = 40,
            }
        );
        engine.Step();
        Assert.Same(shadows.FinalClouds, light.Cookie);
        // The tiles differ in size, 32 and 64, and the mixed picture has to come out at 64 by 64.
        Assert.Equal((64, 64, 40f), (shadows.FinalClouds!.Width, shadows.FinalClouds.Height, light.CookieSize));
        engine.Wait(1);
        Assert.True(shadows.cloud1Pan.X > 0 && shadows.cloud1Pan.Y > 0 && shadows.cloud2Pan.Y < 0);
        sun.Destroy();
        engine.Step();
        // The light is still held here after its node is destroyed, so it can be seen that the
        // renderer took its cookie back.
        Assert.Null(light.Cookie);
    }

    [Fact]
    public void ACloudTileRepeatsWithoutASeam()
    {
        var tile = Clouds.Tile(3, 32);
        // Compares the first and last texel of each row, which lie side by side when the tile
        // repeats. Subtracting bytes gives an int, so a negative difference is kept for Abs.
        var rows = Enumerable.Range(0, 32).Select(y => Math.Abs(tile.Texels[y * 32].R - tile.Texels[y * 32 + 31].R));
        Assert.True(rows.Max() < 40);
        // A tile of one flat colour would pass the seam check as well; more than ten shades rule
        // that out.
        Assert.True(tile.Texels.Select(texel => texel.R).Distinct().Count() > 10);
    }
}
