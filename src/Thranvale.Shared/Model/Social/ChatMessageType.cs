namespace BrinServer;

/// <summary>A chat channel.</summary>
public enum ChatMessageType
{
    System,
    General,
    Party,
    Guild,
    Private,
}
