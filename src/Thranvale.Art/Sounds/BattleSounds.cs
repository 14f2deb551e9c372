/*
 * Composes the clips of a fight in code, by chaining tones, noises and thumps on a Synth. Weapons,
 * Skills and Bosses each yield pairs of id and clip, which ById gathers into one lookup when the
 * class is initialised, while Victory and Defeat stand apart as properties. A skill's voice comes
 * from its class and its note from its place within the class, so one method per class serves
 * seven skills.
 */
using Thranvale.Engine.Audio;
using static Thranvale.Art.Sounds.Timbre;

namespace Thranvale.Art.Sounds;

/// <summary>The sounds of a fight. Weapons have ids below 100, and a skill's sound has the skill's id.</summary>
public static class BattleSounds
{
    /// <summary>
    /// The two roars have names so that other code can look them up in ById by the same number that
    /// Bosses registers.
    /// </summary>
    public const int DemonRoar = 100003;
    public const int CaveCrasherRoar = 100103;

    /// <summary>
    /// The three peaks rank the sounds: blows are the quietest, skills and the closing fanfares
    /// louder, bosses the loudest.
    /// </summary>
    private const float WeaponPeak = 0.4f;
    private const float SkillPeak = 0.55f;
    private const float BossPeak = 0.7f;

    /// <summary>Of each skill within its class: steps of a pentatonic scale, so that any two sound well together.</summary>
    private static readonly int[] Steps = [0, 2, 4, -3, -5, 7, -8];

    /// <summary>In the order of the classes' hundreds, each given the note of one skill.</summary>
    private static readonly Action<Synth, int>[] ClassVoices =
    [
        Frost,
        Shadow,
        Prayer,
        Dagger,
        Volley,
        Thunder,
        Cleave,
        Shield,
        Radiance,
    ];

    /// <summary>
    /// Static initialisers run in textual order and ToDictionary enumerates at once, so Steps and
    /// ClassVoices must stay above this property, or Skills would find them null. Two equal ids
    /// make ToDictionary throw, which fails the class's initialisation. Ids with no sound, such as
    /// 12 to 14, have no entry.
    /// </summary>
    public static IReadOnlyDictionary<int, AudioClip> ById { get; } =
        Weapons().Concat(Skills()).Concat(Bosses()).ToDictionary();

    /// <summary>
    /// The three opening notes are 0.14 s apart, so the pair at 0.42 s falls on the next step of
    /// the same pulse. Horns, bells and thump then meet at 1 s for the final chord.
    /// </summary>
    public static AudioClip Victory { get; } =
        Synth.Clip("Victory", 3, SkillPeak, s =>
            s.Notes(Horn, 0, 0.14f, 0.2f, [55, 60, 64])
                .Notes(Horn, 0.42f, 0, 0.4f, [60, 67])
                .Tone(Horn, 0.84f, 0.16f, Synth.Pitch(65))
                .Notes(Horn, 1, 0, 1.5f, [48, 64, 67, 72], 0.7f)
                .Notes(Bell, 1, 0.09f, 1, [72, 76, 79, 84], 0.4f)
                .Thump(1, 90, 0.5f)
                .Reverb(0.25f)
        );

    /// <summary>
    /// The mirror of Victory: three horn notes step downward, 64, 62, 60, and a low string chord
    /// and a thump take over just after the last has begun.
    /// </summary>
    public static AudioClip Defeat { get; } =
        Synth.Clip("Defeat", 3, SkillPeak, s =>
            s.Notes(Horn, 0, 0.4f, 0.5f, [64, 62, 60])
                .Notes(Strings, 1.1f, 0, 1.6f, [45, 52, 57, 60], 0.6f)
                .Thump(1.2f, 70, 0.7f)
                .Reverb(0.3f)
        );

