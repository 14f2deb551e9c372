namespace Thranvale.LocalServer;

/// <summary>The server cannot start, for a reason that the message gives in one line.</summary>
public class ServerStartException(string message, Exception cause) : Exception(message, cause)
{
    /// <summary>A data folder that the system will not let be made or opened, in words to act on.</summary>
    /// <param name="directory">As the user gave it; null for a scratch folder.</param>
    public static ServerStartException UnusableFolder(string? directory, Exception failure)
    {
        var named = string.IsNullOrEmpty(directory) ? "The data folder" : $"The data folder {directory}";
        var why = failure switch
        {
            ArgumentException when directory is "" => "its name is empty.",
            ArgumentException => "the system takes no such name.",
            _ => failure.Message,
        };
        return new($"{named} cannot be used: {why}", failure);
    }
}
