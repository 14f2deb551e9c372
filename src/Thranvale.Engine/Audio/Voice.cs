namespace Thranvale.Engine.Audio;

/// <summary>One sounding of a clip. Touched only under the mixer's lock.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    private int position;
    private float? lastGain;

    public AudioSource Source => source;

    public bool IsOneShot => isOneShot;

    public bool HasEnded => position >= clip.SampleCount;

    private bool Loops => !isOneShot && source.Loop;

    public void AddTo(Span<float> output)
    {
        if (!clip.IsReady)
            return;

        // A change of volume is spread over the block, because a jump is heard as a click.
        var target = volume * source.Gain;
        var gain = lastGain ?? target;
        var slope = (target - gain) / output.Length;
        lastGain = target;

        var samples = clip.Samples;
        for (var i = 0; i < output.Length && !HasEnded; i++)
        {
            gain += slope;
            output[i] += samples[position] * gain;
            Skip(1);
        }
    }

    public void Skip(int samples)
    {
        position += samples;
        if (HasEnded && Loops)
            position %= clip.SampleCount;
    }
}
