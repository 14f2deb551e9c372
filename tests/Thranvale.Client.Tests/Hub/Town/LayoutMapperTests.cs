/*
 * Checks that the mapper answers from the holders that suit the screen's shape when a property is
 * read. One test spawns a wide and a tall bar, hands both to a single mapper, then resizes the
 * screen twice and reads the same properties after each resize.
 */
using Thranvale.Art;
using Thranvale.Client.Hub;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub.Town;

public sealed class LayoutMapperTests
{
    /// <summary>A bar of top buttons, the quests button with its badge and the arena one without.</summary>
    private static Widget Bar(string name) =>
        Kit.Row(Kit.Button("Quests", "Quests", () => { }), Kit.Button("Arena", "Arena", () => { })).Named(name);

    [Fact]
    public void EachElementIsTheCopyOfTheScreensShapeAtTheMomentOfAsking()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (wide, tall) = (Bar("Wide"), Bar("Tall"));
        // Badge and coin value go only to the wide bar and the first coin button, so the nulls
        // below stand for children that are missing.
        wide.Find("Quests")!.AddChild(Kit.Text("Notification", "1"));
        var coins = (Kit.Button("Pack", "Pack", () => { }), Kit.Button("Pack", "Pack", () => { }));
        coins.Item1.AddChild(Kit.Text("CoinValue", "500"));
        var tiles = Kit.Column();
        Kit.Canvas("Town", 0, wide, tall, tiles, coins.Item1, coins.Item2).Spawn();
        var mapper = Stage
            .Active.Add("Mapper")
            .Add(
                new IngameUiLayoutMapper
                {
                    LTopButtonHolder = wide,
                    PTopButtonHolder = tall,
                    BLoadingTilesHolder = tiles,
                    LCoinButtons = [coins.Item1.Get<Button>()!, coins.Item2.Get<Button>()!],
                }
            );
        engine.Step();

        Screen.Resize(1920, 1080);
        Assert.Same(wide, mapper.TopButtonHolder);
        Assert.Same(wide.Find("Quests")!.Get<Button>(), mapper.TopQuests);
        Assert.Same(wide.Find("Quests/Notification"), mapper.QuestNotification);
        Assert.Null(mapper.ArenaNotification);
        Assert.Null(mapper.TopShop);
        // A button without a CoinValue child keeps its place as null, so the list still lines up
        // with the buttons.
        Assert.Equal([coins.Item1.Find("CoinValue")!.Get<Label>(), null], mapper.CoinValues);

        Screen.Resize(1080, 1920);
        Assert.Same(tall, mapper.TopButtonHolder);
        Assert.Same(tall.Find("Quests")!.Get<Button>(), mapper.TopQuests);
        Assert.Null(mapper.QuestNotification);
        // No coin buttons were assigned for the tall shape, which gives an empty list rather than
        // nulls.
        Assert.Empty(mapper.CoinValues);
        Assert.Same(tiles, mapper.LoadingTilesHolder);
        Assert.Null(mapper.WorkShopResAImage);
    }
}
