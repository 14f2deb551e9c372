/*
 * Turns the server's calls into work for the main thread. Most handlers wrap their effect in an
 * action for ExecutionQ, while loose messages go to MessageQ, and OnFrame empties both. OnFrame
 * looks at MessageQ first, so a message can overtake an action queued before it. Scene objects are
 * looked up inside the actions, when they run, and an update whose screen is absent is dropped.
 */
using Thranvale.Shared.Net;

namespace Thranvale.Client.Net;

// The server's calls arrive on pool threads, and are only queued there.
public sealed partial class NetworkManager : IClientRPC
{
    private static IGuildDominion? Dominion => Stage.Find<IGuildDominion>(includeInactive: true);

    public Task TestClientRPCAsync(string name, int amount) =>
        Task.Run(() => Log.Info($"TestClientRPCAsync: {name} {amount}"));

    public Task OnAuthenticateAsync(AuthResponse response)
    {
        // Set at once, not in the queued action: LogRead withholds raw text until it knows this
        // secret to blank.
        rawLogSecret = response.SessionId;
        return Queue(() => State.OnAthenticate(response));
    }

    public Task ReceiveServerMessageAsync(MessageWrapper message)
    {
        // Waits here until OnData has a subscriber, so the completed task means queued, not
        // handled.
        MessageQ.Enqueue(message);
        return Task.CompletedTask;
    }

    public Task OnAppUpdateAsync() => Queue(() => State.AppUpdateRequired());

    public Task OnDataUpdateAsync(DataUpdate update) => Queue(() => State.OnDataUpdate(update));

    public Task OnErrorAsync(ErrorResponse error) => Queue(() => State.OnError(error));

    public void OnSocialHubCharacterUpdate(SocialHubCharacterUpdate characterUpdate) =>
        Queue(() => Stage.Find<ISocialHub>()?.HandleCharactersData(characterUpdate));

    public void OnChatMessage(ChatMessage message) =>
        Queue(() =>
        {
            Stage.Find<ISocialHub>()?.HandleChatMessage(message);
            Stage.Find<IChat>()?.HandleChatMessage(message);
        });

    public void InformGuildUpdate(GuildData? guild) => Queue(() => State.Guild.Value = Received.Mend(guild));

    public void InformGuildMembersOnlineStatus(string[] onlinePublicIds)
    {
        Log.Info("InformGuildMembersOnlineStatus");
        // Without a guild the ids are dropped.
        Queue(() => State.Guild.Value?.OnlineIds = [.. onlinePublicIds]);
    }

    public void InformGuildDominionUpdate(GuildDominionData? guildDominionData) =>
        Queue(() =>
        {
            // Leaves before Prepare when no dominion is found. Null data still reaches one that
            // is.
            if (Dominion is not { } dominion)
                return;
            guildDominionData?.Prepare(State.LoggedUser.Value.PublicDets.PublicId);
            dominion.OnGuildDominionData(guildDominionData);
        });

    public void InformWarbandUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands) =>
        Queue(() => Dominion?.OnGuildDominionWarbandsUpdate(warbands));

    public void InformSpecialOffers(SpecialOffers? offers) =>
        Queue("InformSpecialOffers", () => State.Offers.Value = Received.Mend(offers));

    public void InformLoginQueuePosition(int position) =>
        Queue("InformLoginQueuePosition", () => State.ShowQueuePanel(position));

    public void KillApp() => Queue("KillApp", () => Application.Current.Quit());

    /// <summary>
    /// Joins both delegates into one queue entry, so the log line comes right before its action.
    /// </summary>
    private void Queue(string logged, Action action) => Queue((() => Log.Info(logged)) + action);

    /// <summary>
    /// The task is complete before the action runs, so a failure in the action never shows in it.
    /// </summary>
    private Task Queue(Action action)
    {
        AddToExectionQueue(action);
        return Task.CompletedTask;
    }
}
