/*
 * Tests the helpers around the town's interface: canvas cameras, building markers, render queues,
 * limit lines, links, confetti, spinners and overlays. The camera test runs the full game because
 * it needs the interface's own camera, while the rest use a bare engine. A test builds its widgets
 * or nodes, adds the helper, steps the engine so that it takes effect, and reads the outcome. Eye
 * adds a camera at a given place, and NearVector compares directions with some slack.
 */
using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub.Town;

public sealed class UiUtilitiesTests
{
    /// <summary>
    /// The camera faces the origin from the given place, so its distance to things at the origin is
    /// simply the length of that vector.
    /// </summary>
    private static Camera Eye(Vector3 at)
    {
        var eye = Stage.Active.Add("Eye", at);
        eye.LookAt(Vector3.Zero);
        return eye.Add<Camera>();
    }

    [Fact]
    public void ACanvasTakesTheMainCameraWhenThereIsOneAndTheInterfacesOwnOtherwise()
    {
        using var game = Driver.Start();
        var state = StaticManager.Instance;
        var canvas = Kit.Canvas("Overlay", 0).Spawn().Get<Canvas>()!;
        var setter = canvas.Node.Add<CameraSetter>();
        game.Step();
        var main = Camera.Main;
        // The game may or may not have a main camera at this point, so the expectation covers both
        // cases.
        Assert.Same(main ?? state.UICamera, canvas.Camera);

        var eye = Eye(new Vector3(0, 5, -5));
        // The high priority makes this the main camera, which the setter picks up on the next
        // step.
        eye.Priority = 100;
        game.Step();
        // The canvas plane sits 0.01 beyond the near clip distance; at or before that distance it
        // would be cut away.
        Assert.Equal((eye, 2f, 2.01f), (canvas.Camera, eye.NearClip, canvas.PlaneDistance));

        // The flag outranks the main camera, which is still present. It belongs to the shared
        // state object and is turned off again at the end.
        state.UseExclusiveUICamera = true;
        game.Step();
        Assert.Same(state.UICamera, setter.FoundCamera);
        state.UseExclusiveUICamera = false;
    }

