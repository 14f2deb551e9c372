namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// One connection as the answers that it gave remember it: when it opened, and how it ended. A kept answer holds this
/// rather than its session, so that nothing else of a connection outlives it.
/// </summary>
internal sealed class Line(DateTimeOffset opened)
{
    private volatile bool isOver;
    private volatile bool hungUp;

    public DateTimeOffset Opened { get; } = opened;

    /// <summary>Signed out, dismissed or taken over: nothing more is said on it.</summary>
    public bool IsOver
    {
        get => isOver;
        set => isOver = value;
    }

    /// <summary>The client ended it in order, as it does only when it awaits nothing more on it.</summary>
    public bool HungUp
    {
        get => hungUp;
        set => hungUp = value;
    }
}
