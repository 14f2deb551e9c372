namespace Thranvale.LocalServer.Chat;

/// <summary>
/// How fast each player talks. One who says more than <see cref="MostLines"/> lines within <see cref="Span"/>, faster
/// than anyone types, is muted for <see cref="MuteLength"/>, and told so at every line meanwhile.
/// </summary>
internal sealed class Flood
{
    public const int MostLines = 5;
    public static readonly TimeSpan Span = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan MuteLength = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Talker> talkers = [];

    /// <summary>Counts a line that is to be said.</summary>
    /// <returns>When the speaker's mute ends, in Unix seconds, if the line may not be said.</returns>
    public long? MutedUntil(string publicId, DateTimeOffset now)
    {
        if (!talkers.TryGetValue(publicId, out var talker))
            talkers[publicId] = talker = new();
        if (talker.MutedUntil is { } end && now.ToUnixTimeSeconds() < end)
            return end;

        talker.MutedUntil = null;
        var lines = talker.Lines;
        while (lines.Count > 0 && now - lines.Peek() >= Span)
            lines.Dequeue();
        if (lines.Count < MostLines)
        {
            lines.Enqueue(now);
            return null;
        }
        lines.Clear();
        return talker.MutedUntil = (now + MuteLength).ToUnixTimeSeconds();
    }

    /// <summary>A player who leaves is forgotten, unless muted: signing in again does not end a mute.</summary>
    public void Forget(string publicId, DateTimeOffset now)
    {
        if (talkers.GetValueOrDefault(publicId)?.MutedUntil is not { } end || now.ToUnixTimeSeconds() >= end)
            talkers.Remove(publicId);
    }

    private sealed class Talker
    {
        public Queue<DateTimeOffset> Lines { get; } = new(MostLines);

        public long? MutedUntil { get; set; }
    }
}
