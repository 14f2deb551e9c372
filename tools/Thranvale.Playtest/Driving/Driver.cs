using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Thranvale.Desktop;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine;
using Thranvale.Engine.Platform;

namespace Thranvale.Playtest.Driving;

/// <summary>
/// Plays the game as a person does, under a clock that moves only when stepped. Any error that the game logs is
/// thrown from the step that follows it, or from <see cref="Dispose"/>.
/// </summary>
public sealed partial class Driver : IDisposable
{
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Display? display;
    private volatile string? expectedError;
    private volatile bool sawExpectedError;

    private Driver(DriverOptions options)
    {
        display = options.Display;
        Calendar = new FakeTimeProvider(options.StartTime);
        Application = new Application(
            Composition.EngineOptions(options.Launch) with
            {
                Seed = options.Seed,
                TimeProvider = Calendar,
                LogSink = Record,
            }
        );
        var (width, height) = display?.Window.PixelSize ?? options.Launch.Size ?? WindowSize.Default;
        Screen.Resize(width, height);
        display?.Painter.World.Attach();
    }

    public Application Application { get; }

    /// <summary>The date and time of the game and its server. Advance it to let days pass between two frames.</summary>
    public FakeTimeProvider Calendar { get; }

    /// <summary>Of the world, in the frame that was drawn last.</summary>
    public int DrawCalls => Display.Painter.World.DrawCalls;

    /// <summary>Shaded in the frame that was drawn last, by the world's meshes and by the shadows' (see WorldRenderer).</summary>
    public (int World, int Skinned, int Shadow) Vertices => Display.Painter.World.Vertices;

    /// <summary>Errors that contain this do not fail the run, as those of a link that a test breaks.</summary>
    public string? ForgivenError { get; set; }

    private Display Display => display ?? throw new InvalidOperationException("This driver has no window.");

    /// <summary>Starts an application and runs its first frame.</summary>
    public static Driver Start(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var driver = new Driver(options);
        try
        {
            if (options.StartsGame)
                driver.StartGame(options);
            else
                options.Prepare?.Invoke(driver.Application);
            driver.Step();
            return driver;
        }
        catch
        {
            driver.Application.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="DriverOptions.BareEngine"/>
    public static Driver StartEngine() => Start(DriverOptions.BareEngine);

    /// <summary>Draws the present frame and shows it. Stepping draws nothing, which is what makes it fast.</summary>
    public void Draw()
    {
        Display.Painter.Paint();
        Display.Window.Present();
        ThrowLoggedErrors();
    }

    /// <summary>Draws the present frame and gives a copy of it.</summary>
    public SKBitmap Photograph()
    {
        Display.Painter.Paint();
        return Display.Painter.Capture();
    }

    /// <summary>Runs an act that must log an error containing <paramref name="text"/>, and forgives that error.</summary>
    public void ExpectError(string text, Action act)
    {
        ThrowLoggedErrors();
        (expectedError, sawExpectedError) = (text, false);
        try
        {
            act();
        }
        finally
        {
            expectedError = null;
        }
        if (!sawExpectedError)
            throw new PlaytestException($"No error containing '{text}' was logged.");
    }

    public void Dispose()
    {
        Application.Dispose();
        ThrowLoggedErrors();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || (ForgivenError is { } forgiven && entry.Message.Contains(forgiven)))
            return;

        if (expectedError is { } expected && entry.Message.Contains(expected))
            sawExpectedError = true;
        else
            errors.Enqueue(entry.Message);
    }

    private void ThrowLoggedErrors()
    {
        if (errors.IsEmpty)
            return;

        var report = string.Join(Environment.NewLine, errors.Distinct());
        errors.Clear();
        throw new PlaytestException($"The game logged: {report}");
    }
}
