/*
 * Checks how playing sounds are mixed, block by block, and how long they last. Clips of a constant
 * level stand in for real sounds, so the last sample of a block shows the sum of the voices and
 * volumes at that point. Most tests pull blocks from the mixer themselves; the one without a
 * device steps the application instead.
 */
using Thranvale.Engine.Audio;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int Block = 441;
    private const float BlockSeconds = (float)Block / AudioClip.SampleRate;

    /// <summary>
    /// Field initialisers run from top to bottom, so the application exists before the source asks
    /// for the active scene.
    /// </summary>
    private readonly Application run = new();
    private readonly AudioSource source = Stage.Active.Add("Speaker").Add<AudioSource>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void OneShotsOverlapWhilePlayReplaces()
    {
        source.Clip = Level(0.1f, blocks: 2);
        source.Play();
        source.PlayOnce(Level(0.2f, blocks: 1));
        source.PlayOnce(Level(0.4f, blocks: 1), volume: 0.5f);
        source.Play();

        // The first block sums 0.1 + 0.2 + 0.4 * 0.5 = 0.5. The second Play restarted the clip
        // instead of adding another 0.1, so 0.1 alone is left for the next block.
        Assert.Equal([0.5f, 0.1f, 0], [Next(), Next(), Next()]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ASilencedGroupKeepsItsSoundsRunning()
    {
        source.Group = Mixer.Current.Group("Music");
        source.PlayOnce(Level(0.5f, blocks: 2));

        Mixer.Current.Group("Music").Decibels = AudioGroup.SilentDecibels;
        Assert.Equal(0, Next());
        Mixer.Current.Group("Music").Decibels = -20;
        // The silent block used up the first half of the sound. Minus 20 decibels is a factor of
        // 0.1, so the second half comes out at 0.05.
        Assert.Equal([0.05f, 0], [Next(), Next()]);
    }

    [Fact]
    public void ALoopRunsUntilItsNodeIsHiddenAndAPileOfSoundsNeitherClipsNorEndsIt()
    {
        (source.Clip, source.Loop) = (Level(0.25f, blocks: 1), true);
        source.Play();
        for (var i = 0; i < 2 * Mixer.MostVoices; i++)
            source.PlayOnce(Level(1, blocks: 1));

        // The pile adds up far beyond 1 but is held there, and the loop is still heard once the
        // pile has ended.
        Assert.Equal([1, 0.25f], [Next(), Next()]);
        source.Node.SetActive(false);
        source.Play();
        Assert.Equal(0, Next());
    }

    [Fact]
    public void WithNoDeviceASoundTakesItsTimeAndIsNeverSynthesised()
    {
        var synthesised = false;
        // The callback would fill the samples, so the flag shows whether anyone asked for them.
        source.PlayOnce(new AudioClip("Horn", 0.3f, _ => synthesised = true));

        run.Step(0.2f);
        Assert.True(source.IsPlaying);
        run.Step(0.2f);
        Assert.False(source.IsPlaying);
        Assert.False(synthesised);
    }

    private static AudioClip Level(float level, int blocks)
    {
        var clip = new AudioClip("Level", blocks * BlockSeconds, samples => Array.Fill(samples, level));
        // Samples are made on demand, so reading them here has them ready before the first mix.
        _ = clip.Samples;
        return clip;
    }

    /// <summary>The last sample of the next block, by which a change of volume is complete.</summary>
    private static float Next()
    {
        var block = new float[Block];
        Mixer.Current.Mix(block);
        // Rounding lets sums of floats be compared exactly.
        return MathF.Round(block[^1], 3);
    }
}
