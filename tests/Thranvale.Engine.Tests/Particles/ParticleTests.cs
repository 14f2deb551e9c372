/*
 * Checks how many particles a system holds and where they are. Each test spawns a system, steps
 * the clock or emits directly, and reads the count or the bounds. Zero size is used where bounds
 * matter, so that these show the particles' positions alone.
 */
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;

namespace Thranvale.Engine.Tests.Particles;

public sealed class ParticleTests : EngineTest
{
    /// <summary>
    /// After the delay 2.5 seconds remain, and 10.2 a second gives 25.5, cut to 25. Three cycles
    /// have begun, each with bursts of 4 and 3. Without looping, the single cycle gives 7 + 10. The
    /// lifetime of 10 outlasts the run, so the count is the number emitted.
    /// </summary>
    [Theory]
    [InlineData(10, true, 3 * 7 + 25)]
    [InlineData(144, true, 3 * 7 + 25)]
    [InlineData(10, false, 7 + 10)]
    [InlineData(144, false, 7 + 10)]
    public void AsManyAreEmittedAtAnyFrameRate(int framesPerSecond, bool loops, int expected)
    {
        var system = Spawn()
            .Add(
                new ParticleSystem
                {
                    Rate = 10.2f,
                    Bursts = [new(4), new(3, 0.25f)],
                    StartDelay = 0.5f,
                    Loops = loops,
                    Lifetime = 10,
                }
            );
        Run(3, framesPerSecond);
        Assert.Equal((expected, loops), (system.Count, system.IsEmitting));
    }

    [Fact]
    public void StoppingLetsThemDieAndHidingEndsThemAtOnce()
    {
        var system = Spawn().Add(new ParticleSystem { Bursts = [new(5)], Lifetime = 0.5f });
        Step();
        system.Stop();
        Run(0.3f);
        // Stop ends the emission only; these five live out their half second, and then the system
        // stops playing.
        Assert.Equal(5, system.Count);
        Run(2);
        Assert.False(system.IsPlaying);

        system.Play();
        Step();
        system.Node.SetActive(false);
        // Hiding clears the particles without waiting for a step.
        Assert.Equal(0, system.Count);

        system.Node.SetActive(true);
        system.Play();
        Step();
        Assert.Equal(5, system.Count);
    }

    [Fact]
    public void ATrailFillsTheWayBehindItsNode()
    {
        var system = Spawn()
            .Add(
                new ParticleSystem
                {
                    RateOverDistance = 10,
                    InWorldSpace = true,
                    Size = 0,
                }
            );
        // This step settles the starting point from which the distance is measured.
        Step();
        system.Node.Position = Vector3.UnitX * 2;
        Step();
        // Two units at 10 a unit make 20 particles, 0.1 apart, the first at 0.1 and the last at
        // the node.
        Assert.Equal(20, system.Count);
        AssertNear(new Vector3(0.1f, 0, 0), system.Bounds.Min);
        AssertNear(new Vector3(2, 0, 0), system.Bounds.Max);
    }

    [Fact]
    public void AMeshEmitterCoversItsPlacedMesh()
    {
        var emitter = new Emitter
        {
            Shape = EmitterShape.Mesh,
            Mesh = Mesh.Quad,
            Position = Vector3.UnitY,
            Rotation = Rotations.Yaw(90),
            Scale = new Vector3(4, 1, 1),
        };
        var system = Spawn().Add(new ParticleSystem { Emitter = emitter, Size = 0 });
        system.Emit(1000);
        // The request for 1000 is cut to the system's limit.
        Assert.Equal(system.MaxParticles, system.Count);
        // The quad is stretched to 4 wide, turned so that its width runs along Z, and lifted by 1.
        // The tolerance allows for scattered points that don't quite reach the corners.
        AssertNear(new Vector3(0, 0.5f, -2), system.Bounds.Min, within: 0.1f);
        AssertNear(new Vector3(0, 1.5f, 2), system.Bounds.Max, within: 0.1f);
    }
}
