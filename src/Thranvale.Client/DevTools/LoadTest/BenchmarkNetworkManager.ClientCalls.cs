using Thranvale.Client.Net;

namespace Thranvale.Client.DevTools.LoadTest;

// What the server calls on the bot. Almost all of it is ignored.
public sealed partial class BenchmarkNetworkManager : IClientRPC
{
    /// <summary>How often the server has let the bot in, counting each reconnect.</summary>
    public int SignIns { get; private set; }

    public Task OnAuthenticateAsync(AuthResponse response)
    {
        sessionSecret = response.SessionId;
        ExecutionQ.Enqueue(() =>
        {
            SignIns++;
            StartExpeditions();
        });
        return Task.CompletedTask;
    }

    public Task ReceiveServerMessageAsync(MessageWrapper message)
    {
        MessageQ.Enqueue(message);
        return Task.CompletedTask;
    }

    public Task TestClientRPCAsync(string name, int amount) =>
        Task.Run(() => Log.Info($"TestClientRPCAsync: {name} {amount}"));

    public void OnChatMessage(ChatMessage message) =>
        ExecutionQ.Enqueue(() =>
        {
            Stage.Find<ISocialHub>()?.HandleChatMessage(message);
            Stage.Find<IChat>()?.HandleChatMessage(message);
        });

    public void InformGuildDominionUpdate(GuildDominionData? guildDominionData) =>
        ExecutionQ.Enqueue(() =>
            Stage.Find<IGuildDominion>(includeInactive: true)?.OnGuildDominionData(guildDominionData)
        );

    public void InformWarbandUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands) =>
        ExecutionQ.Enqueue(() =>
            Stage.Find<IGuildDominion>(includeInactive: true)?.OnGuildDominionWarbandsUpdate(warbands)
        );

    public void InformGuildMembersOnlineStatus(string[] onlinePublicIds)
    {
        Log.Info("InformGuildMembersOnlineStatus");
        ExecutionQ.Enqueue(static () => { });
    }

    public Task OnAppUpdateAsync() => Ignored();

    public Task OnDataUpdateAsync(DataUpdate update) => Ignored();

    public Task OnErrorAsync(ErrorResponse error) => Ignored();

    public void OnSocialHubCharacterUpdate(SocialHubCharacterUpdate characterUpdate) => Ignored();

    public void InformGuildUpdate(GuildData? guild) => Ignored();

    // A bot buys nothing, waits in no queue and is not the server's to close: it hears these and goes on as before.
    public void InformSpecialOffers(SpecialOffers? offers) => Ignored();

    public void InformLoginQueuePosition(int position) => Ignored();

    public void KillApp() => Ignored();

    private Task Ignored()
    {
        ExecutionQ.Enqueue(static () => { });
        return Task.CompletedTask;
    }
}
