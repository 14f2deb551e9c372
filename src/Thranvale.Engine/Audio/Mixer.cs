using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Audio;

/// <summary>
/// Sums what the sources play. A sound device pulls from it on a thread of its own; with no device the sounds run
/// their course unheard, by the real clock.
/// </summary>
public sealed class Mixer
{
    /// <summary>More than an ear can tell apart. A one-shot beyond this ends the oldest one.</summary>
    internal const int MostVoices = 32;

    /// <summary>Louder sums are bent toward full scale, not cut off at it.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Dictionary<string, AudioGroup> groups = [];

    private Mixer() => Application.Current.AddSystem(FramePhase.Input, AdvanceUnheard);

    /// <summary>Raised for every clip that starts, heard or not.</summary>
    public event Action<AudioClip>? Played;

    public static Mixer Current => Application.Service<Mixer>();

    /// <summary>Set by the host while a device calls <see cref="Mix"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The group of that name, made at 0 dB on first use.</summary>
    public AudioGroup Group(string name) =>
        groups.TryGetValue(name, out var group) ? group : groups[name] = new AudioGroup(name);

    /// <summary>Fills the block with the next samples, none beyond -1 to 1. Safe from any thread.</summary>
    public void Mix(Span<float> block)
    {
        block.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(block);
            DropEnded();
        }

        foreach (ref var sample in block)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Start(AudioSource source, AudioClip clip, float volume, bool isOneShot)
    {
        lock (gate)
        {
            if (voices.Count >= MostVoices && voices.Find(static voice => voice.IsOneShot) is { } oldest)
                voices.Remove(oldest);
            voices.Add(new Voice(source, clip, volume, isOneShot));
        }
        Played?.Invoke(clip);
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Source == source && (oneShotsToo || !voice.IsOneShot));
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                    return true;
            }
            return false;
        }
    }

    private void AdvanceUnheard()
    {
        if (HasDevice)
            return;

        var samples = (int)MathF.Round(Time.RealDelta * AudioClip.SampleRate);
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip(samples);
            DropEnded();
        }
    }

    private void DropEnded() => voices.RemoveAll(static voice => voice.HasEnded);
}
