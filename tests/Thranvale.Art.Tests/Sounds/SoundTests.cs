/*
 * Judges the battle sounds and the music by their raw samples: loud enough, short of full scale,
 * and, for the music, fit to loop.
 */
using Thranvale.Art.Sounds;
using Thranvale.Engine.Audio;

namespace Thranvale.Art.Tests.Sounds;

public sealed class SoundTests
{
    private static AudioClip[] Pieces => [Music.Town, Music.Menus, Music.Battle];

    [Fact]
    public void EverySoundIsAudibleAndNoneClips() =>
        Assert.All([.. BattleSounds.ById.Values, BattleSounds.Victory, BattleSounds.Defeat, .. Pieces], clip =>
        {
            var samples = clip.Samples.ToArray();
            // The loudest twentieth of a second counts, so silence around a short sound does not
            // drag it down.
            var loudestMoment = samples.Chunk(AudioClip.SampleRate / 20).Max(RootMeanSquare);
            Assert.True(loudestMoment > 0.05f, $"{clip.Name} reaches only {loudestMoment}.");
            Assert.True(samples.All(sample => MathF.Abs(sample) < 0.9f), $"{clip.Name} clips.");
        });

    [Fact]
    public void TheMusicLoopsWithoutAClickOrAGap() => Assert.All(Pieces, piece =>
        {
            // In a loop the first sample follows the last, so a larger step between them would be
            // heard.
            Assert.InRange(piece.Samples[0] - piece.Samples[^1], -0.03f, 0.03f);
            Assert.True(RootMeanSquare(piece.Samples[^2000..].ToArray()) > 0.005f);
        });

    private static float RootMeanSquare(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
