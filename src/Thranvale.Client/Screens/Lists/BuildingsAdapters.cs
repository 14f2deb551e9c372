using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// The town's buildings, in a grid or a list. Their rows have the parts of a building's card but leave them as built;
/// no screen of the town fills them.
/// </summary>
public abstract class BuildingsAdapter : ListAdapter<Building>
{
    public Widget InfoPanel = null!;

    public void NotifyChange() => Refill();

    /// <summary>Appends that many blank buildings half a second from now.</summary>
    public void RetrieveDataAndUpdate(int count) => RetrieveLater(count, _ => new Building());

    protected override void OnStart() => InfoPanel.SetActive(false);

    protected override void Fill(Widget row, Building item, int index) { }
}

public sealed class BuildingsGridAdapter : BuildingsAdapter
{
    /// <summary>Null leaves the cells as they are. The grid lays them out once more at the end of the frame.</summary>
    public void SetItems(List<Building>? items)
    {
        if (items is null)
            return;
        base.SetItems(items);
        StartRoutine(Again(items));
    }

    /// <summary>The grid has no panel of its own for a building.</summary>
    public void OnInfoClicked(Button infoButton, Building building) { }

    private IEnumerable<Wait> Again(IEnumerable<Building> items)
    {
        yield return Wait.EndOfFrame;
        SetItems(items);
    }

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            new Widget("Cell").Holding(new Widget("Views").Holding(BuildingCard.Build())),
            new BuildingsGridItemViewsHolder()
        );
}

public sealed class BuildingsListAdapter : BuildingsAdapter
{
    public void SetItems(List<Building>? items)
    {
        if (items is not null)
            base.SetItems(items);
    }

    public void OnInfoClicked(Button infoButton, Building building) => InfoPanel.SetActive(true);

    protected override Widget BuildRow() => ViewsHolder.On(BuildingCard.Build(), new BuildingsListViewHolder());
}

/// <summary>The parts of a building's card, at the paths its holders look for.</summary>
internal static class BuildingCard
{
    public static Widget Build() =>
        new Widget("BuildingListAdapterItem")
            .Holding(
                Kit.Patch("BackgroundImage", Theme.Raised, Theme.ControlRadius).Fill().With(new Button()),
                Kit.Column(
                        new Widget("Image").Holding(
                            new Widget("Building").Holding(
                                new Widget("Image").Holding(Kit.Picture("BuildingImage", null).Sized(160, 160))
                            )
                        ),
                        Kit.Row(Kit.Value("Name", "")).Named("NameHolder")
                    )
                    .Fill(),
                Kit.Button("InfoButton", "i", null).Anchor(1, 1),
                Kit.Patch("LockPanel", Theme.Veil, Theme.ControlRadius)
                    .Fill()
                    .Hidden()
                    .Holding(Kit.Value("ReqLevel", "").Centered().Fill())
            )
            .Sized(200, 240);
}

public abstract class BuildingViewsHolder(string root) : ViewsHolder
{
    public Image BuildingImage = null!;
    public Label NameBottom = null!;
    public Button InfoButton = null!;
    public Button BGImageButton = null!;
    public Widget LockPanel = null!;
    public Label LockPanelText = null!;

    public override void CollectViews()
    {
        BuildingImage = Child<Image>($"{root}Image/Building/Image/BuildingImage");
        NameBottom = Child<Label>($"{root}NameHolder/Name");
        InfoButton = Child<Button>($"{root}InfoButton");
        BGImageButton = Child<Button>($"{root}BackgroundImage");
        LockPanel = Child($"{root}LockPanel");
        LockPanelText = Child<Label>($"{root}LockPanel/ReqLevel");
    }
}

public sealed class BuildingsGridItemViewsHolder() : BuildingViewsHolder("Views/BuildingListAdapterItem/");

public sealed class BuildingsListViewHolder() : BuildingViewsHolder("");
