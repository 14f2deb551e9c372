/*
 * Drives the two player controllers of the Demo scene through real input: keys and the right
 * button for turning, twisting and jumping, and clicks for walking. Each test loads the scene
 * afresh, sends input through the Driver, and reads the node's rotation, the animator's parameters
 * or the NavAgent.
 */
using Thranvale.Client.DevTools.Demo;
using Thranvale.Engine;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Input;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.DevTools;

public sealed class DemoTests
{
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>
    /// D with W gives 90 and not 45, so the sideways key decides. A turn to the left is -90, which
    /// Maths.Repeat brings to 270.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D, Key.W }, 90f, 1f)]
    [InlineData(new[] { Key.A }, 270f, 1f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 180f, 1f)]
    public void TheKeysSnapTheFacingFromWhereItBegan(Key[] keys, float yaw, float speed)
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("Demo"));
        var turner = Stage.Find<PlayerController>()!;
        game.HoldKeys(keys);
        Assert.Equal(yaw, Maths.Repeat(turner.Node.Rotation.ToEuler().Y, 360), 0.01f);
        Assert.Equal(speed, turner.animator.GetFloat("speed"));
        game.LetGo(keys);
        Assert.Equal(0, turner.animator.GetFloat("speed"));
    }

    [Fact]
    public void TwistingHoldsTheFacingAndAReleaseDuringAJumpEndsTheTwist()
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("Demo"));
        var turner = Stage.Find<PlayerController>()!;
        var facing = turner.Node.Rotation.ToEuler().Y;

        game.Press(Middle, PointerButton.Right);
        game.HoldKeys(Key.D);
        // With the right button held, D sets the speed as usual but must not turn the player.
        Assert.Equal(facing, turner.Node.Rotation.ToEuler().Y, 0.01f);
        Assert.Equal(1, turner.animator.GetFloat("speed"));
        game.LetGo(Key.D);

        game.PressKeys(Key.Space);
        Assert.False(turner.animator.GetBool("jumpComplete"));
        // The button is let go in mid-jump, when a controller that ignores input while jumping
        // would miss it. The twist would then never end, and the D pressed after landing would not
        // turn the player to 90.
        game.Release(Middle, PointerButton.Right);
        game.WaitUntil(() => turner.animator.GetBool("jumpComplete"));

        game.HoldKeys(Key.D);
        Assert.Equal(90, Maths.Repeat(turner.Node.Rotation.ToEuler().Y, 360), 0.01f);
    }

    [Fact]
    public void AClickSendsTheWalkerOverTheGroundAndAClickAtTheSkyDoesNot()
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("Demo"));
        var walker = Stage.Find<PlayerMoveController>()!;
        var agent = walker.Node.Get<NavAgent>()!;
        // The click is worked out from a point on the ground, so it follows the scene's camera.
        // The hit may differ a little from that point, hence the margin of 2.
        var ground = Camera.Main!.WorldToScreen(new Vector3(6, 0.3f, 7));
        game.Click(new Vector2(ground.X, ground.Y));
        var destination = agent.Destination;
        Assert.True(Vector2.Distance(destination.XZ(), new Vector2(6, 7)) < 2);

        game.Click(new Vector2(960, 1070));
        // A click that meets no ground must keep the old destination, and the walker goes on to
        // it.
        Assert.Equal(destination, agent.Destination);
        game.Wait(0.5f);
        Assert.True(walker.animator.GetFloat("speed") > 1);
        // The path may already be cleared on arrival, so either no path or a short remaining
        // distance counts as having arrived.
        game.WaitUntil(() => !agent.HasPath || agent.RemainingDistance < 0.3f, 10);
    }
}