    /// <summary>
    /// The first number is the group's first id and the second its count, so Swing fills 3 to 8,
    /// Staff 9 to 11, Bolt hit 15 to 17, Bow 18 to 20 and Arrow hit 21 to 23. Raising a count can
    /// run into the next group's ids. The factor k runs from 0.88 in steps of 0.06, to 1.18 for the
    /// sixth swing; frequencies without it stay the same in each variant.
    /// </summary>
    private static IEnumerable<(int, AudioClip)> Weapons() =>
        [
            .. Variants("Swing", 3, 6, (s, k) =>
                s.Noise(0, 0.1f, 700 * k, 2200 * k, 0.5f, 0.6f)
                    .Thump(0.05f, 150 * k)
                    .Tone(Steel, 0.05f, 0.22f, 1100 * k, 0.12f)
            ),
            .. Variants("Staff", 9, 3, (s, k) =>
                s.Tone(Flute, 0, 0.28f, 390 * k, 0.6f, 880 * k).Noise(0, 0.3f, 900, 3000 * k, 0.3f, 0.3f)
            ),
            .. Variants("Bolt hit", 15, 3, (s, k) => s.Thump(0, 210 * k).Tone(Bell, 0, 0.25f, 700 * k, 0.3f, 420 * k)),
            .. Variants("Bow", 18, 3, (s, k) =>
                s.Tone(Harp, 0, 0.2f, 190 * k, 1, 160 * k).Noise(0.02f, 0.22f, 3200 * k, 1300, 0.35f, 0.15f)
            ),
            .. Variants("Arrow hit", 21, 3, (s, k) => s.Thump(0, 260 * k, 0.1f).Noise(0, 0.05f, 2400 * k, 1200, 0.6f)),
        ];

