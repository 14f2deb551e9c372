/*
 * Builds the parts of the interface that show something: lettering, wrapped text, pictures, bars,
 * badges and a spinner. Text factories go through Lettering, which is bold, or Prose, which wraps,
 * and both put a new Label on a new Widget. The overloads with an out parameter call the plain
 * factory and then look up the component it has just added, so a caller can keep it and change it
 * later. What comes back is a plain Widget, to be adjusted further with the chained modifiers.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Art;

public static partial class Kit
{
    /// <summary>
    /// The default side of an icon, which is square, in design units.
    /// </summary>
    private const float IconSize = 48;

    public static Widget Title(string name, string text) =>
        Lettering(name, text, Theme.TitleSize, Theme.Primary, FontFace.Serif);

    /// <summary>
    /// With finds the label that Title has just added, and would add one only if there were none.
    /// The text may start empty and be set through the label later.
    /// </summary>
    public static Widget Title(string name, out Label label, string text = "") => Title(name, text).With(out label);

    public static Widget Heading(string name, string text) =>
        Lettering(name, text, Theme.HeadingSize, Theme.Text, FontFace.Serif);

    public static Widget Heading(string name, out Label label, string text = "") => Heading(name, text).With(out label);

    /// <summary>Wraps.</summary>
    public static Widget Text(string name, string text) => Prose(name, text, Theme.TextSize, Theme.Text);

    public static Widget Text(string name, out Label label, string text = "") => Text(name, text).With(out label);

    /// <summary>Dim, and wraps.</summary>
    public static Widget Caption(string name, string text) => Prose(name, text, Theme.CaptionSize, Theme.DimText);

    public static Widget Caption(string name, out Label label, string text = "") => Caption(name, text).With(out label);

    /// <summary>Bold, on one line: a name or a number.</summary>
    public static Widget Value(string name, string text, float size = Theme.TextSize) =>
        Lettering(name, text, size, Theme.Text, FontFace.Sans);

    public static Widget Value(string name, out Label label, string text = "", float size = Theme.TextSize) =>
        Value(name, text, size).With(out label);

    /// <summary>
    /// The widget has no name and may start without a sprite. Picture sets no size, so Sized is
    /// needed here.
    /// </summary>
    public static Widget Icon(Sprite? sprite, float size = IconSize) => Picture("", sprite).Sized(size);

    /// <summary>
    /// The sprite starts as null, to be set through the image. With finds the Image that Picture
    /// added, so the widget does not get a second one.
    /// </summary>
    public static Widget Icon(string name, out Image image, float size = IconSize) =>
        Icon(null, size).Named(name).With(out image);

    /// <summary>Has no size of its own.</summary>
    public static Widget Picture(string name, Sprite? sprite, ImageFit fit = ImageFit.Contain) =>
        new Widget(name).With(new Image { Sprite = sprite, Fit = fit });

    /// <summary>Set the fill's <see cref="Graphic.FillAmount"/>.</summary>
    public static Widget ProgressBar(string name, out Box fill, Color? color = null) =>
        Well(name, Bar("Fill", out fill, color ?? Theme.Primary).Fill(0.5f)).Tall(28);

    /// <summary>A rounded strip that can be partly filled.</summary>
    public static Widget Bar(string name, out Box fill, Color color) =>
        new Widget(name).With(
            fill = new Box
            {
                Color = color,
                Radius = 8,
                Sheen = 0.15f,
            }
        );

    /// <summary>A red dot with a count or a mark, on the upper right corner of its parent.</summary>
    public static Widget Badge(string name, out Label label, string text = "!") =>
        Stack(Value("Count", out label, text, 22).Centered())
            .Named(name)
            .Pad(1, 0)
            .With(
                new Box
                {
                    Color = Theme.Bad,
                    Radius = 16,
                    Sheen = 0.12f,
                    Rim = Theme.Text,
                }
            )
            .Set(badge => badge.MinSize = new Vector2(32))
            .Anchor(1, 1, -1);

    /// <summary>
    /// Spin turns the node it is added to, so the whole icon turns with it, and anything put inside
    /// would turn too.
    /// </summary>
    public static Widget Spinner(float size = 64) =>
        Icon(Glyphs.Arc, size).Named("Spinner").Tinted(Theme.Primary).With(new Spin());

    /// <summary>
    /// Leaves Wraps at the label's default, unlike Prose.
    /// </summary>
    private static Widget Lettering(string name, string text, float size, Color color, FontFace face) =>
        new Widget(name).With(
            new Label
            {
                Text = text,
                FontSize = size,
                Color = color,
                Face = face,
                IsBold = true,
            }
        );

    /// <summary>
    /// Leaves the face and the weight at the label's defaults. Wrapping can still be changed
    /// afterwards, as TextField does for a single line.
    /// </summary>
    private static Widget Prose(string name, string text, float size, Color color) =>
        new Widget(name).With(
            new Label
            {
                Text = text,
                FontSize = size,
                Color = color,
                Wraps = true,
            }
        );
}
