namespace Thranvale.Playtest.Driving;

/// <summary>The game logged an error, or did not do what the driver expected of it.</summary>
public sealed class PlaytestException(string message) : Exception(message);