    /// <summary>The same sound a little higher each time, so that a run of blows does not drone.</summary>
    private static IEnumerable<(int, AudioClip)> Variants(
        string name,
        int firstId,
        int count,
        Action<Synth, float> compose
    ) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
                (firstId + i, Synth.Clip($"{name} {i + 1}", 0.35f, WeaponPeak, s => compose(s, 0.88f + 0.06f * i)))
            );

    /// <summary>
    /// Ids count from 1 in both parts while the arrays count from 0. Skill 304 takes
    /// ClassVoices[2], Prayer, and Steps[3], -3, so its note is 57. A voice added at the end of
    /// ClassVoices brings seven more ids, but one inserted earlier shifts the later classes to
    /// other hundreds.
    /// </summary>
    private static IEnumerable<(int, AudioClip)> Skills() =>
        from hundred in Enumerable.Range(1, ClassVoices.Length)
        from place in Enumerable.Range(1, Steps.Length)
        let id = hundred * 100 + place
        select (
            id,
            Synth.Clip($"Skill {id}", 1.4f, SkillPeak, s => ClassVoices[hundred - 1](s, 60 + Steps[place - 1]))
        );

    /// <summary>
    /// Ids here begin at 100001, far above the skills' highest, 907, so the groups cannot collide
    /// in ById.
    /// </summary>
    private static IEnumerable<(int, AudioClip)> Bosses() =>
        [
            Boss(100001, s => s.Noise(0, 0.8f, 250, 1100, 1, 0.4f).Crackle(0.2f, 0.7f, 2200, 24)),
            Boss(100002, s => Quake(s, 70).Noise(0, 1.2f, 1400, 200, 0.8f)),
            Boss(DemonRoar, s => Roar(s, 98)),
            Boss(100101, s => Quake(s, 58)),
            Boss(100102, s => s.Noise(0, 1.4f, 70, 190, 1, 0.5f).Crackle(0.2f, 1.1f, 700, 30)),
            Boss(CaveCrasherRoar, s => Roar(s, 62)),
            Boss(100112, s => s.Thump(0, 110, 0.3f).Crackle(0, 0.4f, 1200, 16)),
        ];

    private static (int, AudioClip) Boss(int id, Action<Synth> compose) =>
        (id, Synth.Clip($"Boss {id}", 2, BossPeak, compose));

    /// <summary>
    /// Returns the synth, unlike Roar, so that a boss can layer more on top, as 100002 does with
    /// its falling noise.
    /// </summary>
    private static Synth Quake(Synth s, float hertz) =>
        s.Thump(0, hertz, 0.9f).Noise(0, 1.3f, 220, 60, 0.7f).Crackle(0.1f, 0.9f, 900, 20, 0.3f);

    /// <summary>
    /// The first growl's second pitch is the second growl's first, 1.2 times hertz, so the two join
    /// as one rise and fall. For 98 that is about 78, 118 and 69 Hz. Change the two 1.2 factors
    /// together.
    /// </summary>
    private static void Roar(Synth s, float hertz) =>
        s.Tone(Growl, 0, 0.5f, hertz * 0.8f, 0.5f, hertz * 1.2f)
            .Tone(Growl, 0.3f, 1.3f, hertz * 1.2f, 0.6f, hertz * 0.7f)
            .Noise(0, 1.6f, 700, 350, 1.2f, 0.3f)
            .Flutter(27, 0.5f)
            .Reverb(0.2f);

    /// <summary>
    /// The voices from here on take a note in semitones, 52 to 67, and place their parts relative
    /// to it. Here the bells fall from two octaves above the note to one.
    /// </summary>
    private static void Frost(Synth s, int note) =>
        s.Noise(0, 0.5f, 1500, 5000, 0.5f, 0.3f)
            .Notes(Bell, 0.05f, 0.05f, 0.6f, [note + 24, note + 19, note + 12], 0.4f)
            .Crackle(0.15f, 0.4f, 5000, 12, 0.3f)
            .Reverb(0.2f);

    /// <summary>
    /// Sinks from an octave below the note to a fifth lower still.
    /// </summary>
    private static void Shadow(Synth s, int note) =>
        s.Tone(Growl, 0, 0.8f, Synth.Pitch(note - 12), 0.3f, Synth.Pitch(note - 19))
            .Noise(0, 0.7f, 1300, 250, 0.6f, 0.45f)
            .Flutter(9, 0.4f)
            .Reverb(0.3f);

    private static void Prayer(Synth s, int note) =>
        s.Notes(Harp, 0, 0.07f, 0.7f, [note, note + 7, note + 12, note + 19])
            .Notes(Strings, 0, 0, 0.9f, [note, note + 7], 0.3f)
            .Reverb(0.3f);

    /// <summary>
    /// Two quick swishes, the second starting 0.01 s after the first ends, with the ring of steel
    /// on the second.
    /// </summary>
    private static void Dagger(Synth s, int note) =>
        s.Noise(0, 0.1f, 2000, 5000, 1, 0.6f)
            .Noise(0.11f, 0.12f, 5000, 1800, 1, 0.4f)
            .Tone(Steel, 0.12f, 0.35f, Synth.Pitch(note + 31), 0.25f);

    private static void Volley(Synth s, int note) =>
        s.Tone(Harp, 0, 0.3f, Synth.Pitch(note - 7))
            .Noise(0.02f, 0.45f, 4000, 900, 0.6f, 0.12f)
            .Tone(Flute, 0.02f, 0.35f, Synth.Pitch(note + 31), 0.12f, Synth.Pitch(note + 24));

    private static void Thunder(Synth s, int note) =>
        s.Crackle(0, 0.25f, 3000, 18, 0.8f)
            .Noise(0.05f, 0.9f, 500, 90, 0.7f, 0.1f)
            .Notes(Flute, 0, 0.12f, 0.4f, [note + 7, note + 12], 0.25f)
            .Reverb(0.15f);

    /// <summary>
    /// Thump and steel both start at 0.16 s, before the 0.22 s swing of noise is over, so the blow
    /// lands within the swing. Move them together.
    /// </summary>
    private static void Cleave(Synth s, int note) =>
        s.Noise(0, 0.22f, 350, 1500, 0.8f, 0.7f)
            .Thump(0.16f, Synth.Pitch(note - 16), 0.35f)
            .Tone(Steel, 0.16f, 0.45f, Synth.Pitch(note + 12), 0.2f);

    private static void Shield(Synth s, int note) =>
        s.Thump(0, Synth.Pitch(note - 19), 0.4f).Tone(Steel, 0, 0.9f, Synth.Pitch(note - 5), 0.5f).Reverb(0.2f);

    /// <summary>
    /// The thump has a fixed 120 Hz, so only horns and bells follow the skill's note.
    /// </summary>
    private static void Radiance(Synth s, int note) =>
        s.Notes(Horn, 0, 0, 0.6f, [note - 5, note], 0.4f)
            .Notes(Bell, 0.08f, 0.1f, 0.8f, [note + 12, note + 19], 0.6f)
            .Thump(0.05f, 120, 0.25f, 0.6f)
            .Reverb(0.3f);
}
