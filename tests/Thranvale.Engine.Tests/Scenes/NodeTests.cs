/*
 * Checks how nodes are found by path, named when copied, moved between parents and turned. The
 * tests build small trees on the stage and compare the node found, or its world pose, with one
 * worked out by hand.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tests.Scenes;

public sealed class NodeTests : EngineTest
{
    [Fact]
    public void APathMayBeginAnywhereAndTriesEveryShownNodeOfThatName()
    {
        // Three panels are tried in turn: the first has no button, the second a hidden one, and
        // the third holds the match. The nameless node inside it is left out of paths, while a
        // named one cannot be skipped, so "Screen/Button" finds nothing.
        var screen = Spawn("Screen");
        screen.AddChild("Panel").AddChild("Other");
        var hidden = screen.AddChild("Panel").AddChild("Button");
        hidden.SetActive(false);
        var shown = screen.AddChild("Deep").AddChild("Panel").AddChild("").AddChild("Button");

        Assert.Same(shown, Stage.Find("Panel/Button"));
        Assert.Equal("Screen/Deep/Panel/Button", shown.Path);
        Assert.Null(Stage.Find("Screen/Button"));
        // Searching from a node, unlike searching the stage, also finds hidden nodes.
        Assert.Same(hidden, screen.Find("Panel/Button"));
    }

    [Fact]
    public void ACopyIsNamedAfterItsTemplate()
    {
        Func<Node> template = () => new Node("Row");

        Assert.Same(template.Instantiate(Spawn("List")), Stage.Find("List/Row(Clone)"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPose()
    {
        var parent = Spawn(at: new Vector3(10, 0, 0));
        (parent.LocalRotation, parent.LocalScale) = (Rotations.Yaw(90), new Vector3(2));
        var (local, world) = (Spawn(at: Vector3.UnitZ), Spawn(at: Vector3.UnitZ));

        local.SetParent(parent);
        world.SetParent(parent, keepWorldPose: true);

        // The local (0, 0, 1) is doubled by the scale, turned to +X by the yaw and moved by 10,
        // which gives 12.
        AssertNear(new Vector3(12, 0, 0), local.Position);
        AssertNear(Vector3.UnitX, local.Forward);
        AssertNear(Vector3.UnitZ, world.Position);
        AssertNear(Vector3.UnitZ, world.Forward);
        AssertNear(Vector3.One, world.WorldScale);
    }

    /// <summary>
    /// Angles come back within 0 to 360, so 300 does not turn into -60. At a pitch of 90, yaw and
    /// roll turn about the same axis, so that case has a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 10)]
    [InlineData(300, 45, 350)]
    [InlineData(90, 120, 0)]
    public void EulerAnglesComeBack(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.Euler(x, y, z).ToEuler(), within: 0.05f);
}
