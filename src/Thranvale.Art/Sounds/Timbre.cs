namespace Thranvale.Art.Sounds;

/// <summary>The voice of an instrument.</summary>
/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Damping">How many times the lowest partial falls by e over the note.</param>
/// <param name="Partials">Each as a multiple of the note's frequency.</param>
public sealed record Timbre(float Attack, float Damping, params (float Ratio, float Strength)[] Partials)
{
    public static readonly Timbre Harp = new(0.004f, 4, (1, 1), (2, 0.45f), (3, 0.2f), (4, 0.08f));
    public static readonly Timbre Bell = new(0.002f, 4, (1, 1), (2, 0.3f), (3.01f, 0.25f), (5.4f, 0.08f));
    public static readonly Timbre Flute = new(0.07f, 0.7f, (1, 1), (2, 0.2f), (3, 0.07f));
    public static readonly Timbre Horn = new(0.05f, 0.9f, (1, 1), (2, 0.65f), (3, 0.4f), (4, 0.2f), (5, 0.08f));
    public static readonly Timbre Strings = new(0.35f, 0.2f, (1, 1), (1.004f, 0.6f), (2, 0.35f), (2.995f, 0.15f));
    public static readonly Timbre Drum = new(0.002f, 4.5f, (1, 1), (1.6f, 0.3f));
    public static readonly Timbre Steel = new(0.001f, 5, (1, 1), (1.52f, 0.7f), (2.76f, 0.5f), (4.1f, 0.25f));
    public static readonly Timbre Growl = new(
        0.08f,
        1,
        (1, 1),
        (1.06f, 0.8f),
        (2, 0.7f),
        (3.1f, 0.6f),
        (5, 0.5f),
        (7.2f, 0.3f)
    );
}
