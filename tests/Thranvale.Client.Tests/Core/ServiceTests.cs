/*
 * Checks the client's shared services: rank lookup, reward sums, dynamic resolution, avatar
 * storage, the auction file and scene music. The services are mostly reached through static
 * members or an Instance, so each test runs on an engine of its own: xUnit constructs the class
 * anew for every test case, which starts a Driver, and disposes it afterwards. The tests put
 * settings, files or clips in place first, then move game time on with the Driver and read what
 * the service left behind.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Core;

public sealed class ServiceTests : IDisposable
{
    /// <summary>
    /// Started even for tests that never mention it, since the services they call are shared state
    /// that must belong to a running engine.
    /// </summary>
    private readonly Driver game = Driver.StartEngine();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-5, -1, "", 0)]
    [InlineData(500, 1, "A", 0.5f)]
    [InlineData(1000, 2, "B", 0)]
    [InlineData(2500, 3, "C", 1)]
    public void ARatingFindsItsRankInAnUnsortedTable(int rating, int id, string name, float progress)
    {
        // With no table set yet, a rating has no rank and the answer is -1. This has to come
        // before the next line fills the table.
        Assert.Equal(-1, Utilities.GetRankByRating(rating));
        // The ranks are out of order on purpose: a lookup that took the first row it passed would
        // give 2500 the wrong rank. Progress is the share of the way to the next threshold, so 500
        // between 0 and 1000 gives 0.5, 1000 starts the next rank at 0, and 2500 in the top rank
        // counts as full.
        StaticManager.Instance.Configurations.Ranks = [Rank(3, "C", 2000), Rank(1, "A", 0), Rank(2, "B", 1000)];
        Assert.Equal(
            (id, name, progress),
            (
                Utilities.GetRankByRating(rating),
                Utilities.GetRankName(rating),
                Utilities.GetProgressionInRankByRating(rating)
            )
        );

        static RankData Rank(int id, string name, int from) =>
            new()
            {
                RankId = id,
                RankName = name,
                RequiredRating = from,
            };
    }

    [Fact]
    public void BundlesAddUpWithoutChangingEither()
    {
        var first = new RewardBundle
        {
            Materials = new() { [5] = 10 },
            UnlockSeasonPass = true,
        };
        var sum = Utilities.CombineRewardBundles(
            first,
            new()
            {
                Materials = new() { [5] = 3, [7] = 1 },
            }
        );
        // Amounts under the same key add up (10 + 3 = 13) and a key found on one side is carried
        // over. The first bundle still holds 10, so the sum needs a dictionary of its own. The
        // season pass flag is not carried into the sum.
        Assert.Equal(
            (13, 1, 10, false),
            (sum.Materials![5], sum.Materials[7], first.Materials[5], sum.UnlockSeasonPass)
        );
        // A kind of reward that neither bundle has stays null, so callers must expect null and not
        // an empty collection.
        Assert.Null(sum.Items);
    }

    [Fact]
    public void SlowFramesLowerTheScaleToTheDensitysLimitAndUnusableSettingsAreIgnored()
    {
        var manager = DynamicResolutionManager.Instance;
        // Neither of the first two settings supplies a scaling limit. They must be passed over
        // without keeping the complete third one from taking effect.
        manager.Init(new() { Active = true, NumFramesAvg = 4 });
        manager.Init(new() { Active = true, ScalingLimits = [] });
        manager.Init(
            new()
            {
                Active = true,
                NumFramesAvg = 4,
                ScalingStep = 0.05f,
                ResolutionDecreaseThresholdms = 30,
                ResolutionIncreaseThresholdms = 10,
                ScalingLimits =
                [
                    new() { DPI = 50, MinScale = 0.9f },
                    new() { DPI = 400, MinScale = 0.3f },
                    new() { DPI = 90, MinScale = 0.52f },
                ],
            }
        );

        // A 50 ms frame is over the 30 ms threshold and drives the scale down, and a 5 ms frame is
        // under 10 ms and brings it back to 1. The way from 1 to 0.52 is no whole number of 0.05
        // steps, so an exact 0.52 means the scale was held at the limit. That limit belongs to the
        // last entry, so the list need not be sorted by DPI.
        foreach (var (milliseconds, scale) in new[] { (50, 0.52f), (5, 1) })
        {
            game.Application.LastFrameMilliseconds = milliseconds;
            game.Wait(1);
            Assert.Equal(scale, RenderWorld.Current.RenderScale);
        }
    }

    [Fact]
    public void AnAvatarIsKeptOnDiskAndAMissingOneEndsAsTheDefault()
    {
        using var server = GameServer.Start(new());
        game.Application.Provide(new ServerSettings { Web = server.WebAddress });
        var storage = StorageManager.Instance;

        // Two requests made before the first has finished share one result, so the image is not
        // requested twice.
        Assert.Same(storage.GetAvatarImage(3), storage.GetAvatarImage(3));
        Assert.NotSame(storage.DefaultAvatar, game.WaitFor(storage.GetAvatarImage(3)));
        Assert.Same(storage.DefaultAvatar, game.WaitFor(storage.GetAvatarImage(-2)));
        // The default image given for a missing avatar must not be written under that avatar's
        // name, or the file would later pass for the real one.
        Assert.Equal(
            (true, false),
            (DataFolder.Exists("images/avatars/3.jpeg"), DataFolder.Exists("images/avatars/-2.jpeg"))
        );
    }

    [Fact]
    public void TheAuctionFileHoldsTheLastHundredAppended()
    {
        // Unreadable JSON is already on disk, so the first append must get past it and start a new
        // list.
        DataFolder.Write("ARes/ares.vr", "{broken"u8);
        for (var i = 0; i < 120; i++)
            LocalStorage.AuctionResults.AppendNew([new() { TimeStamp = i }]);
        game.Step();

        // Time stamps 0 to 119 go in, one per call. The oldest twenty are dropped and the rest
        // come back newest first, from 119 down to 20.
        Assert.Equal(
            Enumerable.Range(20, 100).Reverse(),
            LocalStorage.AuctionResults.GetAuctionResults().Select(result => (int)result.TimeStamp)
        );
        Assert.Contains("\"TimeStamp\":119", File.ReadAllText(DataFolder.PathOf("ARes/ares.vr")));
    }

    [Fact]
    public void TracksTakeTurnsUntilTheMusicIsStopped()
    {
        List<AudioClip> played = [];
        Mixer.Current.Played += played.Add;
        SceneAudioManager.Build(new AudioClip("a", 1, _ => { }), new AudioClip("b", 1, _ => { })).Spawn();
        game.Wait(7);
        SoundManager.Instance.StopMusic();
        game.Wait(7);

        // Which clip starts is left open, but they must alternate. Exactly three starts fit in the
        // first 7 seconds, and the 7 seconds after StopMusic must add none.
        Assert.Equal([played[0], played[1], played[0]], played);
        Assert.NotSame(played[0], played[1]);
    }
}
