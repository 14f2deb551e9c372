/*
 * Draws one block of a news article. Build lays out a widget for every arrangement a block can
 * have, and Init then shows those that the segment's type calls for and hides the others. Texts
 * are set at once, while the picture is fetched from its address and put in place when it arrives.
 * NewsPanelUI builds a fresh block for each segment and destroys the old ones when another letter
 * opens.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;
using Kind = BrinServer.NewsMail.NewsSegment.SegmentType;

namespace Thranvale.Client.Screens;

/// <summary>One block of an article: a title, a picture beside, above or instead of its text, and a rule below.</summary>
public sealed class NewsSegmentBehaviour : Component
{
    public Widget TitleHolder = null!;
    public Widget FullImageHolder = null!;
    public Widget HalfImageHolder = null!;
    /// <summary>
    /// Left and right in these names give the side the text is on, so the right-hand text belongs
    /// to a picture on the left.
    /// </summary>
    public Widget HalfTextRightHolder = null!;
    public Widget HalfTextLeftHolder = null!;
    public Widget FullTextHolder = null!;
    public Widget SeperatorHolder = null!;
    public Label Title = null!;
    public Label HalfTextLeft = null!;
    public Label HalfTextRight = null!;
    public Label FullText = null!;
    public Image FullImage = null!;
    public Image HalfImage = null!;

    public static Widget Build(out NewsSegmentBehaviour segment)
    {
        var s = segment = new NewsSegmentBehaviour();
        return Kit.Column(
                Kit.Heading("Title", out s.Title).Literal().Ref(out s.TitleHolder),
                Kit.Picture("FullImage", null)
                    .Tall(320)
                    .AlignSelf(Alignment.Stretch)
                    .With(out s.FullImage)
                    .Ref(out s.FullImageHolder),
                Kit.Row(
                        Text("HalfTextLeft", out s.HalfTextLeft).Ref(out s.HalfTextLeftHolder),
                        Kit.Picture("HalfImage", null).Sized(360, 240).With(out s.HalfImage).Ref(out s.HalfImageHolder),
                        Text("HalfTextRight", out s.HalfTextRight).Ref(out s.HalfTextRightHolder)
                    )
                    .Align(vertical: Alignment.Start),
                Text("FullText", out s.FullText).Ref(out s.FullTextHolder),
                Kit.Divider().Named("Separator").Ref(out s.SeperatorHolder)
            )
            .Gap(1.5f)
            .Named("NewsSegment")
            .With(s);

        static Widget Text(string name, out Label label) =>
            Kit.Text(name, out label).Literal().Grow().Set(w => w.Require<Label>().Wraps = true);
    }

    /// <summary>
    /// The caller does not wait for this method: all but the picture is in place before the first
    /// await, so a slow download does not hold up the rest of the article.
    /// </summary>
    public async void Init(NewsMail.NewsSegment segment)
    {
        var titled = !string.IsNullOrEmpty(segment.SegmentTitle);
        TitleHolder.SetActive(titled);
        var kind = segment.Segment;
        // ImageTop is the one type that uses two of these holders outside the row: the wide
        // picture here and the full text below.
        FullImageHolder.SetActive(kind is Kind.FullImage or Kind.ImageTop);
        HalfImageHolder.SetActive(kind is Kind.ImageLeft or Kind.ImageRight);
        HalfTextRightHolder.SetActive(kind is Kind.ImageLeft);
        HalfTextLeftHolder.SetActive(kind is Kind.ImageRight);
        FullTextHolder.SetActive(kind is Kind.FullText or Kind.ImageTop);
        SeperatorHolder.SetActive(segment.Separator);
        Title.Text = segment.SegmentTitle ?? "";
        // Fills all three labels, as at most one of their holders is visible: ImageLeft shows the
        // right one, ImageRight the left one, and FullText or ImageTop the full one.
        HalfTextLeft.Text = HalfTextRight.Text = FullText.Text = segment.Body ?? "";
        if (string.IsNullOrEmpty(segment.ImageURL))
            return;
        // The article may have been replaced while the picture was loading, which destroys this
        // block. It is then left alone, as it is when no picture comes back.
        if (await Utilities.FetchImage(segment.ImageURL) is not { } picture || IsDestroyed)
            return;
        (FullImage.Sprite, HalfImage.Sprite) = (picture, picture);
        // Reached only with a picture in hand, so a block whose fetch failed keeps the colour it
        // was built with.
        FullImage.Color = HalfImage.Color = Color.White;
    }
}
