/*
 * Holds letters of different kinds in one list, which starts empty, not null.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class UserMailbox
{
    [Key(0)]
    public List<QUENMail> Mails = [];
}
