namespace Thranvale.Engine.Audio;

/// <summary>
/// A mono sound made by code. It is synthesised once, on a pool thread, when a device first has to sound it, so
/// making a clip costs nothing and a game with no device never pays for one.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> synthesis;

    /// <param name="synthesise">Fills a silent buffer with values from -1 to 1. It must not touch the game.</param>
    public AudioClip(string name, float length, Action<float[]> synthesise)
    {
        Name = name;
        Length = length;
        SampleCount = Math.Max(1, (int)MathF.Round(length * SampleRate));
        synthesis = new(() => Task.Run(() => Synthesise(synthesise)));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The whole sound, waiting for it to be made if need be.</summary>
    public ReadOnlySpan<float> Samples => synthesis.Value.Result;

    internal int SampleCount { get; }

    /// <summary>Whether <see cref="Samples"/> answers at once. Asking starts the synthesis.</summary>
    internal bool IsReady => synthesis.Value.IsCompleted;

    private float[] Synthesise(Action<float[]> synthesise)
    {
        var samples = new float[SampleCount];
        try
        {
            synthesise(samples);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return samples;
    }
}
