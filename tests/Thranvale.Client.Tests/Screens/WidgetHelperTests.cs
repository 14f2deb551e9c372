/*
 * Exercises small interface and scene helpers one at a time: hold button, nested scroll view,
 * snapping, upright and size limiting, pointer rotation, reward bundles and material icons. Each
 * test starts an engine, attaches the helper to a widget or node, and steps frames so that the
 * helper's update or the layout has run before results are read. Where a view or icon is
 * initialised repeatedly, the point is that nothing stays behind from the previous call.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Screens;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens;

public sealed class WidgetHelperTests
{
    /// <summary>
    /// The hold fills at about two seconds: 1.9 is too short and 2.05 is enough. At 4.1 the time
    /// has passed twice, yet the action must run only once for a single press.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0)]
    [InlineData(2.05f, 1)]
    [InlineData(4.1f, 1)]
    public void AHoldActsOnlyOnceItsTimeIsFull(float seconds, int acts)
    {
        using var game = Driver.StartEngine();
        var (hold, done) = (new LongPressButton(), 0);
        Kit.Canvas(
                "Sheet",
                0,
                Kit.Pressable("Hold", null, Kit.Bar("Gauge", out var gauge, Theme.Bad).Fill()).Sized(300, 64).With(hold)
            )
            .Spawn();
        (hold.FillImage, hold.OnHoldDone) = (gauge, () => done++);
        game.Step();

        var at = game.Find("Hold").ScreenRect.Center;
        game.Press(at);
        game.Wait(seconds);
        game.Release(at);
        game.Step();

        // The gauge must be empty after release whether or not the action ran.
        Assert.Equal((acts, 0f), (done, gauge.FillAmount));
    }

    [Fact]
    public void ANestedListPassesOnTheDragsOfItsLockedAxis()
    {
        using var game = Driver.StartEngine();
        var nested = new ScrollRectNested();
        Kit.Canvas(
                "Sheet",
                0,
                new Widget("Nested")
                    .With(nested)
                    .Holding(Kit.Column(Enumerable.Range(0, 30).Select(i => Kit.Text("", $"Line {i}"))))
                    .Sized(600, 400)
            )
            .Spawn();
        game.Step(2);

        // A drag that the view refuses goes to the next view outside it.
        IDragHandler handler = nested;
        // The larger component of the drag decides. (-200, 20) is mainly sideways and is refused
        // by a vertical list, (10, -200) is taken, and a list that scrolls only sideways refuses
        // (0, 50).
        Assert.Equal(
            (false, true, false),
            (
                handler.TakesDrag(new Vector2(-200, 20)),
                handler.TakesDrag(new Vector2(10, -200)),
                new ScrollRectNested { ScrollsHorizontally = true, ScrollsVertically = false }.TakesDrag(
                    new Vector2(0, 50)
                )
            )
        );
    }

    [Fact]
    public void HelpersKeepAGridAnUprightAndABound()
    {
        using var game = Driver.StartEngine();
        var snapped = Stage.Active.Add("Snapped", new Vector3(1.3f, -0.2f, 0.5f));
        // Snapping goes down to the grid, not to the nearest step: with 0.5, 1.3 becomes 1 and
        // -0.2 becomes -0.5, while 0.5 is already on the grid and stays.
        snapped.Add(new CanvasJitterFix { MinStep = 0.5f });
        var upright = Stage.Active.Add("Turning").AddChild("Upright");
        // The parent is turned 70 degrees, so the child can keep a world rotation of identity only
        // if the helper works against it.
        upright.Parent!.LocalRotation = Rotations.Yaw(70);
        upright.Add(new KeepElementAtRotation());
        // A zero in maxSize leaves that axis unbounded: the width stops at 300, while the wrapped
        // text grows more than 100 high.
        var limiter = new RectSizeLimiter { maxSize = new Vector2(300, 0) };
        Kit.Canvas(
                "Sheet",
                0,
                Kit.Text("Long", string.Concat(Enumerable.Repeat("A long line that would run on. ", 8)))
                    .Set(text => text.Require<Label>().Wraps = true)
                    .With(limiter)
                    .Anchor(0, 1)
            )
            .Spawn();
        game.Step(3);

        Assert.Equal(new Vector3(1, -0.5f, 0.5f), snapped.Position);
        Assert.True(Rotations.Angle(upright.Rotation, Quaternion.Identity) < 0.01f);
        var size = game.Find("Long").Size;
        Assert.InRange(size.X, 200, 300);
        Assert.True(size.Y > 100);
    }

    [Fact]
    public void APointerTurnsAModelNoFurtherThanItsBounds()
    {
        using var game = Driver.StartEngine();
        var model = Stage.Active.Add("Model");
        model.Add(
            new MouseRotation
            {
                sensitivity = 1,
                lockZRot = true,
                lockMouse = true,
            }
        );
        // This first move and step set the pointer's starting point; the turn is measured from the
        // move that follows.
        game.MoveTo(new Vector2(400, 400));
        game.Step();
        Assert.True(Screen.LockPointer);
        model.LocalRotation = Rotations.Euler(0, 40, 0);

        game.MoveTo(new Vector2(600, 300));

        // The pointer also moves 100 vertically, yet pitch and roll stay at 0. The yaw stops at 50
        // while yValue reads 60, so the field must not be taken for the angle the model shows.
        Assert.Equal(new Vector3(0, 50, 0), model.LocalRotation.ToEuler(), new Vector3Near(0.01f));
        Assert.Equal(60, ((MouseRotation)model.Components.Single()).yValue, 0.5f);
        // Destroying the model has to release the pointer, or it would stay locked with nothing
        // left to turn.
        model.DestroyNow();
        Assert.False(Screen.LockPointer);
    }

    [Fact]
    public void ABundleShowsOnlyTheKindsItHoldsAndAmountsTurnRedWhenShort()
    {
        using var game = Driver.StartEngine();
        Kit.Canvas("Sheet", 0, RewardBundleBehaviour.Dialog("Rewards", "Rewards", out var view).Fill()).Spawn();
        view.Node.SetActive(true);
        game.Step();

        // Fills the item, currency and points kinds first, with no frame before the next Init, so
        // that anything not cleared would show up in the checks below.
        view.Init(
            new RewardBundle
            {
                Coins = 3_000_000_000,
                XPs = 5,
                Items = [new ArenaWeaponItem()],
            }
        );
        view.Init(new RewardBundle { Diamonds = 7, TitleIds = [0, 1] });
        game.Step();

        Widget[] segments =
        [
            view.ItemRewardsSegment,
            view.MaterialRewardsSegment,
            view.CurrencyRewardsSegment,
            view.PointsRewardsSegment,
            view.TitleRewardsSegment,
            view.TokenRewardsSegment,
            view.SynergyStonesRewardsSegment,
        ];
        Assert.Equal([false, false, true, false, true, false, false], segments.Select(segment => segment.IsActiveSelf));
        Assert.Empty(view.ItemRewardsHolder.Children);
        Assert.Equal("7", Assert.Single(view.CurrencyRewardsHolder.GetAllInChildren<Label>()).Text);
        // Two titles take one line break, so title id 0 counts as a real title and not as an
        // absent one.
        Assert.Equal(1, view.TitleRewardsHolder.Text.Count(letter => letter == '\n'));
        // Three billion is beyond the range of a 32-bit integer, so the amount must stay a long
        // all the way to the label.
        view.Init(new RewardBundle { Coins = 3_000_000_000 });
        game.Step();
        Assert.Equal("3B", Assert.Single(view.CurrencyRewardsHolder.GetAllInChildren<Label>()).Text);

        MaterialIconBehaviour.Build(out var icon).Spawn();
        // The calls run in order on one icon. An amount equal to the need stays plain, and a
        // smaller one gets the red tag. The missing flag turns even a lone 0 red.
        Assert.Equal(
            ["5/5", "<color=red>4/5", "<color=red>1,200/1,500", "<color=red>0"],
            new Action[]
            {
                () => icon.Init(100, 5, 5),
                () => icon.Init(100, 4, 5),
                () => icon.Init(MaterialIconBehaviour.OwnPicture, 1200, 1500),
                () => icon.Init(0, missing: true),
            }.Select(init =>
            {
                init();
                return icon.AmountText.Text;
            })
        );
        // The last two calls, with OwnPicture and with no material id, leave the picture set for
        // material 100 in place.
        Assert.Same(IconArt.Materials[100], icon.ItemImage.Sprite);
        icon.Init(99_999, 1);
        Assert.Same(icon.MaterialsItemData.FallbackIcon, icon.ItemImage.Sprite);
    }

    /// <summary>
    /// Closeness is not transitive, so no varied hash could agree with Equals. A constant hash
    /// keeps the contract.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
