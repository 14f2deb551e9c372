/*
 * Builds the short clips that answer actions in the interface, each composed once on a Synth when
 * the class is initialised and kept in a property. Their notes are drawn from G, B, D and E, which
 * also belong to the key of Music.Town, so a new sound should keep to these.
 */
using Thranvale.Engine.Audio;
using static Thranvale.Art.Sounds.Timbre;

namespace Thranvale.Art.Sounds;

/// <summary>The interface's sounds. They are heard very often, so they are short, soft and in one key.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Most clips use this loudness; placing a building scales it to 0.45 and a click to 0.21.
    /// </summary>
    private const float Peak = 0.3f;

    public static AudioClip WindowOpen { get; } =
        Synth.Clip(nameof(WindowOpen), 0.45f, Peak, synth =>
            synth.Noise(0, 0.2f, 700, 2600, 0.25f, 0.6f).Notes(Harp, 0.08f, 0.06f, 0.3f, [67, 74])
        );

    public static AudioClip OrderPlaced { get; } =
        Synth.Clip(nameof(OrderPlaced), 0.7f, Peak, synth =>
            synth.Thump(0, 180).Notes(Harp, 0.05f, 0.08f, 0.45f, [67, 71, 74])
        );

    /// <summary>
    /// Five bells start 0.06 s apart, so the last begins at 0.24 s and ends at 0.64 s, within the
    /// clip.
    /// </summary>
    public static AudioClip CoinsEarned { get; } =
        Synth.Clip(nameof(CoinsEarned), 0.8f, Peak, synth =>
            synth.Notes(Bell, 0, 0.06f, 0.4f, [86, 91, 88, 95, 98]).Crackle(0, 0.35f, 5000, 9, 0.2f).Reverb(0.12f)
        );

    public static AudioClip BuildingPlaced { get; } =
        Synth.Clip(nameof(BuildingPlaced), 0.7f, 1.5f * Peak, synth =>
            synth.Thump(0, 95, 0.3f).Thump(0.12f, 140, level: 0.5f).Crackle(0.05f, 0.5f, 1500, 14, 0.25f)
        );

    public static AudioClip ButtonClick { get; } =
        Synth.Clip(nameof(ButtonClick), 0.1f, 0.7f * Peak, synth =>
            synth.Tone(Drum, 0, 0.07f, 780, 1, 520).Noise(0, 0.02f, 3200, 2000, 0.3f)
        );

    public static AudioClip PopUpOpen { get; } =
        Synth.Clip(nameof(PopUpOpen), 0.6f, Peak, synth =>
            synth.Tone(Drum, 0, 0.08f, 300, 0.5f, 600).Notes(Bell, 0.04f, 0.09f, 0.4f, [79, 86]).Reverb(0.1f)
        );
}
