using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// Amounts found by a search of the market, in rows of alternating shade, the first few of which can be picked out.
/// Says so when a search found nothing.
/// </summary>
public sealed class AuctionHouseResults : ListAdapter<(long Key, long Value)>
{
    public Label NoReultsText = null!;
    public Color EvenColor = Theme.Raised;
    public Color OddColor = Theme.Panel;

    /// <summary>One flag for each row of the last <see cref="SetItems"/>; rows added since are not picked out.</summary>
    public bool[] Highlighted = [];

    public void SetItems(List<(long, long)> items)
    {
        NoReultsText.Node.SetActive(false);
        Highlighted = new bool[items.Count];
        base.SetItems(items);
    }

    /// <summary>Picks out the first rows, and only those.</summary>
    public void HighLightResults(int countOfResultsToHightlight)
    {
        Array.Clear(Highlighted);
        Array.Fill(Highlighted, true, 0, Math.Clamp(countOfResultsToHightlight, 0, Highlighted.Length));
        Refill();
    }

    public void Clear()
    {
        NoReultsText.Node.SetActive(false);
        if (Data.Count > 0)
            RemoveItemsFrom(0, Data.Count);
    }

    public void SetNoResults() => NoReultsText.Node.SetActive(true);

    /// <summary>Appends that many sample amounts half a second from now: the i-th is worth ten times i.</summary>
    public void RetrieveDataAndUpdate(int count) => RetrieveLater(count, i => (i, 10L * i));

    public static Widget Build(out AuctionHouseResults results)
    {
        results = new AuctionHouseResults();
        return new Widget("AuctionHouseResults").Holding(
            Kit.List("Results", out _, "").With(results).Fill(),
            Kit.Text("NoResults", out results.NoReultsText, "Nobody sells that at the moment.")
                .Centered()
                .Fill()
                .Hidden()
        );
    }

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            new Widget("Result")
                .Holding(
                    Kit.Patch("BackgroundImage", Theme.Raised, Theme.ControlRadius).Fill(),
                    new Widget("HighlightImage")
                        .Fill()
                        .With(
                            new Box
                            {
                                Color = Theme.Raised.Lighter(0.12f),
                                Rim = Theme.Primary,
                                RimWidth = 3,
                                Radius = Theme.ControlRadius,
                            }
                        )
                        .Hidden(),
                    Kit.Value("ValueText", "").Centered().Fill()
                )
                .Tall(ListRows.RowHeight / 2)
                .AlignSelf(Alignment.Stretch),
            new AHResultViewHolder()
        );

    protected override void Fill(Widget row, (long Key, long Value) item, int index)
    {
        var views = row.Require<AHResultViewHolder>();
        views.Amount.Text = item.Value.ToShortFormat();
        views.BackgroundImage.Color = index % 2 == 0 ? EvenColor : OddColor;
        views.HightlightedImage.Node.SetActive(index < Highlighted.Length && Highlighted[index]);
    }
}

public sealed class AHResultViewHolder : ViewsHolder
{
    public Label Amount = null!;
    public Box BackgroundImage = null!;
    public Box HightlightedImage = null!;

    public override void CollectViews()
    {
        Amount = Child<Label>("ValueText");
        BackgroundImage = Child<Box>("BackgroundImage");
        HightlightedImage = Child<Box>("HighlightImage");
    }
}
