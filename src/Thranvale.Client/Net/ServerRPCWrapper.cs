/*
 * Sends operations through the current server interface, brings their outcomes onto the queue, and
 * writes chosen answers into StaticManager's state before the caller's task completes. Retried
 * wraps Single, and WrittenBack wraps the whole, so the state is written once for a call and not
 * once for an attempt. SetInterface must run before the first operation, because ServerRPC starts
 * out null.
 */
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;

namespace Thranvale.Client.Net;

/// <summary>The server's operations, retried across reconnects, with their answers written into the client's state.</summary>
/// <param name="queue">The queue that pushes go through. Answers take it too, and so keep their place among them.</param>
internal sealed partial class ServerRPCWrapper(Action<Action> queue) : IServerRPC
{
    private const int ArenaResultAttempts = 5;

    /// <summary>
    /// Volatile so that an interface set on one thread is seen by calls started on another.
    /// </summary>
    private volatile IServerRPC ServerRPC = null!;

    private static StaticManager State => StaticManager.Instance;

    public void SetInterface(IServerRPC proxy) => ServerRPC = proxy;

    private static void WriteGuild(GuildData guild) => State.Guild.Value = Received.Mend(guild);

    private static void WriteHero(ArenaCharacter hero) => State.Character.Value = hero;

    private static void WriteMailBox(UserMailbox mailbox) => State.MailBox.Value = Received.Mend(mailbox);

    private static void WriteUpdate(DataUpdate update) => State.OnDataUpdate(update);

    /// <summary>
    /// Runs as a write-back though it stores nothing, so the cells are linked before the caller
    /// gets the data. The id is null while no user is logged in.
    /// </summary>
    private static void LinkCells(GuildDominionData dominion) =>
        dominion.Prepare(State.LoggedUser.Value?.PublicDets.PublicId);

    private static void WriteLoadout(UpdateCharacterResponse response)
    {
        // The hero is written even when the slot is not: with three loadouts, an Index of 3 or -1
        // leaves them alone.
        WriteHero(response.Character);
        if (
            State.Inventory.Value?.Arena?.Loadouts is { } loadouts
            && response.Index >= 0
            && response.Index < loadouts.Length
        )
            loadouts[response.Index] = response.Loadout;
    }

    private static void WriteUpgrade(ItemUpgradeResponse response)
    {
        State.Wallet.Value = response.Wallet;
        if (State.Inventory.Value is not { } held)
            return;
        // Changes the held inventory in place, which assigns no new Value, so the listeners have
        // to be told by hand.
        held.UpgradeMaterials = response.UpgradeMaterials;
        State.Inventory.InformListeners();
    }

    private static void WriteDeletion(UserInventory answer, List<string> deletedIds)
    {
        if (State.Inventory.Value is not { } held)
            return;
        // An answer without Arena borrows the held one, so the gear is not lost when the answer
        // replaces the inventory. With gear a, b, c and b deleted, a and c remain.
        answer.Arena ??= held.Arena;
        answer.Arena.Gear.RemoveAll(item => deletedIds.Contains(item.ItemInstanceId));
        State.Inventory.Value = answer;
    }

    /// <summary>The caller's task completes only after the write-back, whatever goes wrong in that.</summary>
    private static async Task<T> WrittenBack<T>(Task<T> call, Action<T> writeBack)
    {
        var answer = await call;
        try
        {
            writeBack(answer);
        }
        catch (Exception failure)
        {
            Log.Warning($"An answer was not written back in full: {failure}");
        }
        return answer;
    }

    private Task<T> Single<T>(Func<IServerRPC, Task<T>> operation)
    {
        var outcome = new TaskCompletionSource<T>();
        // Reads ServerRPC anew on each attempt, so a retry uses the interface set by then.
        // SetFromTask passes on result, failure or cancellation alike.
        _ = operation(ServerRPC)
            .ContinueWith(
                call => queue(() => outcome.SetFromTask(call)),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        return outcome.Task;
    }

    private Task<T> Retried<T>(Func<IServerRPC, Task<T>> operation, int attempts = DuplexRPC.UsualAttempts) =>
        DuplexRPC.WaitAndRetryAsync(
            () => Single(operation),
            attempts,
            (int)DuplexRPC.RepeatPause.TotalMilliseconds,
            (int)DuplexRPC.AttemptLimit.TotalMilliseconds,
            Time.Calendar,
            NetLog.Instance
        );

    private Task<T?> Retried<T>(Func<IServerRPC, Task<T?>> operation, Action<T> writeBack)
        where T : class => WrittenBack(Retried(operation), answer =>
        {
            if (answer is not null)
                writeBack(answer);
        });
}
