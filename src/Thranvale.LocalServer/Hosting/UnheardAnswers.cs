using System.Buffers;
using BrinServer;
using MessagePack;
using Thranvale.Shared.Formats;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// The latest answers to calls that changed the world, which a connection may have lost as it ended. A client repeats an
/// unanswered call on its next connection, within seconds, and is then handed the first answer again: what it paid for
/// or won is not done a second time. Nothing tells an answer lost from one heard, so each is kept only briefly.
/// </summary>
internal sealed class UnheardAnswers
{
    /// <summary>More than a client has under way across one reconnect. The oldest go first.</summary>
    private const int MostPerAccount = 16;

    /// <summary>Beyond a client's time to notice a dead link, reconnect, and pause before it repeats a call.</summary>
    private static readonly TimeSpan Kept = TimeSpan.FromSeconds(60);

    /// <summary>Calls that only look. They are answered afresh, as the state may have moved on since.</summary>
    private static readonly HashSet<string> Fetches =
    [
        nameof(IServerRPC.RequestDataUpdateAsync),
        nameof(IServerRPC.GetRemoteConfigAsync),
        nameof(IServerRPC.GetWardrobeDataAsync),
        nameof(IServerRPC.SearchGuildAsync),
        nameof(IServerRPC.GetGuildOfUserAsync),
        nameof(IServerRPC.SearchUsersWithCharAsync),
        nameof(IServerRPC.GetPendingGuildInvitesAsync),
        nameof(IServerRPC.GetPlayerLeaderboardPvPAsync),
        nameof(IServerRPC.GetGuildLeaderboardPvPAsync),
        nameof(IServerRPC.GetGuildDominionDataAsync),
        nameof(IServerRPC.RequestSocialHubCharUpdateAsync),
        nameof(IServerRPC.RequestGuildHubCharUpdateAsync),
    ];

    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Answer>> byAccount = [];

    /// <summary>A call that the server has served, and when.</summary>
    public sealed record Answer(
        string Operation,
        byte[] Arguments,
        object? Result,
        Session Giver,
        DateTimeOffset Given
    );

    /// <summary>The arguments as they travel, so that a repeat can be recognised; null for any that cannot be encoded.</summary>
    public static byte[]? Encode(object?[] arguments)
    {
        try
        {
            var bytes = new ArrayBufferWriter<byte>();
            foreach (var argument in arguments)
            {
                if (argument is null)
                    bytes.Write([MessagePackCode.Nil]);
                else
                    MessagePackSerializer.Serialize(argument.GetType(), bytes, argument, WireFormat.Options);
            }
            return bytes.WrittenSpan.ToArray();
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    public void Keep(string account, Answer answer)
    {
        if (Fetches.Contains(answer.Operation))
            return;
        lock (gate)
        {
            if (!byAccount.TryGetValue(account, out var answers))
                byAccount[account] = answers = [];
            if (answers.Count == MostPerAccount)
                answers.RemoveAt(0);
            answers.Add(answer);
        }
    }

    /// <summary>Finds the same call answered on a connection that has since ended, and takes it, so that it replays once.</summary>
    public bool TryTake(
        string account,
        string operation,
        byte[] arguments,
        Session asker,
        DateTimeOffset now,
        out object? result
    )
    {
        lock (gate)
        {
            var answers = byAccount.GetValueOrDefault(account);
            answers?.RemoveAll(answer => now - answer.Given > Kept);
            var index = answers?.FindIndex(answer =>
                answer.Giver != asker
                && answer.Giver.IsOver
                && answer.Operation == operation
                && answer.Arguments.AsSpan().SequenceEqual(arguments)
            )
                ?? -1;
            result = index >= 0 ? answers![index].Result : null;
            if (index >= 0)
                answers!.RemoveAt(index);
            if (answers is { Count: 0 })
                byAccount.Remove(account);
            return index >= 0;
        }
    }
}
