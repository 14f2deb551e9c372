/*
 * Checks two small components on a bare engine: a menu button's label that follows the button's
 * tint, and a crowd figure that changes clip when it is enabled again. Both do their work during a
 * frame, so each change is followed by a step before its effect is read.
 */
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class CrowdAndMenuTests
{
    [Fact]
    public void AMenuButtonsLabelTakesTheDisabledTintOnTheNextFrameAndTheNormalOneBack()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Kit.Canvas("Menu", 0, Kit.Button("Play", "Play", () => { })).Spawn();
        var button = Stage.Find<Button>()!;
        // With a multiplier of 1 the disabled tint halves each channel, alpha included, whatever
        // colour the label started with.
        var colors = ColorBlock.Default with
        {
            Disabled = new Engine.Color(0.5f, 0.5f, 0.5f, 0.5f),
            ColorMultiplier = 1,
        };
        button.Node.Add(new MenuButton { Colors = colors });
        // The component needs a frame to apply the normal tint; the colour read after it is the
        // base for both comparisons.
        engine.Step();
        var label = button.Node.GetInChildren<Label>()!;
        var before = label.Color;

        button.Interactable = false;
        engine.Step();
        Assert.Equal(
            before with
            {
                R = before.R / 2,
                G = before.G / 2,
                B = before.B / 2,
                A = before.A / 2,
            },
            label.Color
        );

        button.Interactable = true;
        engine.Step();
        Assert.Equal(before, label.Color);
    }

    [Fact]
    public void ACrowdFigureStepsToItsNextClipAtEachEnablingAndWrapsRound()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var figure = Stage.Active.Add("Figure");
        figure.AddChild("Rig");
        var animator = figure.Add<Animator>();
        // The clips loop, so none of them ends by itself and a change of state has to come from
        // the enabling.
        animator.States = new StateMachine(
            new("Walk", new AnimationClip(1, loops: true, [])),
            new("Wave", new AnimationClip(1, loops: true, [])),
            new("Sit", new AnimationClip(1, loops: true, []))
        );
        figure.Add(new InstancedAnimator { Clips = ["Walk", "Wave", "Sit"] });
        var attachments = figure.Add<AniInstanceAttachments>();
        engine.Step();

        var played = new List<string>();
        // Four rounds over three clips, so the last must come back to Walk. The name is read
        // before the toggle, which makes the first entry the clip chosen at the start.
        for (var time = 0; time < 4; time++)
        {
            played.Add(animator.State!.Name);
            attachments.Enabled = false;
            attachments.Enabled = true;
            engine.Step();
        }
        Assert.Equal(["Walk", "Wave", "Sit", "Walk"], played);
        // Stepping through the clips leaves the initial animation at its default.
        Assert.Equal(CharacterAnimator.AvailableAnimations.Idle, attachments.InitAnimation);
    }
}
