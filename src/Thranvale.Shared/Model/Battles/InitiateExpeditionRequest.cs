using MessagePack;
using ExpeditionDifficulty = BrinServer.ExpeditionDataConfiguration.ExpenditionData.ExpeditionDifficulty;

namespace BrinServer;

/// <summary>Asks for an expedition. A place without a chosen player is filled by a hired hero of a class.</summary>
[MessagePackObject]
public sealed class InitiateExpeditionRequest : MessageWrapper
{
    [Key(0)]
    public List<string> TeammatePublicIds = null!;

    [Key(1)]
    public List<ArenaCharacter.CharacterClasses> TeammateClasses = null!;

    [Key(2)]
    public int MapId;

    [Key(3)]
    public int ExpeditionId;

    [Key(4)]
    public ExpeditionDifficulty Difficulty;
}
