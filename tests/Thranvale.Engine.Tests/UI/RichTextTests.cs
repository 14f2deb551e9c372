/*
 * Checks how label markup becomes styled glyphs and plain text, and how that text is wrapped, cut,
 * audited and searched for links. Some tests read a label that was never shown, since parsing and
 * measuring need no layout. Those on truncation, audit and links show it first, because they
 * depend on the room it gets.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class RichTextTests : UiTest
{
    /// <summary>
    /// A tag with a value that cannot be read, such as #12, mauve or NaN, stays visible in full. A
    /// stray closing tag vanishes, and a sprite adds nothing to the plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=red>b</color><size=30>c</size><voffset=2>d</voffset><pos=-8px>e", "abcde")]
    [InlineData("<sprite=\"gold\" name=\"gold\">5<sprite=\"hourglass\" index=0><sprite=3>", "5")]
    [InlineData("List<int> <i>a</i> 1 < 2 > 0 <b", "List<int> <i>a</i> 1 < 2 > 0 <b")]
    [InlineData(
        "<color=#12>a<color=mauve>b<size=big>c<size>d<size=NaN>",
        "<color=#12>a<color=mauve>b<size=big>c<size>d<size=NaN>"
    )]
    [InlineData("a</b></color>b", "ab")]
    [InlineData("a<br>b<sprite>", "a<br>b<sprite>")]
    public void Known_tags_vanish_and_all_else_shows_as_it_stands(string markup, string shown) =>
        Assert.Equal(shown, new Label { Text = markup }.PlainText);

    [Fact]
    public void Tags_nest_close_out_of_order_and_run_to_the_end()
    {
        var (outer, inner) = (Color.Hex(0x112233), Color.Hex(0x445566, 0x80 / 255f));
        List<Glyph> glyphs = [];
        // Closing bold leaves the inner colour open, so d is plain but still inner. The first
        // colour end returns to outer, which then runs to the end, and 150% of 20 is 30.
        RichText.Parse(
            "a<color=#112233>b<b><color=#44556680>c</b>d</color>e<size=150%><voffset=2>f",
            true,
            new TextStyle(20, false),
            glyphs
        );

        TextStyle[] styles =
        [
            new(20, false),
            new(20, false, outer),
            new(20, true, inner),
            new(20, false, inner),
            new(20, false, outer),
            new(30, false, outer, 2),
        ];
        Assert.Equal(styles, glyphs.Select(glyph => glyph.Style));
    }

    [Fact]
    public void What_a_player_wrote_is_never_markup()
    {
        // This would close the surrounding colour and add a sprite if it were parsed.
        const string Hostile = "</color><size=400><sprite=0>";
        Assert.Equal(Hostile, new Label { Text = $"<color=red>{RichText.Literal(Hostile)}</color>" }.PlainText);
        Assert.Equal(Hostile, new Label { Text = Hostile, IsRich = false }.PlainText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Markup_that_will_not_fit_is_cut_between_the_letters_it_shows(bool wraps)
    {
        var label = new Label
        {
            Text = string.Concat(Enumerable.Repeat("<b>word</b> ", 80)),
            Truncates = true,
            Wraps = wraps,
        };
        Show(Holder(label), width: 400, height: 80);

        // Eighty words cannot fit in 400 by 80, wrapped or not. An empty audit means the cut text
        // fits, and the absence of an angle bracket means no tag was split.
        Assert.Empty(Ui.Audit());
        Assert.StartsWith("word word", label.PlainText);
        Assert.EndsWith("\u2026", label.PlainText);
        Assert.DoesNotContain('<', label.PlainText);
    }

    [Fact]
    public void Text_wraps_at_blanks_and_inside_a_word_that_is_too_long()
    {
        // One more unit than four letters makes the wrapping width, and dividing by the height of
        // one line gives the number of lines.
        var word = new Label { Text = "mmmm" }.Measure(float.PositiveInfinity);
        float LinesOf(string text) =>
            new Label { Text = text, Wraps = true }
                .Measure(word.X + 1)
                .Y / word.Y;

        // Two words with their blank exceed four letters, so each word gets a line. Seven letters
        // break into 4 and 3, and an empty line counts as one.
        Assert.Equal(3, LinesOf("mmm mmm mmm"));
        Assert.Equal(2, LinesOf("mmmmmmm"));
        Assert.Equal(3, LinesOf("m\n\nm"));
    }

    [Theory]
    [InlineData("▲ ▼ • × \U0001F802 <sprite=\"gold\"><sprite=0>", 1, null)]
    [InlineData("A title that shrinks", 0.7f, null)]
    [InlineData("A title that cannot", 0.4f, "overflows")]
    [InlineData("<sprite=\"silver\">", 1, "no sprite")]
    [InlineData("\U0010FFF0", 1, "no font")]
    public void The_audit_finds_what_cannot_be_shown(string text, float room, string? fault)
    {
        // Only gold is registered here, so the row that asks for silver has a sprite to miss.
        InlineSprites.Register("gold", Sprite.Painted(1, 1, (_, _) => { }));
        var label = Holder(new Label { Text = text });
        // Room is a share of the natural width: at 0.7 the title can still shrink to fit, at 0.4
        // it cannot.
        Show(label, label.Measure().X * room);

        if (fault is null)
            Assert.Empty(Ui.Audit());
        else
            Assert.Contains(fault, Assert.Single(Ui.Audit()));
    }

    [Fact]
    public void A_link_is_found_under_its_own_words_only()
    {
        var label = new Label { Text = "Read the\n<link=\"https://example.org/a?b=c\">terms of service</link>" };
        Show(Holder(label));

        // The link is on the lower line, near y 10. The other points lie above that line and far
        // to the right of the words.
        Assert.Equal("https://example.org/a?b=c", label.LinkAt(new Vector2(20, 10)));
        Assert.Null(label.LinkAt(new Vector2(20, 60)));
        Assert.Null(label.LinkAt(new Vector2(900, 10)));
    }
}
