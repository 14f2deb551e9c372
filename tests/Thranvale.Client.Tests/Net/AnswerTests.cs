/*
 * Checks how server answers and pushes reach the client's shared state, using a scripted server in
 * place of a real one. A test puts a canned answer under an operation's name or pushes a message,
 * makes the call through NetworkManager.Server, and then reads StaticManager. Where no answer is
 * scripted, the call comes back empty.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Net;

public sealed class AnswerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the game has started by the time the next field
    /// reads ScriptedServer.Current. Swapping the two would read it too early.
    /// </summary>
    private readonly Driver game = Driver.Start(ScriptedServer.Options);
    private readonly ScriptedServer server = ScriptedServer.Current;

    private static StaticManager State => StaticManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnEarlierPushComesFirstThenTheWriteBackThenTheCallerEvenIfAnObserverThrows()
    {
        List<string> heard = [];
        State.Offers.OnValueChanged += _ => heard.Add("push");
        // The observer notes its turn before it throws, so the list shows both that the write-back
        // happened and that the caller still went on afterwards.
        State.Wallet.OnValueChanged += _ =>
        {
            heard.Add("write-back");
            throw new InvalidOperationException();
        };
        server.Answers["UpgradeItemV2Async"] = () =>
        {
            // The push leaves from inside the answer's own handler, hence before the answer
            // itself, which fixes the order in which the client should handle them.
            server.Client.InformSpecialOffers(new());
            return new ItemUpgradeResponse { Wallet = new() };
        };

        game.WaitFor(Upgrade());

        Assert.Equal(["push", "write-back", "caller"], heard);

        async Task Upgrade()
        {
            await NetworkManager.Server.UpgradeItemV2Async(null!);
            heard.Add("caller");
        }
    }

    [Fact]
    public void AnInventoryWithoutItsStoreKeepsTheHeldOneLessWhatWasDeleted()
    {
        var store = new ArenaInventory
        {
            Gear = [new ArenaArmorItem { ItemInstanceId = "a" }, new ArenaArmorItem { ItemInstanceId = "b" }],
        };
        State.Inventory.Value = new() { Arena = store };
        // This answer carries RenameCost but no Arena. The client must take the 7, keep the very
        // same store object, and remove "a" from it, leaving "b".
        server.Answers["DeleteItemAsync"] = () => new UserInventory { RenameCost = 7 };

        game.WaitFor(NetworkManager.Server.DeleteItemAsync(new("a")));

        Assert.Equal(7, State.Inventory.Value.RenameCost);
        Assert.Same(store, State.Inventory.Value.Arena);
        Assert.Equal("b", Assert.Single(store.Gear).ItemInstanceId);
    }

    [Fact]
    public void AnEmptyAnswerWritesNothingButLeavingAGuildClearsIt()
    {
        State.Guild.Value = new();
        game.WaitFor(NetworkManager.Server.InviteUserToGuildAsync("someone"));
        Assert.NotNull(State.Guild.Value);
        game.WaitFor(NetworkManager.Server.LeaveGuildAsync());
        Assert.Null(State.Guild.Value);
        ScriptedServer.Push(game, client => client.InformGuildMembersOnlineStatus(["someone"]));
    }

    [Fact]
    public void ANullWarMapReachesEvenAHiddenManager()
    {
        var dominion = Stage.Active.Add("Dominion").Add<Dominion>();
        dominion.Node.SetActive(false);
        ScriptedServer.Push(game, client => client.InformGuildDominionUpdate(null));
        // A null is stored as an entry like another map, so one null entry proves that the call
        // arrived, which an empty list would not.
        Assert.Null(Assert.Single(dominion.Maps));
    }

    private sealed class Dominion : Component, IGuildDominion
    {
        public List<GuildDominionData?> Maps { get; } = [];

        public void OnGuildDominionData(GuildDominionData? guildDominionData) => Maps.Add(guildDominionData);

        public void OnGuildDominionWarbandsUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands) { }
    }
}
