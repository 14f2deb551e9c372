/*
 * Checks that a camera's ways of mapping between world and picture agree, how a narrow view
 * widens, and which camera counts as the main one. The mapping test takes one world point to a
 * pixel, back along a ray, and through the matrices by hand, so a change to one path that the
 * others do not follow shows up. The cases run with and without an orthographic size.
 */
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;

namespace Thranvale.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private const float Wide = 16f / 9;

    /// <summary>A narrow target that keeps the sides of a wide view is seen through a taller view.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(6f, false)]
    [InlineData(null, true)]
    [InlineData(6f, true)]
    public void PixelsRaysAndTheProjectionAgreeAndEastIsOnTheRight(float? orthographicSize, bool narrow)
    {
        var camera = Spawn(at: new Vector3(0, 8, -10))
            .Add(
                new Camera
                {
                    OrthographicSize = orthographicSize,
                    NarrowestAspect = narrow ? Wide : null,
                    Target = narrow ? new RenderTarget(900, 1200) : null,
                }
            );
        camera.Node.LookAt(Vector3.Zero);
        // The node's scale must not leak into the view; if it did, the mappings below would
        // disagree.
        camera.Node.LocalScale = new Vector3(3);
        var northEast = new Vector3(3, 0, 2);

        var pixel = camera.WorldToScreen(northEast);
        // Pixels count from the lower left, so a point to the right of and beyond the one looked
        // at lies past the middle on both axes. Z is positive in front of the camera and negative
        // behind it.
        Assert.True(pixel.X > camera.PixelSize.X / 2 && pixel.Y > camera.PixelSize.Y / 2 && pixel.Z > 0);
        Assert.True(camera.WorldToScreen(new Vector3(0, 8, -20)).Z < 0);

        var ray = camera.ScreenToRay(pixel.AsVector2());
        AssertNear(northEast, ray.PointAt(Vector3.Distance(ray.Origin, northEast)));

        // Vectors are rows here, so the view matrix comes first. Dividing by W gives -1 to 1,
        // which is then shifted and halved to the viewport's 0 to 1.
        var clip = Vector4.Transform(northEast, camera.WorldToView * camera.Projection);
        AssertNear(
            camera.WorldToViewport(northEast),
            new Vector3((clip.AsVector2() / clip.W + Vector2.One) / 2, pixel.Z)
        );
    }

    [Theory]
    [InlineData(null)]
    [InlineData(6f)]
    public void AViewNarrowerThanItsNarrowestAspectSeesAsFarAcrossAsOneOfThatAspect(float? orthographicSize)
    {
        Vector2 Seen(int width, int height, float? narrowest) =>
            Spawn()
                .Add(
                    new Camera
                    {
                        OrthographicSize = orthographicSize,
                        NarrowestAspect = narrowest,
                        Target = new RenderTarget(width, height),
                    }
                )
                .HalfSizeAt(10);

        // 1920 x 1080 is exactly 16:9 and 2560 x 1080 is wider, so the narrowest aspect changes
        // neither.
        var wide = Seen(1920, 1080, Wide);
        Assert.Equal(Seen(1920, 1080, null), wide);
        Assert.Equal(Seen(2560, 1080, null), Seen(2560, 1080, Wide));
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(960, 1080), (900, 1200), (1080, 1920)])
        {
            var narrow = Seen(width, height, Wide);
            // The width seen stays that of the 16:9 view and the height grows instead: at 900 x
            // 1200 the half height is the half width divided by 0.75.
            Assert.Equal(wide.X, narrow.X, 3);
            Assert.Equal(narrow.X / narrow.Y, width / (float)height, 3);
            Assert.True(Seen(width, height, null).X < wide.X);
        }
    }

    [Fact]
    public void TheMainCameraIsTheNewestWithNoTargetAndATargetIsBlankWithNoWindow()
    {
        var (first, second) = (Spawn().Add<Camera>(), Spawn().Add<Camera>());
        // The newest of the three, but its target keeps it from being the main camera.
        var portrait = Spawn().Add(new Camera { Target = new RenderTarget(64, 32) });
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Same(first, Camera.Main);

        portrait.Render();
        Assert.Equal(new Vector2(64, 32), portrait.Target!.Snapshot().Size);
    }
}
