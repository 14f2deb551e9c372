using MessagePack;

namespace BrinServer;

/// <summary>
/// The hero as the server saved it, with the loadout that was saved or made active and its index.
/// </summary>
[MessagePackObject]
public sealed class UpdateCharacterResponse : MessageWrapper
{
    [Key(0)]
    public ArenaCharacter Character = null!;

    [Key(1)]
    public int Index;

    [Key(2)]
    public ArenaInventory.CharacterLoadout Loadout = null!;
}
