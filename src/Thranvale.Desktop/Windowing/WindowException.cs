namespace Thranvale.Desktop.Windowing;

/// <summary>This machine cannot show the game. The message is one line, written for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
