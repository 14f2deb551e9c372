using MessagePack;

namespace BrinServer;

/// <summary>
/// Asks for an arena battle. A place without a chosen player is filled by a hired hero of a class.
/// </summary>
[MessagePackObject]
public sealed class InitiateBattleRequest : MessageWrapper
{
    [Key(0)]
    public List<string> TeammatePublicIds = null!;

    [Key(1)]
    public List<ArenaCharacter.CharacterClasses> TeammateClasses = null!;
}
