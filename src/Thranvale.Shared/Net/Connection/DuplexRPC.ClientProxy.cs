/*
 * Turns each push into one invocation on the peer, with the parameters packed into an array in
 * their declared order and no operation name beside them. The methods that return a task hand on
 * the peer's own, so their caller can await the outcome; the void ones drop it.
 */
using Thranvale.Shared.Net.Rpc;

namespace BrinServer;

public sealed partial class DuplexRPC
{
    /// <summary>The server's way to its client. Every push carries an id, also one whose answer nobody awaits.</summary>
    private sealed class ClientProxy(RpcPeer Rpc) : IClientRPC
    {
        public Task TestClientRPCAsync(string name, int amount) => Rpc.InvokeAsync([name, amount]);

        public Task OnAuthenticateAsync(AuthResponse response) => Rpc.InvokeAsync([response]);

        public Task ReceiveServerMessageAsync(MessageWrapper message) => Rpc.InvokeAsync([message]);

        public Task OnAppUpdateAsync() => Rpc.InvokeAsync([]);

        public Task OnDataUpdateAsync(DataUpdate update) => Rpc.InvokeAsync([update]);

        public Task OnErrorAsync(ErrorResponse error) => Rpc.InvokeAsync([error]);

        public void OnSocialHubCharacterUpdate(SocialHubCharacterUpdate characterUpdate) =>
            Rpc.InvokeAsync([characterUpdate]);

        public void OnChatMessage(ChatMessage message) => Rpc.InvokeAsync([message]);

        /// <summary>
        /// A null guild is still one argument: the array holds a single null and is not empty.
        /// </summary>
        public void InformGuildUpdate(GuildData? guild) => Rpc.InvokeAsync([guild]);

        /// <summary>
        /// The brackets keep the ids together as one argument of array type, rather than one
        /// argument per id.
        /// </summary>
        public void InformGuildMembersOnlineStatus(string[] onlinePublicIds) => Rpc.InvokeAsync([onlinePublicIds]);

        public void InformGuildDominionUpdate(GuildDominionData? guildDominionData) =>
            Rpc.InvokeAsync([guildDominionData]);

        public void InformWarbandUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands) =>
            Rpc.InvokeAsync([warbands]);

        public void InformSpecialOffers(SpecialOffers? offers) => Rpc.InvokeAsync([offers]);

        public void InformLoginQueuePosition(int position) => Rpc.InvokeAsync([position]);

        public void KillApp() => Rpc.InvokeAsync([]);
    }
}
