namespace BrinServer;

/// <summary>
/// The range of message numbers of the older, numbered protocol. No record is of this type, so declaring it
/// to the JSON writer makes the writer name the record's own.
/// </summary>
public enum MessageIdentifier
{
    First = 0,
    Last = 40,
}
