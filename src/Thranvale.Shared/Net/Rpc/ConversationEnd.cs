namespace Thranvale.Shared.Net.Rpc;

internal enum EndReason
{
    LocallyDisposed,
    ReadFailed,
}

/// <summary>Why a conversation is over.</summary>
internal sealed record ConversationEnd(EndReason Reason, string? Description = null, Exception? Exception = null);
