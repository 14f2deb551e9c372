/*
 * Carries a skill id, which the constructor makes the caller supply.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class SelectSkillRequest(int skillID) : MessageWrapper
{
    [Key(0)]
    public int SkillID = skillID;
}
