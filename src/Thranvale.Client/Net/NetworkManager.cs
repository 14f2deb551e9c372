using System.Collections.Concurrent;
using System.Reflection;
using Thranvale.Shared.Net;

namespace Thranvale.Client.Net;

/// <summary>
/// The one connection to the game server. Other threads never touch the game: what they have to say goes through
/// the queues here, which the main thread empties once a frame.
/// </summary>
public sealed partial class NetworkManager : InstancedManager<NetworkManager>
{
    private readonly ConcurrentQueue<Action> ExecutionQ = [];
    private readonly ConcurrentQueue<MessageWrapper> MessageQ = [];
    private readonly List<(Type Type, Action<object?> Listener)> TypeListeners = [];
    private readonly List<(string Guid, Action<MessageWrapper> Listener)> GUIDListeners = [];
    private readonly ServerRPCWrapper wrapper;

    public NetworkManager() => wrapper = new ServerRPCWrapper(AddToExectionQueue);

    /// <summary>Raised on the main thread for each loose message of the server's. They wait for a subscriber.</summary>
    public event Action<MessageWrapper>? OnData;

    /// <summary>Short for the manager's <see cref="RPCWrapper"/>.</summary>
    public static IServerRPC Server => Instance.RPCWrapper;

    /// <summary>What every screen calls. Its calls outlast a reconnect, and write their answers back before they complete.</summary>
    public IServerRPC RPCWrapper => wrapper;

    /// <summary>Has the main thread run an action, after those queued before. Safe from any thread.</summary>
    public void AddToExectionQueue(Action action) => ExecutionQ.Enqueue(action);

    /// <summary>Listens once for the message that answers this one. Requests themselves travel only as operations.</summary>
    public void Send(MessageWrapper message, Action<MessageWrapper> listener) =>
        GUIDListeners.Add((message.MessageGuid = Guid.NewGuid().ToString(), listener));

    /// <summary>Listens once for that part of a data message, even if it is absent.</summary>
    public void Send<T>(MessageWrapper message, Action<T?> listener) =>
        TypeListeners.Add((typeof(T), part => listener((T?)part)));

    protected override void OnFrame()
    {
        while (OnData is not null && MessageQ.TryDequeue(out var message))
        {
            OnData(message);
            RunOneShotListeners(message);
        }
        while (ExecutionQ.TryDequeue(out var action))
            action();
    }

    private static List<T> Take<T>(List<T> listeners, Predicate<T> isDue)
    {
        var due = listeners.FindAll(isDue);
        listeners.RemoveAll(isDue);
        return due;
    }

    private void RunOneShotListeners(MessageWrapper message)
    {
        if (message is DataUpdate && TypeListeners.Count > 0)
        {
            foreach (var part in typeof(DataUpdate).GetFields(BindingFlags.Public | BindingFlags.Instance))
                Take(TypeListeners, entry => entry.Type == part.FieldType)
                    .ForEach(entry => entry.Listener(part.GetValue(message)));
        }
        Take(GUIDListeners, entry => entry.Guid == message.MessageGuid).ForEach(entry => entry.Listener(message));
    }
}
