/*
 * Padding that a layout adds to its measured size through Total and takes off its rectangle
 * through Inside.
 */
namespace Thranvale.Engine.UI;

/// <summary>Room on the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);

    /// <summary>
    /// Y points up, so Min moves by Bottom; edges larger than the area give size zero, not a
    /// negative one.
    /// </summary>
    public Rect Inside(Rect area) =>
        new(area.Min + new Vector2(Left, Bottom), Vector2.Max(area.Size - Total, Vector2.Zero));
}
