/*
 * Turns short strings of scale degrees into looping music. Each property describes a Piece, and
 * Arrange renders it by laying an accompaniment under each bar's chord, then the tune over the
 * whole length. Degree reads a character as a step of the scale and Piece.Pitch turns that into a
 * frequency, so a tune can only use notes of its scale.
 */
using Thranvale.Engine.Audio;

namespace Thranvale.Art.Sounds;

/// <summary>
/// The three pieces, each a tune over a chord a bar. Notes are degrees of the piece's scale, one character for each
/// half beat: 1 to 9 upward from the key note, "a" and "b" the sixth and seventh below it, "-" holds and "." rests.
/// </summary>
public static class Music
{
    private const float Peak = 0.45f;

    /// <summary>
    /// Semitones above the key note. These arrays must stay above the pieces, since static
    /// initialisers run in textual order and a piece built earlier would get a null scale.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>
    /// Six characters in Figure make a bar of three beats. At 96 beats a minute a bar lasts 1.875
    /// s, and sixteen chords make a loop of 30 s.
    /// </summary>
    public static AudioClip Town { get; } =
        Arrange(
            "Town",
            new Piece(
                Key: 67,
                Major,
                BeatsPerMinute: 96,
                Timbre.Flute,
                Chords: "1415645141621451",
                Figure: "135853",
                Drums: "",
                "3-5-53 4-6-64 3--213 2---.. 1-3-56 6-5-43 2-b-23 1---.. 6-8-86 5-3-13 6--531 2-4-6- 5-3-58 6-4-68 7-5-2- 1---.."
            )
        );

    public static AudioClip Menus { get; } =
        Arrange(
            "Menus",
            new Piece(
                Key: 62,
                Dorian,
                BeatsPerMinute: 66,
                Timbre.Bell,
                Chords: "17413741",
                Figure: "1.5.8.5.",
                Drums: "",
                "5---8-7- 7---4--- 6---4-6- 5-----.. 3---5-7- 9---7-4- 6-5-4-2- 1-----.."
            )
        );

    /// <summary>
    /// The tune rests through the last bar while harp, strings and drums play on, leading back to
    /// the start.
    /// </summary>
    public static AudioClip Battle { get; } =
        Arrange(
            "Battle",
            new Piece(
                Key: 57,
                Minor,
                BeatsPerMinute: 108,
                Timbre.Horn,
                Chords: "1167116763746711",
                Figure: "11518151",
                Drums: "X..xX.x.",
                "1--15--- 4-3-2-3- 1-----a- b---2--- 1--15--- 8-7-5-4- 6---3--- 4---2-.. 6--68--- 7--53--- 4--47--- 6-5-4--- 3---6--- 4---2-b- 1------- ........"
            )
        );

    /// <summary>
    /// The number of chords alone sets the length of the loop, so the tune needs one group for each
    /// chord, with as many characters as Figure. Nothing checks this.
    /// </summary>
    private static AudioClip Arrange(string name, Piece piece) =>
        Synth.Loop(name, piece.Chords.Length * piece.BarSeconds, Peak, synth =>
        {
            for (var bar = 0; bar < piece.Chords.Length; bar++)
                Accompany(synth, piece, bar * piece.BarSeconds, Degree(piece.Chords[bar]));
            PlayTune(synth, piece);
            synth.Reverb(0.22f);
        });

    private static void Accompany(Synth synth, Piece piece, float at, int root)
    {
        // Drops the chord below the tune and folds the higher roots down one octave more, so roots
        // stay between -10 and -4. Chord 4 goes from 3 to -4, and chord 5 from 4 to -10.
        root -= root > 3 ? 14 : 7;
        synth.Tone(Timbre.Harp, at, piece.BarSeconds * 1.2f, piece.Pitch(root - 7), 0.45f);
        // Two and four degrees above the root give the chord's third and fifth; the harp holds the
        // root. Both last longer than the bar, so chords overlap instead of leaving a gap.
        foreach (var above in (ReadOnlySpan<int>)[2, 4])
            synth.Tone(Timbre.Strings, at, piece.BarSeconds * 1.15f, piece.Pitch(root + above), 0.09f);

        for (var step = 0; step < piece.Figure.Length; step++)
        {
            var when = at + step * piece.StepSeconds;
            if (piece.Figure[step] != '.')
                synth.Tone(
                    Timbre.Harp,
                    when,
                    piece.StepSeconds * 3,
                    piece.Pitch(root + Degree(piece.Figure[step])),
                    0.24f
                );
            // The length test lets a piece have no drums, or a pattern shorter than the bar.
            if (step < piece.Drums.Length && piece.Drums[step] != '.')
                synth.Thump(when, 85, 0.3f, piece.Drums[step] == 'X' ? 0.6f : 0.3f);
        }
    }

    private static void PlayTune(Synth synth, Piece piece)
    {
        // Spaces only mark the bars for the reader and must go, since a character's index is its
        // time in half beats.
        var steps = piece.Tune.Replace(" ", "");
        for (var step = 0; step < steps.Length; step++)
        {
            if (steps[step] is '-' or '.')
                continue;

            // Counts the note and the holds after it, across bar lines too: the 3 in "3-5-53" is
            // held for 2 steps and sounds for 2.3, running slightly into the next note.
            var held = 1 + steps.Skip(step + 1).TakeWhile(next => next == '-').Count();
            synth.Tone(
                piece.Lead,
                step * piece.StepSeconds,
                (held + 0.3f) * piece.StepSeconds,
                piece.Pitch(Degree(steps[step])),
                0.3f
            );
        }
    }

    /// <summary>
    /// Zero is the key note: '1' gives 0, '8' gives 7, 'b' gives -1 and 'a' gives -2. Callers must
    /// skip '-' and '.' first, as they would come out as far lower notes.
    /// </summary>
    private static int Degree(char note) => char.IsDigit(note) ? note - '1' : note - 'c';

    /// <param name="Figure">What the harp plays in every bar, counted from the bar's chord.</param>
    private sealed record Piece(
        int Key,
        int[] Scale,
        int BeatsPerMinute,
        Timbre Lead,
        string Chords,
        string Figure,
        string Drums,
        string Tune
    )
    {
        /// <summary>
        /// Half a beat in seconds: 60 / BeatsPerMinute / 2.
        /// </summary>
        public float StepSeconds => 30f / BeatsPerMinute;
        public float BarSeconds => Figure.Length * StepSeconds;

        public float Pitch(int degree)
        {
            // Floor, not integer division, keeps the index within the scale for degrees below the
            // key note. Degree -1 in Major gives octave -1 and index 6, so 11 - 12, one semitone
            // under the key.
            var octave = (int)MathF.Floor(degree / (float)Scale.Length);
            return Synth.Pitch(Key + 12 * octave + Scale[degree - octave * Scale.Length]);
        }
    }
}