    /// <summary>
    /// The building is at the origin, so the camera's distance is the row's first number. Both rows
    /// lie far enough out to meet a bound: 0.5 at 200 units and 1.5 at 2.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.5f)]
    [InlineData(2f, 1.5f)]
    public void ABuildingsMarkerShrinksWithDistanceWithinItsBounds(float distance, float scale)
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var eye = Eye(new Vector3(0, 0, -distance));
        var building = Stage.Active.Add("Hall").Add<BuildingsBehaviour>();
        var marker = Kit.Canvas("Marker", 0, Kit.Text("Panel", "!")).Spawn();
        var indicator = marker.Add(new MetusIndicator { BaseScale = 40, MainPanel = marker.Find("Panel") as Widget });
        indicator.Init(building);
        engine.Step();
        Assert.Same(eye, indicator.TargetCamera);
        Assert.Equal(scale, indicator.MainPanel!.LocalScale.X, 0.001f);
        indicator.OnIndicatorClicked();
        // A click hides the marker by disabling its canvas.
        Assert.False(marker.Get<Canvas>()!.Enabled);
    }

    /// <summary>
    /// An entry of -1 leaves its slot alone. Without ApplyOnShared the changed slot gets its own
    /// copy, so the second material keeps the opaque queue. With it, 2100 is written to the first
    /// material itself and so reaches the other renderer too.
    /// </summary>
    [Fact]
    public void OnlyTheSlotsGivenAQueueChangeAndSharedQueuesReachEveryUser()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (first, second) = (new Material(), new Material());
        var props = Stage.Active.Add("Props");
        var own = props.AddChild("Own").Add(new MeshRenderer { Materials = [first, second] });
        own.Node.Add(new MaterialRenderQ { RenderQ = [-1, 3100] });
        var shared = props.AddChild("Shared").Add(new MeshRenderer { Materials = [first, second] });
        shared.Node.Add(new MaterialRenderQ { RenderQ = [2100, -1], ApplyOnShared = true });
        engine.Step();
        Assert.Equal((first, 3100, Material.OpaqueQueue), (own.Materials[0], own.Materials[1].Queue, second.Queue));
        Assert.Equal(2100, first.Queue);
    }

    [Fact]
    public void ALimitLineRunsThroughTheHitsOnly()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        // The wall is 1 deep and centred at z = 10, so rays from the origin side stop at its face,
        // z = 9.5.
        Stage.Active.Add("Wall", new Vector3(0, 0, 10)).Add(new BoxCollider { Size = new Vector3(20, 4, 1) });
        var caster = Stage.Active.Add("Limit");
        var line = caster.Add(new LineRenderer { InWorldSpace = true });
        Node Marker(float x, float yaw) =>
            caster.AddChild(
                new Node("Point") { LocalPosition = new Vector3(x, 0, 0), LocalRotation = Rotations.Yaw(yaw) }
            );
        // The middle point is turned by 180 degrees and hits nothing. It adds no point, and the
        // line joins the outer two directly.
        caster.Add(new LimitCaster { RayCastingPoints = [Marker(-3, 0), Marker(0, 180), Marker(3, 0)] });
        engine.Step();
        Assert.Equal([new Vector3(-3, 0, 9.5f), new Vector3(3, 0, 9.5f)], line.Points);
    }

    /// <summary>
    /// The second row is an absolute address with a scheme other than the web's, the third a
    /// relative path. Neither may open a page.
    /// </summary>
    [Theory]
    [InlineData("https://thranvale.example/news", "https://thranvale.example/news")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("news/today", null)]
    public void ALinkOpensOnlyAnAbsoluteWebAddress(string link, string? opened)
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        // The link spans the whole text, so clicking the label lands on it.
        var canvas = Kit.Canvas("Page", 0, Kit.Text("Notice", out var label, $"<link={link}>Read the news</link>"))
            .Spawn();
        label.IsRich = true;
        label.Node.Add<LabelLinkClicker>();
        label.BlocksPointer = true;
        engine.Step();
        var shell = Application.Service<SystemShell>();
        engine.Click(label.Widget);
        Assert.Equal(opened, shell.LastOpenedPage?.AbsoluteUri);
        // The link is listed even where it is refused, so the refusal happens on the click and not
        // while the text is read.
        Assert.Equal([link], label.Links);
        _ = canvas;
    }

    [Fact]
    public void AClickBesideTheLinksOpensNothing()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Kit.Canvas("Page", 0, Kit.Text("Notice", out var label, "<link=https://thranvale.example>here</link>")).Spawn();
        var clicker = label.Node.Add<LabelLinkClicker>();
        engine.Step();
        // Released as a genuine click but far off the label, so the position is the only reason
        // for nothing to open.
        clicker.OnRelease(new Vector2(-500, -500), isClick: true);
        Assert.Null(Application.Service<SystemShell>().LastOpenedPage);
    }

    [Fact]
    public void ConfettiPlaysFiveSecondsAndASecondBurstMeanwhileChangesNothing()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var confetti = Stage.Active.Add("Confetti");
        confetti.SetActive(false);
        var canvas = Kit.Canvas("Animations", 0).Spawn();
        var manager = Stage
            .Active.Add("Animations")
            .Add(
                new UiAnimationManager
                {
                    AnimationCanvas = canvas,
                    ConfetiExplosionTemplate = confetti,
                    FloatingTextTemplate = () => Kit.Text("Float", out Label text).Get<Label>()!,
                }
            );
        engine.Step();
        Assert.All(manager.FloatingTextPool, text => Assert.False(text.Node.IsActiveInHierarchy));
        Assert.All(manager.FloatingTextPool, text => Assert.Same(canvas, text.Node.Parent));
        // Twenty distinct labels show that the template is called anew for each pool entry instead
        // of one label being reused.
        Assert.Equal(20, manager.FloatingTextPool.Distinct().Count());

        manager.ShowConfettiAnimation();
        engine.Wait(3);
        manager.ShowConfettiAnimation();
        // This is 5.2 seconds after the first burst but only 2.2 after the second. Had the second
        // call restarted the five seconds, the confetti would still be playing.
        engine.Wait(2.2f);
        Assert.Equal((false, false), (confetti.IsActiveSelf, manager.IsCelebrating));
    }

    [Fact]
    public void SpinnersTurnAndLookersFaceTheCamera()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Eye(new Vector3(0, 0, -10));
        var spinner = Stage.Active.Add("Spinner").Add(new Rotator { YRotationSpeed = 90 });
        var loading = Stage.Active.Add("Loading").Add(new LoadingRotator { speed = 30 });
        var looker = Stage.Active.Add("Looker", new Vector3(0, 0, 5)).Add(new LookAtCamera { lookOnlyOnAwake = true });
        var upright = Stage.Active.Add("Upright", new Vector3(10, 3, 0)).Add<LookAtCameraY>();
        engine.Step();
        engine.Wait(1);
        // At 90 degrees a second, one second gives a quarter turn; the tolerance takes in the
        // extra step before the wait.
        Assert.Equal(90, spinner.Node.Rotation.ToEuler().Y, 4f);
        Assert.Equal(30, loading.Node.LocalEuler.Z, 2f);
        Assert.Equal(-Vector3.UnitZ, looker.Node.Forward, new NearVector());
        // The camera is 3 units lower, yet the forward direction stays level because only the
        // heading turns. Horizontally it points along (-10, -10), so its x is about -0.71.
        Assert.Equal(0, upright.Node.Forward.Y, 0.001f);
        Assert.True(upright.Node.Forward.X < -0.5f);
    }

    /// <summary>
    /// Both labels carry the same material, so the overlay makes one mapped copy and gives it to
    /// both. Only the copy stops testing depth, which leaves other users of the original look
    /// unaffected.
    /// </summary>
    [Fact]
    public void OverlaidGraphicsThatShareALookShareOneCopyThatSkipsTheDepthTest()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var look = new Material();
        var sign = Kit.Canvas("Sign", 0, Kit.Text("A", "A"), Kit.Text("B", "B")).Spawn();
        var labels = sign.GetAllInChildren<Label>();
        labels.ForEach(label => label.Material = look);
        var overlay = sign.Add<WorldSpaceOverlayUI>();
        engine.Step();
        Assert.Single(overlay.materialMappings);
        Assert.All(labels, label => Assert.Same(overlay.materialMappings[look], label.Material));
        Assert.False(labels[0].Material!.TestsDepth);
        Assert.True(look.TestsDepth);
    }

    [Fact]
    public void AnItemKnowsItsPlaceAmongItsFellowsAndTheCraftingTreesStartEmpty()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var list = Stage.Active.Add("List");
        var items = Enumerable.Range(0, 3).Select(_ => list.AddChild("Item").Add<DropdownItemEvent>()).ToList();
        Assert.Equal([0, 1, 2], items.Select(item => item.GetSiblingIndex()));
        // A node at the root has no parent to be counted under and answers 0.
        Assert.Equal(0, Stage.Active.Add("Alone").Add<DropdownItemEvent>().GetSiblingIndex());

        var drawer = Stage.Active.Add("Crafting").Add<CraftUiDrawer>();
        // Put in before the first step, so that the empty series afterwards shows the drawer
        // clearing old content as it starts.
        drawer.CraftingDiagram.Series.Add(new Node("Stale"));
        engine.Step();
        Assert.Empty(drawer.CraftingDiagram.Series);
        Assert.Empty(drawer.PCraftingDiagram.Series);
    }

    /// <summary>
    /// Counts vectors less than 0.01 apart as equal, since a direction built from a rotation seldom
    /// matches to the last bit. The constant hash agrees with that loose equality.
    /// </summary>
    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        public int GetHashCode(Vector3 value) => 0;
    }
}
