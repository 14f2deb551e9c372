/*
 * Checks that an animator raises clip events exactly once and works out poses on demand. The
 * constructor builds a small rig and a machine of three states: an idle loop, a very short run
 * loop with two events, and a cast that ends in idle. Raised events gather in a list, which the
 * tests compare after running the clock at chosen frame rates.
 */
using Thranvale.Engine.Animation;

namespace Thranvale.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// The arm climbs one unit in one second at an even rate, so its lift equals the clip time.
    /// </summary>
    private static readonly BoneTrack Lift = new(
        "Arm",
        [new(0, BonePose.Rest), new(1, new BonePose(Quaternion.Identity, Vector3.UnitY), Engine.Tweening.Ease.Linear)]
    );

    private readonly List<string> events = [];
    private readonly Animator animator;

    public AnimatorTests()
    {
        var model = Spawn();
        model.AddChild("Rig").AddChild("Arm", Vector3.UnitX).AddChild("Hand");
        animator = model.Add<Animator>();
        animator.EventRaised += events.Add;
        animator.States = new StateMachine(
            new("Idle", new AnimationClip(1, loops: true, [])),
            new(
                "Run",
                new AnimationClip(0.1f, loops: true, [], new ClipEvent(0, "left"), new ClipEvent(0.05f, "right"))
            ),
            new(
                "Cast",
                new AnimationClip(1, loops: false, [Lift], [new(0.05f, "begin"), new(0.06f, "shoot"), new(1, "end")]),
                "Idle"
            )
        );
    }

    /// <summary>
    /// At 4 frames a second one step covers begin and shoot together and more than two rounds of
    /// Run; at 240 the events fall in separate frames.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(30)]
    [InlineData(240)]
    public void NoEventIsLostOrDoubled(int framesPerSecond)
    {
        animator.CrossFade("Cast", 0.1f);
        Run(2, framesPerSecond);
        Assert.Equal(["begin", "shoot", "end"], events);
        Assert.Equal("Idle", animator.State?.Name);

        events.Clear();
        // One second then advances Run by 0.98, past the events at 0.9 and 0.95 but short of the
        // next round at 1.0, which gives exactly ten pairs.
        animator.Speed = 0.98f;
        animator.Play("Run");
        Run(1, framesPerSecond);
        Assert.Equal(Enumerable.Repeat<string[]>(["left", "right"], 10).SelectMany(pair => pair), events);
    }

    [Fact]
    public void AClipReplacedFromItsOwnEventRaisesNoMore()
    {
        // Handlers run in the order they were added, so begin is recorded before this one switches
        // the state. The first step of 0.25 also reaches shoot, which must be dropped.
        animator.EventRaised += _ => animator.CrossFade("Idle", 0.5f);
        animator.Play("Cast");

        Run(2, framesPerSecond: 4);

        Assert.Equal(["begin"], events);
    }

    [Fact]
    public void NoSpeedHoldsTheEventsAndAStartOffsetSkipsEarlierOnes()
    {
        animator.Speed = 0;
        // The start falls between begin at 0.05 and shoot at 0.06.
        animator.Play("Cast", startFraction: 0.055f);
        Run(2);
        Assert.Empty(events);

        animator.Speed = 1;
        Run(2);
        Assert.Equal(["shoot", "end"], events);
    }

    [Fact]
    public void ThePoseIsWorkedOutOnlyWhenABoneIsRead()
    {
        var (arm, hand) = (animator.Rig.Find("Arm")!, animator.Rig.Find("Arm/Hand")!);
        animator.Play("Cast");
        Run(0.5f);

        // The arm still has its rest position here; reading the hand's world position is what
        // brings the pose up to date.
        Assert.Equal(Vector3.UnitX, arm.LocalPosition);
        AssertNear(new Vector3(1, 0.5f, 0), hand.Position);

        animator.Freeze("Cast", 0.25f);
        Run(1);
        AssertNear(new Vector3(1, 0.25f, 0), hand.Position);
    }
}
