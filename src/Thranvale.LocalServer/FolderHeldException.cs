namespace Thranvale.LocalServer;

/// <summary>Another server holds the data folder, and goes on serving it. The message names it.</summary>
/// <param name="holder">Null when no running process has said that it holds the folder, even after a wait.</param>
public sealed class FolderHeldException(string directory, FolderHolder? holder, Exception cause)
    : ServerStartException(
        $"The data folder {directory} is held by {holder?.ToString() ?? "another process"}; stop that first, or use "
            + "another folder.",
        cause
    )
{
    public FolderHolder? Holder => holder;
}
