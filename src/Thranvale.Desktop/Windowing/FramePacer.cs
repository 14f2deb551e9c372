using System.Diagnostics;
using static SDL.SDL3;

namespace Thranvale.Desktop.Windowing;

/// <summary>Holds the loop to a frame rate and measures how long each frame really took.</summary>
internal sealed class FramePacer
{
    /// <summary>A driver that does not wait for the display would otherwise let the loop spin.</summary>
    private const int FastestRate = 360;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan due;

    /// <summary>Sleeps until the next frame is due, and gives the seconds since the one before.</summary>
    /// <param name="framesPerSecond">With 0 or less the display sets the pace.</param>
    public float WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            framesPerSecond = FastestRate;

        // Counting from when the last frame was due keeps oversleeping from adding up; lost time is not made up.
        due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var wait = due - clock.Elapsed;
        if (wait > TimeSpan.Zero)
            SDL_DelayNS((ulong)wait.TotalNanoseconds);
        else
            due -= wait;

        var now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }
}
