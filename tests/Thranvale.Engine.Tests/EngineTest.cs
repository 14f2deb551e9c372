/*
 * Base of the engine tests: it owns the application, gathers logged messages and offers helpers to
 * spawn nodes and step time.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tests;

/// <summary>Gives each test a bare application under a stepped clock, and fails it on an error that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() =>
        App = new Application(new ApplicationOptions { Seed = 1, LogSink = entry => Errors.Add(entry.Message) });

    protected Application App { get; }
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        // The application shuts down before the check, so messages logged on the way out count
        // too.
        App.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static Node Spawn(string name = "Node", Vector3 at = default) => Stage.Active.Add(name, at);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but found {actual}.");

    protected void Run(float seconds, int framesPerSecond = 30)
    {
        // Rounding keeps float error from adding a frame: 8.9999 and 9.0001 both give nine.
        for (var frame = 0; frame < MathF.Round(seconds * framesPerSecond); frame++)
            App.Step(1f / framesPerSecond);
    }

    protected void Step() => App.Step(1 / 30f);
}
