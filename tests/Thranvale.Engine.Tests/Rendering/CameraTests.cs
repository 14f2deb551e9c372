using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;

namespace Thranvale.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(null)]
    [InlineData(6f)]
    public void PixelsRaysAndTheProjectionAgreeAndEastIsOnTheRight(float? orthographicSize)
    {
        var camera = Spawn(at: new Vector3(0, 8, -10)).Add(new Camera { OrthographicSize = orthographicSize });
        camera.Node.LookAt(Vector3.Zero);
        camera.Node.LocalScale = new Vector3(3);
        var northEast = new Vector3(3, 0, 2);

        var pixel = camera.WorldToScreen(northEast);
        Assert.True(pixel.X > Screen.Width / 2 && pixel.Y > Screen.Height / 2 && pixel.Z > 0);
        Assert.True(camera.WorldToScreen(new Vector3(0, 8, -20)).Z < 0);

        var ray = camera.ScreenToRay(pixel.AsVector2());
        AssertNear(northEast, ray.PointAt(Vector3.Distance(ray.Origin, northEast)));

        var clip = Vector4.Transform(northEast, camera.WorldToView * camera.Projection);
        AssertNear(
            camera.WorldToViewport(northEast),
            new Vector3((clip.AsVector2() / clip.W + Vector2.One) / 2, pixel.Z)
        );
    }

    [Fact]
    public void TheMainCameraIsTheNewestWithNoTargetAndATargetIsBlankWithNoWindow()
    {
        var (first, second) = (Spawn().Add<Camera>(), Spawn().Add<Camera>());
        var portrait = Spawn().Add(new Camera { Target = new RenderTarget(64, 32) });
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Same(first, Camera.Main);

        portrait.Render();
        Assert.Equal(new Vector2(64, 32), portrait.Target!.Snapshot().Size);
    }
}
