namespace Thranvale.LocalServer;

/// <summary>The server cannot start, for a reason that the message gives in one line.</summary>
public class ServerStartException(string message, Exception cause) : Exception(message, cause);
