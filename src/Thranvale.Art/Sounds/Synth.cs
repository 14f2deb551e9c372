using Thranvale.Engine.Audio;
using Thranvale.Engine.Timing;

namespace Thranvale.Art.Sounds;

/// <summary>Mixes simple voices into one sound. Times are in seconds and frequencies in hertz.</summary>
public sealed class Synth
{
    private const float Rate = AudioClip.SampleRate;
    private const float FadeOutSeconds = 0.03f;

    private readonly float[] samples;
    private readonly bool wraps;
    private readonly RandomSource chance;

    private Synth(float[] samples, bool wraps) =>
        (this.samples, this.wraps, chance) = (samples, wraps, new RandomSource(samples.Length));

    /// <summary>A sound whose loudest sample is <paramref name="peak"/>, so that no mix of voices can clip.</summary>
    public static AudioClip Clip(string name, float seconds, float peak, Action<Synth> compose) =>
        Make(name, seconds, peak, compose, wraps: false);

    /// <summary>What rings on past the end sounds at the start, so the loop has no seam.</summary>
    public static AudioClip Loop(string name, float seconds, float peak, Action<Synth> compose) =>
        Make(name, seconds, peak, compose, wraps: true);

    /// <summary>Of a note number: 69 is the A above middle C, and each step a semitone.</summary>
    public static float Pitch(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A note that glides to <paramref name="glideTo"/> if given.</summary>
    public Synth Tone(Timbre timbre, float at, float seconds, float hertz, float level = 1, float? glideTo = null)
    {
        var (first, count) = ((int)(at * Rate), (int)(seconds * Rate));
        var glide = Math.Pow((glideTo ?? hertz) / hertz, 1.0 / count);
        foreach (var (ratio, strength) in timbre.Partials)
        {
            // High partials die first, which is most of what makes a struck thing sound struck.
            var (phase, step, gain) = (0.0, hertz * ratio / (double)Rate, strength * (double)level);
            var decay = Math.Exp(-timbre.Damping * Math.Sqrt(ratio) / count);
            for (var i = 0; i < count && step < 0.45; i++, phase += step, step *= glide, gain *= decay)
                Add(
                    first + i,
                    MathF.Sin((float)(phase % 1) * MathF.Tau) * (float)gain * Envelope(i, count, timbre.Attack)
                );
        }
        return this;
    }

    /// <summary>Notes one after another.</summary>
    public Synth Notes(Timbre timbre, float at, float gap, float seconds, ReadOnlySpan<int> notes, float level = 1)
    {
        for (var i = 0; i < notes.Length; i++)
            Tone(timbre, at + i * gap, seconds, Pitch(notes[i]), level);
        return this;
    }

    /// <summary>A band of noise that sweeps. It is loudest after the share <paramref name="swell"/> of its length.</summary>
    public Synth Noise(float at, float seconds, float fromHertz, float toHertz, float level = 1, float swell = 0.02f)
    {
        const float width = 0.7f;
        var (first, count, low, band) = ((int)(at * Rate), (int)(seconds * Rate), 0f, 0f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            var tuning = MathF.Min(MathF.Tau * fromHertz * MathF.Pow(toHertz / fromHertz, t) / Rate, 1);
            low += tuning * band;
            band += tuning * (chance.Range(-1f, 1f) - low - width * band);
            var shape = t < swell ? t / swell : (1 - t) / (1 - swell);
            Add(first + i, band / MathF.Sqrt(tuning) * shape * shape * level);
        }
        return this;
    }

    /// <summary>Ticks scattered over a time, as of embers or falling grit.</summary>
    public Synth Crackle(float at, float seconds, float hertz, int ticks, float level = 0.5f)
    {
        for (var i = 0; i < ticks; i++)
        {
            var when = chance.Value();
            Noise(at + when * seconds, 0.025f, hertz * chance.Range(0.6f, 1.5f), hertz, level * (1 - when * 0.8f));
        }
        return this;
    }

    /// <summary>A dull blow.</summary>
    public Synth Thump(float at, float hertz, float seconds = 0.18f, float level = 1) =>
        Tone(Timbre.Drum, at, seconds, hertz, level, hertz * 0.45f)
            .Noise(at, seconds / 3, hertz * 6, hertz * 2, level * 0.4f);

    /// <summary>Makes all that is mixed so far flutter, as a throat or a spark does.</summary>
    public Synth Flutter(float hertz, float depth)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= 1 - depth * (0.5f + 0.5f * MathF.Sin(i / Rate * hertz * MathF.Tau));
        return this;
    }

    /// <summary>Puts all that is mixed so far into a hall.</summary>
    public Synth Reverb(float amount)
    {
        foreach (var seconds in (ReadOnlySpan<float>)[0.043f, 0.071f, 0.113f, 0.179f, 0.293f])
        {
            var (dry, offset, dulled) = ((float[])samples.Clone(), (int)(seconds * Rate), 0f);
            for (var i = 0; i < dry.Length; i++)
                Add(i + offset, (dulled += (dry[i] - dulled) * 0.3f) * amount);
        }
        return this;
    }

    private static AudioClip Make(string name, float seconds, float peak, Action<Synth> compose, bool wraps) =>
        new(name, seconds, samples =>
        {
            compose(new Synth(samples, wraps));
            var gain = peak / MathF.Max(samples.Max(MathF.Abs), float.Epsilon);
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= wraps ? gain : gain * Maths.Clamp01((samples.Length - 1 - i) / (FadeOutSeconds * Rate));
        });

    private static float Envelope(int i, int count, float attack) =>
        MathF.Min(i / (attack * Rate), 1) * MathF.Min((count - i) / (count * 0.3f), 1);

    private void Add(int index, float value)
    {
        if (wraps || index < samples.Length)
            samples[index % samples.Length] += value;
    }
}
