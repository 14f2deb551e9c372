/*
 * Carries the id of the wanted title, 0 if left unset.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ChangeTitleRequest : MessageWrapper
{
    [Key(0)]
    public int TitleId;
}
