using MessagePack;

namespace BrinServer;

/// <summary>Saves the parts of the hero that are filled in.</summary>
[MessagePackObject]
public sealed class UpdateCharacterRequest(ArenaCharacter character) : MessageWrapper
{
    [Key(0)]
    public ArenaCharacter Character = character;
}
