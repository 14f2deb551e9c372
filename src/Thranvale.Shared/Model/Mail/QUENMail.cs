/*
 * Base of the letters that a mailbox holds.
 */
using MessagePack;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>What every letter has.</summary>
[WireUnion(typeof(NewsMail), typeof(SystemMail), typeof(RewardMail))]
[MessagePackObject]
public class QUENMail
{
    [Key(0)]
    public string Title = null!;

    [Key(1)]
    public string Body = null!;

    /// <summary>
    /// A new letter gets a fresh id here and the current time below.
    /// </summary>
    [Key(2)]
    public string Id = Utilities.NewId();

    [Key(3)]
    public long CreationTimeStamp = Utilities.GetCurrentTS();

    [Key(4)]
    public long ExpirationTimeStamp;

    /// <summary>
    /// Key 5 is not used, and subclasses go on from 7.
    /// </summary>
    [Key(6)]
    public bool Read;
}
