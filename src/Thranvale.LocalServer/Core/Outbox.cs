using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Hosting;

namespace Thranvale.LocalServer.Core;

/// <summary>What a transaction has to tell the players. It goes out in order after the commit, to those who are online.</summary>
public sealed class Outbox
{
    private readonly Dictionary<string, Session> online;
    private readonly List<Action> deliveries = [];
    private readonly Dictionary<string, DataToUpdate> changedParts = [];

    internal Outbox(Dictionary<string, Session> online) => this.online = online;

    /// <summary>A player gets one data push for the transaction, with the parts as they are at its end.</summary>
    public void Push(Account account, DataToUpdate parts)
    {
        if (changedParts.TryAdd(account.Id, parts))
            Send(account.Id, client => client.OnDataUpdateAsync(account.ToUpdate(changedParts[account.Id])));
        else
            changedParts[account.Id] |= parts;
    }

    public void Send(string publicId, Func<IClientRPC, Task> push) => Deliver(publicId, session => session.Push(push));

    public void Send(string publicId, Action<IClientRPC> push) => Deliver(publicId, session => push(session.Client));

    /// <summary>Sends a datagram to where each player's last one came from, encoding it once for them all.</summary>
    /// <remarks>The players are those at the call, whoever comes or goes later in the transaction.</remarks>
    public void SendDatagram(IEnumerable<string> publicIds, UDPMessageWrapper message)
    {
        string[] receivers = [.. publicIds];
        AfterCommit(() =>
        {
            byte[]? datagram = null;
            foreach (var publicId in receivers)
            {
                if (online.TryGetValue(publicId, out var session))
                    session.SendDatagram(datagram ??= DatagramHost.Encode(message));
            }
        });
    }

    internal void AfterCommit(Action action) => deliveries.Add(action);

    internal void Flush() => deliveries.ForEach(deliver => deliver());

    private void Deliver(string publicId, Action<Session> delivery) =>
        AfterCommit(() =>
        {
            if (online.TryGetValue(publicId, out var session))
                delivery(session);
        });
}
