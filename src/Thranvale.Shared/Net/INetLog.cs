namespace Thranvale.Shared.Net;

/// <summary>
/// Where a connection tells what happens to it, from any thread. An error here is the link's or the peer's doing,
/// not a fault of this program.
/// </summary>
public interface INetLog
{
    void Info(string message);

    void Error(string message);
}
